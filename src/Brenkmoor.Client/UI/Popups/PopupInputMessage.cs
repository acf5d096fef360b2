/*
 * Prompts for a value and sends it with the id that Show received. The kind passed as idx decides
 * whether commas are grouping to be stripped or part of the text. Accepting closes the dialog and
 * then sends; declining closes it and sends nothing.
 */
namespace Brenkmoor.Client.UI;

/// <summary>Asks for the line of text or the number that the server wants, and sends it.</summary>
public sealed class PopupInputMessage : StandardDialog
{
    private const int NumberKind = 1;

    private readonly TextField _inputField = Theme.Field();
    private int _id = -1;
    private int _idx = -1;

    /// <summary>
    /// Runs after the base constructor, which turns the back key off. Closing with that key sends
    /// no reply either.
    /// </summary>
    public PopupInputMessage() => IsHandlingAndroidBack = true;

    private string Entered => _idx == NumberKind ? _inputField.Text.Replace(",", "") : _inputField.Text;

    /// <param name="id">The server's id of the dialog.</param>
    /// <param name="idx">The kind of input.</param>
    public void Show(int id, string msg, int idx)
    {
        (_id, _idx) = (id, idx);
        Title.Text = LocalizationManager.GetString(LocalizeKey.Notice_Title_Announcement);
        Message.Text = msg;
        _inputField.Text = "";
        ShowPopup();
        _inputField.Focus();
    }

    public void OnValueChanged(string msg)
    {
        if (_idx == NumberKind)
        {
            // Old commas go first, so that grouping starts from the bare digits: 1,2345 becomes
            // 12345 and then 12,345.
            _inputField.Text = msg.Replace(",", "").FormatStringWithDelimiter(",");
        }
    }

    public void OnButtonAcceptPressed() =>
        Answer(SoundKey.sfx_button_click, () => NetworkSender.ResponseInputDialog(_id, Entered));

    public void OnButtonDeclinePressed() => Answer(SoundKey.sfx_sound_deselect);

    protected override Widget Build()
    {
        _inputField.Changed += OnValueChanged;
        _inputField.Submitted += _ => OnButtonAcceptPressed();
        return Layout(
            _inputField,
            Row(gap: 32,
                Theme.SecondaryButton(LocalizeKey.Confirm_Btn_Decline, OnButtonDeclinePressed),
                Theme.PrimaryButton(LocalizeKey.Confirm_Btn_Accept, OnButtonAcceptPressed)));
    }
}
