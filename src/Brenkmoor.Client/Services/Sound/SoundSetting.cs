namespace Brenkmoor.Client.Services;

/// <summary>The clips to load, in order.</summary>
public sealed class SoundSetting : SettingAsset<SoundSetting>
{
    public bool AllowLoop { get; set; }
    public string BGM { get; set; } = "";
    public List<SoundKVP> SoundData { get; set; } = [];
}

/// <summary>One clip and its default volume. Its path is also its <see cref="SoundKey"/>.</summary>
public sealed class SoundKVP
{
    public string Name { get; set; } = "";
    public string Path { get; set; } = "";
    public float Volume { get; set; } = 1;
}
