namespace Brenkmoor.Client.Services;

/// <summary>Options for handing out test builds. The running game doesn't read them.</summary>
public sealed class FirebaseDistributionSetting : SettingAsset<FirebaseDistributionSetting>
{
    public bool AndroidExportAPK { get; set; }
    public bool AndroidDeleteOldProject { get; set; }
    public bool AndroidAutoInstall { get; set; }
    public bool AndroidKillTerminalAfterDone { get; set; }
    public bool AndroidIsDevelopment { get; set; }
    public int AndroidBundleVersionCode { get; set; }
    public string AndroidVersionNumber { get; set; } = "";
    public string AndroidADBPath { get; set; } = "";
}
