/*
 * Shows a message and reports when it has gone. The button merely closes the dialog; OnHidden then
 * sends NoticeOK, on which PopupCanvas may show the next waiting notice, and runs the closed
 * notice's callback last.
 */
namespace Brenkmoor.Client.UI;

/// <summary>A message with one button.</summary>
public sealed partial class PopupNotice : StandardDialog
{
    private TextButton _btnConfirm = null!;
    private NoticeData _data = new();

    public void Show(NoticeData data)
    {
        _data = data;
        if (data.ID == GameConstants.PopupID.DISCONNECT && PopupManager.Instance.CurrentPopupShowing() is PopupConfirm)
        {
            ClosePopup();
        }

        _btnConfirm.Caption.Text = data.BtnTitle.Length > 0 ? data.BtnTitle : "OK";
        Title.Text = OrDefault(data.Title, LocalizeKey.Notice_Title_Announcement);
        Message.Text = data.Content;
        ShowPopup();
    }

    /// <summary>
    /// No action is passed here, because the callback waits for OnHidden instead of running as soon
    /// as the close is accepted.
    /// </summary>
    public void OnButtonConfirmPressed() => Answer(SoundKey.sfx_button_click);

    protected override Widget Build() => Layout(_btnConfirm = Theme.PrimaryButton(null, OnButtonConfirmPressed));

    protected override void OnHidden()
    {
        // The event can show the next notice, which replaces the record.
        var closed = _data;
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.NoticeOK, closed.ID);
        closed.Callback?.Invoke();
    }
}
