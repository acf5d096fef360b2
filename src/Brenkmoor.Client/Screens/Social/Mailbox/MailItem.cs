/*
 * Draws a mail as a row with its type's picture, title, sender, time left, gift and read mark.
 * Assigning MailData stores the mail and redraws the row, both when the list fills it and when a
 * MailUpdate message with the same id arrives. OnUpdate then refreshes the time about once a
 * second and reports an expired mail through OnExpireMail. A press hands the mail to OnOpenMail.
 */
namespace Brenkmoor.Client.Screens.Social;

/// <summary>One row of the mailbox, which counts down to its mail's expiry.</summary>
public sealed class MailItem : Button
{
    private readonly Image _iconMail = Image().Size(104);
    private readonly Image _iconRead = Image().Size(72);
    private readonly Image _iconReward = Image().Size(80);
    private readonly Label _txtTitle = Label(Theme.Heading).SingleLine().Aligned(Anchor.Left);
    private readonly Label _txtSenderName = Label(Theme.Caption.Sized(28)).SingleLine().Aligned(Anchor.Left);
    private readonly Label _txtExpireTime = Label(Theme.Caption.Sized(28)).SingleLine();
    private double _nextCountTime;

    public MailItem()
    {
        Add(Theme.Card(Row(gap: 20,
            _iconMail,
            Column(_txtTitle, Row(gap: 16, _txtSenderName.Fill(), _txtExpireTime)).Fill(),
            Overlay(_iconReward).Size(80),
            _iconRead)).Padded(24, 8));
        Height = 140;
        Clicked += ListenerButtonOpenMail;
    }

    public Action<MailData>? OnOpenMail { get; set; }

    /// <summary>Called each second for as long as the row shows an expired mail.</summary>
    public Action<MailData>? OnExpireMail { get; set; }

    /// <summary>
    /// The initializer writes the field without running the setter, so SetData first runs when a
    /// mail is assigned.
    /// </summary>
    public MailData MailData
    {
        get;
        set
        {
            field = value;
            SetData();
        }
    } = new();

    protected override void OnCreated() => this.Listen(MessageKey.Mail.MailUpdate, mail =>
    {
        if (mail.Id == MailData.Id)
        {
            MailData = mail;
        }
    });

    protected override void OnUpdate()
    {
        if (Game.Time.UnscaledNow < _nextCountTime)
        {
            return;
        }

        // Counted from now rather than from the planned time, so a long frame delays the next
        // count instead of causing several in a row.
        _nextCountTime = Game.Time.UnscaledNow + 1;
        SetTimeView();
        // TimeLeft stops at zero, so equality holds at any moment after the expiry. The null of a
        // mail that never expires does not equal zero.
        if (MailData.TimeLeft() == TimeSpan.Zero)
        {
            OnExpireMail?.Invoke(MailData);
        }
    }

    private static Sprite Picture(string name) => Game.Content.Sprite($"ui/mail/{name}");

    private void SetData()
    {
        _txtTitle.Text = MailData.Title;
        _txtSenderName.Text =
            LocalizationManager.GetStringFormat(LocalizeKey.Mail_Sender, RichText.Literal(MailData.SenderName));
        _iconMail.Sprite = Picture(MailData.Type switch
        {
            MailType.NEW_AND_UPDATE => "news",
            MailType.SYSTEM => "system",
            MailType.TRANSACTION_LOGS => "receipt",
            _ => "general",
        });
        _iconRead.Sprite = Picture(MailData.IsRead ? "read" : "unread");
        _iconReward.Sprite = Picture(MailData.IsClaim ? "claimed" : "gift");
        // Any one of the three kinds of reward is enough. A null ListReward simply fails to match.
        _iconReward.Active = MailData is { KVX: > 0 } or { Exp: > 0 } or { ListReward.Count: > 0 };
        // Makes the next OnUpdate count at once, so a newly assigned mail does not wait out the
        // second begun for the last one.
        _nextCountTime = 0;
        SetTimeView();
    }

    private void SetTimeView()
    {
        _txtExpireTime.Active = MailData.ExpireTime >= 0;
        if (MailData.TimeLeft() is { } left)
        {
            _txtExpireTime.Text = MailExpiry.Text(left);
            // With 1 day and 3 hours left the text counts 01 days in the normal colour; with 23
            // hours Days is 0, and the text counts hours in the shortage colour.
            _txtExpireTime.Color = left.Days > 0 ? Theme.Ink : Theme.Shortage;
        }
    }

    private void ListenerButtonOpenMail()
    {
        Sounds.Click();
        OnOpenMail?.Invoke(MailData);
    }
}
