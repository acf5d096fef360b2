/*
 * Supplies the values used when the packaged JSON is missing or unreadable, and for each property
 * that the JSON leaves out.
 */
namespace Zorvi.Framework;

/// <summary>The local settings of a first run.</summary>
public sealed class DefaultSetting : SettingAsset<DefaultSetting>
{
    public bool Vibration { get; set; } = true;
    public bool SFX { get; set; } = true;
    public bool BGM { get; set; } = true;
    public bool PushNotification { get; set; } = true;
    public string CurrentLanguageCode { get; set; } = "en";
}
