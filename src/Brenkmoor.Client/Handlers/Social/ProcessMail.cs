/*
 * Keeps _gameData.Mail in step with the server and sets the unread dots from it. A list payload
 * clears the mail types it covers and refills them, while an update removes or refreshes a single
 * mail; both read a mail through GetMailData. Process sets the dots after either one, since the
 * counts are taken from the mailbox as it then stands.
 */
using static Brenkmoor.Protocol.CommandKey.MAIL_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the mailbox and keeps its unread counts up to date.</summary>
public sealed class ProcessMail(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    /// <summary>
    /// Pairs each dot with the mail type it counts. The total is summed over the same table, so a
    /// type left out here would count in neither.
    /// </summary>
    private static readonly (NotificationDotType Dot, MailType Type)[] Dots =
    [
        (NotificationDotType.MAIL_LOGS, MailType.TRANSACTION_LOGS),
        (NotificationDotType.MAIL_NEWS, MailType.NEW_AND_UPDATE),
        (NotificationDotType.MAIL_SYSTEM, MailType.SYSTEM),
        (NotificationDotType.MAIL_GENERAL, MailType.GENERAL),
    ];

    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessMail {go.SubCommand()}");
        switch (go.SubCommand())
        {
            case MAIL_LIST:
                ProcessMailList(go);
                SendNotificationDot();
                break;
            case MAIL_UPDATE:
                ProcessMailUpdate(go);
                SendNotificationDot();
                break;
        }
    }

    private void ProcessMailList(XGameObject data)
    {
        var mailbox = _gameData.Mail.DictMailData;
        // Zero or less stands for the whole mailbox, so each mail type is cleared; a positive
        // value clears that one type and leaves the others as they are.
        var listed = data.Int(DataKey.INT_TYPE_DATA);
        foreach (var type in listed <= 0 ? Enum.GetValues<MailType>() : [(MailType)listed])
        {
            mailbox[type].Clear();
        }

        foreach (var entry in data.Objects(DataKey.LIST_OBJ))
        {
            // The result can be dropped because GetMailData fills the mail held by the mailbox.
            GetMailData(entry);
        }

        MessageSystem.TriggerEvent(MessageKey.Mail.MailList, mailbox);
    }

    private void ProcessMailUpdate(XGameObject data)
    {
        // A failed update changes no mail and raises no event, though Process still sets the dots
        // again.
        if (data.Bool(DataKey.BOOL_IS_FAIL))
        {
            return;
        }

        // A removal needs just the type and id, and raises no MailUpdate event here. Otherwise the
        // payload is read as a full mail and sent out with the event.
        var isRemoved = data.Bool(DataKey.BOOL_VALUE);
        if (isRemoved)
        {
            _gameData.Mail.RemoveMailData((MailType)data.Int(DataKey.INT_TYPE), data.Text(DataKey.STR_ID));
        }
        else
        {
            MessageSystem.TriggerEvent(MessageKey.Mail.MailUpdate, GetMailData(data));
        }
    }

    // Everything is read before the mailbox is touched, so that a bad entry leaves no half-filled mail behind.
    private MailData GetMailData(XGameObject data)
    {
        var type = (MailType)data.Int(DataKey.INT_TYPE);
        var words = (data.Text(DataKey.STR_TITLE), data.Text(DataKey.STR_NAME), data.Text(DataKey.STR_CONTENT));
        var marks = (data.Bool(DataKey.BOOL_READ), data.Bool(DataKey.BOOL_CLAIM));
        var times = (data.Long(DataKey.LONG_DATETIME_MS), data.Long(DataKey.LONG_EXPIRE));
        var points = (data.Long(DataKey.LONG_MKVX), data.Int(DataKey.INT_USER_EXP));
        var items = data.List(DataKey.LIST_ITEM, ReadReward);

        // The id is the last value read, and still comes before the lookup, because arguments are
        // evaluated before the call.
        var mail = _gameData.Mail.GetMailData(type, data.Text(DataKey.STR_ID));
        mail.Type = type;
        (mail.Title, mail.SenderName, mail.Content) = words;
        (mail.IsRead, mail.IsClaim) = marks;
        (mail.SendTime, mail.ExpireTime) = times;
        (mail.KVX, mail.Exp) = points;
        mail.ListReward = items;
        return mail;
    }

    private RewardMailData ReadReward(XGameObject data)
    {
        // The item is then unpacked by position, so the targets must keep the order of
        // ItemReference: id, type, code name.
        var reward = new RewardMailData { RequireValue = data.Int(DataKey.INT_NUMBER) };
        (reward.ItemId, reward.ItemType, reward.CodeName) = data.Item(_baseController);
        return reward;
    }

    private void SendNotificationDot()
    {
        foreach (var (dot, type) in Dots)
        {
            ShowDot(dot, _gameData.Mail.CountUnread(type));
        }

        // The main dot gets the sum over the table: 2 unread logs and 1 unread system mail give 3.
        ShowDot(NotificationDotType.MAIL, Dots.Sum(entry => _gameData.Mail.CountUnread(entry.Type)));
    }
}
