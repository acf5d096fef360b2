namespace Brenkmoor.Client.UI;

/// <summary>Raises a toast in the middle of the screen.</summary>
public static class Toast
{
    /// <param name="key">A localisation key.</param>
    public static void Show(string key) => ShowText(LocalizationManager.GetString(key));

    public static void ShowText(string text) =>
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ReceiveToastInfo, ToastPosition.Mid, text);
}
