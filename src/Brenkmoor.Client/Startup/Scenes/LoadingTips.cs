namespace Brenkmoor.Client.Startup;

/// <summary>The overlay's tips by language code. They are not in the text table, which a server may replace.</summary>
public sealed class LoadingTips : SettingAsset<LoadingTips>
{
    public Dictionary<string, List<string>> Tips { get; set; } = [];

    /// <summary>A language without tips of its own gets those of the first.</summary>
    public List<string>? In(string languageCode) =>
        Tips.GetValueOrDefault(languageCode) ?? Tips.Values.FirstOrDefault();
}
