/*
 * Holds the packaged reminders with one delay and one repeat interval for the whole set; the list
 * starts empty, not null, so it can be enumerated before anything is filled in.
 */
namespace Brenkmoor.Client.Services;

/// <summary>Packaged reminders. The running game uses the server's instead.</summary>
public sealed class LocalNotificationSetting : SettingAsset<LocalNotificationSetting>
{
    public List<LocalNotificationData> LocalNotificationDatas { get; set; } = [];
    public double DelayDuration { get; set; }
    public double RepeatInterval { get; set; }
}

public sealed record LocalNotificationData(string Title, string Content, LocalNotificationType Type);

public enum LocalNotificationType
{
    Normal = 0,
}
