namespace Brenkmoor.Client.UI;

/// <summary>The sound effects that screens play.</summary>
public static class Sounds
{
    public static void Play(string soundKey) => SoundManager.Instance.PlaySFX(soundKey);

    /// <param name="soundKey">Empty for the usual click.</param>
    public static void Click(string soundKey = "") => Play(soundKey.Length > 0 ? soundKey : SoundKey.sfx_button_click);
}

/// <summary>Raises a toast in the middle of the screen.</summary>
public static class Toast
{
    /// <param name="key">A localisation key.</param>
    public static void Show(string key) => ShowText(LocalizationManager.GetString(key));

    public static void ShowText(string text) =>
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ReceiveToastInfo, ToastPosition.Mid, text);
}

/// <summary>The counted touch block. Showing a popup releases one by itself.</summary>
public static class TouchBlock
{
    public static void Hold() => MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, true);

    public static void Release() => MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, false);
}
