/*
 * Fills the dialog from the notice given to Show and keeps that notice, so that the button can run
 * its callback later; pressing the button leaves the dialog open.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>Tells the player to fetch a newer version. Nothing closes it.</summary>
public sealed class PopupForceUpdate : StandardDialog
{
    private TextButton _btnConfirm = null!;
    private PopupNotice.NoticeData _data = new();

    public void Show(PopupNotice.NoticeData data)
    {
        _data = data;
        _btnConfirm.Caption.Text = data.BtnTitle.Length > 0 ? data.BtnTitle : "OK";
        Title.Text = OrDefault(data.Title, LocalizeKey.Notice_Title_Announcement);
        Message.Text = data.Content;
        // A second Show only refreshes the texts and the callback of a dialog already open.
        if (!IsOpen)
        {
            ShowPopup();
        }
    }

    public void OnButtonConfirmPressed()
    {
        Sounds.Click();
        _data.Callback?.Invoke();
    }

    protected override Widget Build() => Layout(_btnConfirm = Theme.PrimaryButton(null, OnButtonConfirmPressed));
}
