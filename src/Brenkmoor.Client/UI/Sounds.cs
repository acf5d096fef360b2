namespace Brenkmoor.Client.UI;

/// <summary>The sound effects that screens play.</summary>
public static class Sounds
{
    public static void Play(string soundKey) => SoundManager.Instance.PlaySFX(soundKey);

    /// <param name="soundKey">Empty for the usual click.</param>
    public static void Click(string soundKey = "") => Play(soundKey.Length > 0 ? soundKey : SoundKey.sfx_button_click);
}
