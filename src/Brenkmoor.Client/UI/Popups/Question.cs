/*
 * Sends a question as a message, which PopupCanvas routes to PopupConfirm.Show. A no has no
 * callback and just closes the dialog; if another question is open, this one is dropped and onYes
 * never runs.
 */
namespace Brenkmoor.Client.UI;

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
