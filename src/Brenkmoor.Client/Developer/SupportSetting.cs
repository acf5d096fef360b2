namespace Brenkmoor.Client.Developer;

/// <summary>Where testers mail their logs.</summary>
public sealed class SupportSetting : SettingAsset<SupportSetting>
{
    public string Address { get; set; } = "";
}
