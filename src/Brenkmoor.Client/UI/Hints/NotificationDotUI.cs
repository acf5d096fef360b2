/*
 * Draws a count badge whose number is first worked out from the game data when it starts, and then
 * replaced by whatever the messages for its type carry. Both ways end in OnShowNotificationDot,
 * which sets the text and the visibility together. The badge doesn't watch the data, so a later
 * change shows only once a message brings the new count.
 */
namespace Brenkmoor.Client.UI;

/// <summary>A red badge that counts what waits for the player, and hides at zero.</summary>
public sealed class NotificationDotUI : Widget
{
    private readonly NotificationDotType _dotType;
    private readonly Label _txtNotificationCount = Label(Theme.Badge with { Color = Color.White }).SingleLine();

    public NotificationDotUI(NotificationDotType dotType)
    {
        _dotType = dotType;
        IgnoresPointer = true;
        Add(Image("ui/panels/dot", _txtNotificationCount).Padded(12, 0).Height(48).AtLeast(width: 48));
    }

    public void OnShowNotificationDot(NotificationDotType type, int notiCount)
    {
        // The match is exact: a QUEST message leaves a QUEST_AND_ACHIEVEMENT dot as it was, which
        // needs a message of its own with the sum.
        if (type == _dotType)
        {
            _txtNotificationCount.Text = $"{notiCount}";
            Active = notiCount > 0;
        }
    }

    protected override void OnCreated() => this.Listen(MessageKey.UI.ShowNotificationDot, OnShowNotificationDot);

    protected override void OnStart()
    {
        // Count throws for these two types, so their dots take a number only from messages.
        if (_dotType is not (NotificationDotType.NONE or NotificationDotType.BUILDING))
        {
            OnShowNotificationDot(_dotType, Count(_dotType, GameController.Instance.Data));
        }
    }

    /// <summary>
    /// The combined type adds up two calls of this method: 3 finished daily quests and 2 finished
    /// achievements give 5.
    /// </summary>
    private static int Count(NotificationDotType type, GameData data) => type switch
    {
        NotificationDotType.ORDER => data.Order.Datas.Count(order => order.CanDelivery),
        NotificationDotType.QUEST => data.Quest.CountDone(QuestData.QUESTTYPE.DAILY_QUEST),
        NotificationDotType.ACHIEVEMENT => data.Quest.CountDone(QuestData.QUESTTYPE.ACHIEVEMENT),
        NotificationDotType.QUEST_AND_ACHIEVEMENT =>
            Count(NotificationDotType.QUEST, data) + Count(NotificationDotType.ACHIEVEMENT, data),
        NotificationDotType.MAIL => Enum.GetValues<MailType>().Sum(data.Mail.CountUnread),
        NotificationDotType.MAIL_GENERAL => data.Mail.CountUnread(MailType.GENERAL),
        NotificationDotType.MAIL_NEWS => data.Mail.CountUnread(MailType.NEW_AND_UPDATE),
        NotificationDotType.MAIL_SYSTEM => data.Mail.CountUnread(MailType.SYSTEM),
        NotificationDotType.MAIL_LOGS => data.Mail.CountUnread(MailType.TRANSACTION_LOGS),
        NotificationDotType.NEW_BUILDING => data.BuildingUiData.TotalNewBuildings,
        NotificationDotType.OFFER => data.Offer.ListOffer.Count,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
