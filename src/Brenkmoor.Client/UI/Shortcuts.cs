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

/// <summary>Asks the player for a yes or a no.</summary>
public static class Question
{
    public static void Ask(string content, Action onYes, string subContent = "") =>
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupConfirm, new PopupConfirm.ConfirmData
        {
            Content = content,
            SubContent = subContent,
            StrAccept = LocalizationManager.GetString(LocalizeKey.Confirm_Button_Yes),
            StrDecline = LocalizationManager.GetString(LocalizeKey.Confirm_Button_No),
            CallbackAccept = onYes,
        });
}

/// <summary>The counted touch block. Showing a popup releases one by itself.</summary>
public static class TouchBlock
{
    public static void Hold() => MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, true);

    public static void Release() => MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, false);
}
