/*
 * Holds the standard dialogs and connects each to the message that opens it. Confirm, input and
 * forced-update requests go straight to their dialog's Show, while notices pass through a
 * first-in, first-out list. NoticeOK, which PopupNotice sends from OnHidden, clears the open flag
 * and brings up the next notice waiting.
 */
namespace Brenkmoor.Client.UI;

/// <summary>
/// The long-lived layer of the standard dialogs. It opens them on request, and notices one at a time.
/// </summary>
public sealed class PopupCanvas() : Canvas(UiLayer.Dialogs)
{
    private readonly PopupNotice _popupNotice = new();
    private readonly PopupConfirm _popupConfirm = new();
    private readonly PopupInputMessage _popupInput = new();
    private readonly PopupForceUpdate _popupForceUpdate = new();
    private readonly List<PopupNotice.NoticeData> _noticeDatas = [];
    private bool _isNoticeOpen;

    protected override void OnCreated()
    {
        this.Holding(_popupNotice, _popupConfirm, _popupInput, _popupForceUpdate);
        this.Listen(MessageKey.PopupMessage.ShowPopupNotice, OnShowNotice);
        this.Listen(MessageKey.PopupMessage.ShowPopupConfirm, _popupConfirm.Show);
        this.Listen(MessageKey.PopupMessage.ShowPopupInputMsg, _popupInput.Show);
        this.Listen(MessageKey.PopupMessage.ShowPopupForceUpdate, _popupForceUpdate.Show);
        this.Listen(MessageKey.PopupMessage.NoticeOK, OnNoticeClosed);
    }

    private void OnShowNotice(PopupNotice.NoticeData data)
    {
        // The notice on screen has already left the list, so its ID can queue once more; a further
        // request with that ID is then dropped, and the data queued earlier stays.
        if (!_noticeDatas.Exists(waiting => waiting.ID == data.ID))
        {
            _noticeDatas.Add(data);
        }

        ShowNextNotice();
    }

    private void OnNoticeClosed(GameConstants.PopupID id)
    {
        _isNoticeOpen = false;
        ShowNextNotice();
    }

    private void ShowNextNotice()
    {
        if (!_isNoticeOpen && !_popupNotice.IsOpen && _noticeDatas is [var next, ..])
        {
            _isNoticeOpen = true;
            _noticeDatas.RemoveAt(0);
            _popupNotice.Show(next);
        }
    }
}
