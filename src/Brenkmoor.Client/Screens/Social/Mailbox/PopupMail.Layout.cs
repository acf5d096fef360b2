/*
 * Lays out the mailbox: a figure with the claim-all and delete-all buttons on one side, and tabs
 * over the list of mails on the other. The tabs are made from MailTabs, so a tab's index is also
 * the index of its mail type; OnTabChanged and SwitchTab translate between the two through it.
 * Rows report a press or an expiry back to the popup through the callbacks set in NewRow. The
 * empty notice shares the list's area and is switched by ShowTab.
 */
namespace Brenkmoor.Client.Screens.Social;

public sealed partial class PopupMail
{
    /// <summary>
    /// Each type named here needs an entry in the dictionary given to UpdateData, if only an empty
    /// list, because CurrentMail looks it up by key and throws when it is missing.
    /// </summary>
    private static readonly (MailType Type, string Title, NotificationDotType Dot)[] MailTabs =
    [
        (MailType.GENERAL, LocalizeKey.Mail_Toggle_General, NotificationDotType.MAIL_GENERAL),
        (MailType.NEW_AND_UPDATE, LocalizeKey.Mail_Toggle_New_And_Update, NotificationDotType.MAIL_NEWS),
        (MailType.SYSTEM, LocalizeKey.Mail_Toggle_Systems, NotificationDotType.MAIL_SYSTEM),
        (MailType.TRANSACTION_LOGS, LocalizeKey.Mail_Toggle_Transaction_Logs, NotificationDotType.MAIL_LOGS),
    ];

    private readonly PanelDetailMail _panelDetailMail = new();
    private TabBar _tabs = null!;
    private ListView _loopListViewMail = null!;
    private Widget _emptyNotice = null!;

    protected override Widget Build() => Theme.Dialog(LocalizeKey.Mail_Title, size: new(1560, 856), Row(gap: 32,
        Column(gap: 16,
            Theme.Figure("ui/mailbox").Fill(),
            Theme.PrimaryButton(LocalizeKey.Mail_Button_Claim_All_Mail, OnClaimAllPressed).Width(336),
            Theme.SecondaryButton(LocalizeKey.Mail_Button_Delete_All_Mail, OnDeleteAllPressed).Width(336)).Width(384),
        Theme.Tabbed(_tabs = Tabs(),
            _loopListViewMail = VerticalList(gap: 12).BarBeside().WithTemplate(nameof(MailItem), NewRow),
            _emptyNotice = Column(gap: 16,
                Image("ui/mail/read").Size(176).Faded(0.7f),
                Theme.Text(LocalizeKey.Mail_Text_Empty, Theme.Heading.OnWell())))));

    private TabBar Tabs()
    {
        var tabs = Theme.Tabs(MailTabs.Select(tab => tab.Title), OnTabChanged);
        foreach (var (index, tab) in MailTabs.Index())
        {
            tabs[index].Add(Theme.Dot(tab.Dot).At(Anchor.TopRight, 0, 12));
        }

        return tabs;
    }

    /// <summary>
    /// OpenMail lasts until the letter is closed, so the press starts it without waiting for it.
    /// </summary>
    private MailItem NewRow() =>
        new() { OnOpenMail = mail => OpenMail(mail).Forget(), OnExpireMail = RemoveMailExpire };
}
