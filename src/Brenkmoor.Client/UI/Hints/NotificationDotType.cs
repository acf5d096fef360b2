namespace Brenkmoor.Client.UI;

/// <summary>What the number on a notification dot counts.</summary>
public enum NotificationDotType
{
    NONE = -1,
    ORDER = 0,
    QUEST = 1,
    ACHIEVEMENT = 2,
    QUEST_AND_ACHIEVEMENT = 3,
    BUILDING = 4,
    MAIL = 5,
    MAIL_GENERAL = 6,
    MAIL_NEWS = 7,
    MAIL_SYSTEM = 8,
    MAIL_LOGS = 9,
    NEW_BUILDING = 10,
    OFFER = 11,
}
