namespace Brenkmoor.Client.Screens.Social;

/// <summary>The mailbox, a tab for each type of mail. Every change is a request, whose answer redraws it.</summary>
public sealed partial class PopupMail : FarmPopup
{
    /// <summary>Expired mails already asked about. A server whose clock is behind goes on listing them.</summary>
    private readonly HashSet<string> _expired = [];

    private readonly ListWait _listWait = new();

    private Dictionary<MailType, List<MailData>> _dictMailData = [];

    public PopupMail() => HaveShield = true;

    /// <summary>The tab that shows, which is kept for the next opening.</summary>
    public MailType LastToggleIndex { get; private set; } = MailType.GENERAL;

    protected override TopBarCanvas.TopBarType? TopBar => null;

    private List<MailData> CurrentMail => _dictMailData[LastToggleIndex];

    public void Show(Dictionary<MailType, List<MailData>> allMailData)
    {
        UpdateData(allMailData);
        ShowPopup();
    }

    public void UpdateData(Dictionary<MailType, List<MailData>> allMailData)
    {
        _dictMailData = allMailData;
        ShowTab();
    }

    public void ReceiveMailList(Dictionary<MailType, List<MailData>> dictData) => UpdateData(dictData);

    public void SwitchTab(MailType index, bool isOn)
    {
        if (isOn && index != LastToggleIndex)
        {
            LastToggleIndex = index;
            _tabs.SelectQuietly(Array.FindIndex(MailTabs, tab => tab.Type == index));
            RequestMailList();
        }
    }

    // Beside the content rather than in it: the panel covers the whole screen and has a close button of its own.
    protected override void OnCreated()
    {
        base.OnCreated();
        Add(_panelDetailMail);
        _loopListViewMail.SetUp(0, GetMailItemByIndex);
    }

    // An open letter lies over the mailbox.
    protected override void ShowCovered()
    {
        base.ShowCovered();
        if (GetRoot() is Dialog mailbox)
        {
            mailbox.IsCovered |= _panelDetailMail.Active;
        }
    }

    private void OnTabChanged(int index)
    {
        Sounds.Click();
        SwitchTab(MailTabs[index].Type, isOn: true);
    }

    private void RequestMailList()
    {
        // The request empties the tab's list, which stays empty if the server turns it down.
        _listWait.Hold(refused: () => ShowTab());
        NetworkSender.GetListMail(LastToggleIndex);
    }

    /// <param name="keepPosition">For the way back from a letter, which should lead to where its row was.</param>
    private void ShowTab(bool keepPosition = false)
    {
        _loopListViewMail.SetCount(CurrentMail.Count, keepPosition);
        _emptyNotice.Active = CurrentMail.Count == 0;
    }

    // A request empties the list beneath the view until its answer comes.
    private MailItem? GetMailItemByIndex(int index) => CurrentMail.ElementAtOrDefault(index) is { } mail
        ? _loopListViewMail.Take<MailItem>(nameof(MailItem)).With(row => row.MailData = mail)
        : null;

    private void RemoveMailExpire(MailData mail)
    {
        if (IsOpen && _expired.Add(mail.Id))
        {
            RequestMailList();
        }
    }

    private async Task OpenMail(MailData mail)
    {
        if (!mail.IsRead)
        {
            NetworkSender.ReadMail(mail.Type, mail.Id);
        }

        _panelDetailMail.ShowPanel(mail);
        ShowCovered();
        IsHandlingAndroidBack = false;
        await Until(() => _panelDetailMail.ResultClosePanel != PanelDetailMail.CloseResult.Open);
        IsHandlingAndroidBack = true;
        ShowCovered();
        switch (_panelDetailMail.ResultClosePanel)
        {
            case PanelDetailMail.CloseResult.Closed:
                ShowTab(keepPosition: true);
                break;
            case PanelDetailMail.CloseResult.Expired:
                RemoveMailExpire(mail);
                break;
            case PanelDetailMail.CloseResult.Delete:
                _dictMailData[mail.Type].RemoveAll(each => each.Id == mail.Id);
                ShowTab(keepPosition: true);
                NetworkSender.DeleteMail(mail.Type, mail.Id);
                break;
        }
    }

    private void OnClaimAllPressed()
    {
        Sounds.Click();
        if (CurrentMail.Count == 0)
        {
            Toast.Show(LocalizeKey.Mail_No_Mail_To_Receive);
            return;
        }

        NetworkSender.ClaimAllMail(LastToggleIndex);
    }

    private void OnDeleteAllPressed()
    {
        Sounds.Click();
        if (CurrentMail.Count == 0)
        {
            Toast.Show(LocalizeKey.Mail_No_Mail_To_Delete);
            return;
        }

        Question.Ask(
            LocalizationManager.GetString(LocalizeKey.Confirm_Delete_All_Mail),
            () => NetworkSender.DeleteAllMail(LastToggleIndex));
    }
}
