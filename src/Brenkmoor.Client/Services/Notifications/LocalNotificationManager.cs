/*
 * Turns the reminders in the game data into notifications held by a child NotificationCenter.
 * Focus, pause and quit events all lead to Reschedule, which empties the list and fills it again
 * only if the player is away and push is enabled. Load must run first: until then those events are
 * ignored, and it registers the channel without which the centre drops what it is sent.
 */
namespace Brenkmoor.Client.Services;

/// <summary>
/// Schedules the server's reminders whenever the game goes to the background, and cancels them on return.
/// </summary>
public sealed class LocalNotificationManager : MonoSingleton<LocalNotificationManager>
{
    private const string _ANDROID_DEFAULT_CHANNEL_ID = "default_channel_id";
    private const string _ANDROID_ICON_SMALL = "icon_notification_small";
    private const string _ANDROID_ICON_LARGE = "icon_notification_big";
    private const int AllJobsDoneId = 17;

    private bool _initialized;

    public LocalNotificationManager() => Center = Add(new NotificationCenter());

    public NotificationCenter Center { get; }

    private static bool IsPushEnabled => GameDataManager.Instance.Data.Settings.IsPushNotificationEnabled;

    public void Load()
    {
        _initialized = true;
        Register();
    }

    public void Register()
    {
        LogPushSwitch();
        RegisterAndroidChannel();
        GameDataManager.Instance.SetRegisterForPushNotification(true);
        GameDataManager.Instance.SetPushNotification(true);
    }

    public void RegisterAndroidChannel() =>
        Center.RegisterChannel(
            new(_ANDROID_DEFAULT_CHANNEL_ID, "Default Channel", "Generic Notifications", Importance: 3));

    public void ClearScheduledNotification() => Center.CancelAll();

    public void ScheduleDefaultNotification()
    {
        foreach (var reminder in GameController.Instance.Data.NotificationDatas)
        {
            var fireTime = FireTimeOf(reminder);
            Log.Error($"Notice {fireTime} -- {reminder.ContentKey} -- {reminder.Countdown}");
            Center.Send(new Notification(
                _ANDROID_DEFAULT_CHANNEL_ID, LocalizationManager.GetString(reminder.TitleKey),
                LocalizationManager.GetString(reminder.ContentKey),
                fireTime, _ANDROID_ICON_SMALL, _ANDROID_ICON_LARGE));
        }
    }

    public void GenerateNotifications() => ScheduleDefaultNotification();

    public bool CanShowRegister() => !IsPushEnabled;

    // A restored window may still be without the focus, and so in the background.
    protected override void OnFocusChanged(bool hasFocus) => Reschedule(isAway: !hasFocus);

    protected override void OnPauseChanged(bool isPaused) => Reschedule(isAway: isPaused || !Game.HasFocus);

    protected override void OnQuit() => Reschedule(isAway: true);

    private static void LogPushSwitch() => Log.Error($"IsPushNotificationEnabled {IsPushEnabled}");

    private static DateTimeOffset FireTimeOf(NotificationData reminder)
    {
        // This reminder takes its time from the game's jobs, so its SpecificTime and Countdown
        // play no part.
        if (reminder.Id == AllJobsDoneId)
        {
            return GameController.Instance.GetHighestTimeToCompleteAllJob();
        }

        var now = Game.Clock.GetLocalNow();
        // With -1 the countdown runs from now; otherwise it runs from 07:00 local time today. A
        // Countdown of 3600 then means 08:00, and if the player leaves at 09:00 that time has
        // passed, so Center.Send drops the reminder instead of moving it to tomorrow.
        var start = reminder.SpecificTime == -1 ? now : now - now.TimeOfDay + TimeSpan.FromHours(7);
        return start.AddSeconds(reminder.Countdown);
    }

    private void Reschedule(bool isAway)
    {
        if (!_initialized)
        {
            return;
        }

        // Cancelling comes before either branch, so losing the focus and then being paused does
        // not queue the same reminders twice, and nothing stays queued once push is switched off.
        ClearScheduledNotification();
        if (!IsPushEnabled)
        {
            LogPushSwitch();
        }
        else if (isAway)
        {
            ScheduleDefaultNotification();
        }
    }
}
