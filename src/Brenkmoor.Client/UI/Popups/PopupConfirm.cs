/*
 * Shows a question whose answer runs one of two optional callbacks. Show fills the labels from the
 * record and keeps it, and a button press hands the matching callback to Answer, which runs it
 * only if the dialog could close.
 */
namespace Brenkmoor.Client.UI;

/// <summary>A question with a yes and a no.</summary>
public sealed partial class PopupConfirm : StandardDialog
{
    private readonly Label _txtSubContentMsg = Label(Theme.Caption);
    /// <summary>
    /// Build creates both buttons, so it must have run before Show sets their captions.
    /// </summary>
    private TextButton _btnAccept = null!;
    private TextButton _btnDecline = null!;
    private ConfirmData _data = new();

    /// <summary>A question that comes while another is open is dropped.</summary>
    public void Show(ConfirmData data)
    {
        // Checked before _data is replaced, since the open question's buttons read their callbacks
        // from that field.
        if (IsOpen)
        {
            return;
        }

        _data = data;
        _txtSubContentMsg.Text = data.SubContent;
        _txtSubContentMsg.Active = data.SubContent.Length > 0;
        Message.Text = data.Content;
        Title.Text = OrDefault(data.Title, LocalizeKey.Confirm_Title_Announcement);
        _btnAccept.Caption.Text = OrDefault(data.StrAccept, LocalizeKey.Confirm_Btn_Accept);
        _btnDecline.Caption.Text = OrDefault(data.StrDecline, LocalizeKey.Confirm_Btn_Decline);
        ShowPopup();
    }

    public void OnButtonAcceptPressed() => Answer(SoundKey.sfx_button_click, _data.CallbackAccept);

    public void OnButtonDeclinePressed() => Answer(SoundKey.sfx_sound_deselect, _data.CallbackDecline);

    protected override Widget Build() => Layout(
        _txtSubContentMsg,
        Row(gap: 32,
            _btnDecline = Theme.SecondaryButton(null, OnButtonDeclinePressed),
            _btnAccept = Theme.PrimaryButton(null, OnButtonAcceptPressed)));
}
