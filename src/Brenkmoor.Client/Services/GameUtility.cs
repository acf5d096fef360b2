using System.Text.RegularExpressions;

namespace Brenkmoor.Client.Services;

public enum DeviceType
{
    Phone = 0,
    Tablet = 1,
}

/// <summary>Small helpers for times, the device and the scene tree. Times are UTC; no zone is ever applied.</summary>
public static class GameUtility
{
    public const string EmailValidationPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@"
        + @"((" + Octet + @"\." + Octet + @"\." + Octet + @"\." + Octet + @"){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";

    // The pattern nests its repetitions and runs on every keystroke; backtracking would freeze the game.
    private static readonly Regex Email = new(EmailValidationPattern, RegexOptions.NonBacktracking);

    private static Screen Screen => Game.Current.Screen;

    public static long FromUnixMsToTick(long unixTimeStamp) =>
        DateTime.UnixEpoch.Ticks + (unixTimeStamp * TimeSpan.TicksPerMillisecond);

    /// <summary>How far off a time in Unix milliseconds is; negative once it has passed.</summary>
    public static TimeSpan TimeUntil(long unixTimeStamp) =>
        TimeSpan.FromTicks(FromUnixMsToTick(unixTimeStamp) - Game.Current.Clock.GetUtcNow().UtcTicks);

    /// <summary>The time of Unix milliseconds, cut to whole seconds.</summary>
    public static DateTime DateTimeFromUnixTimestamp(long unixTimestamp) =>
        DateTime.UnixEpoch + TimeSpan.FromSeconds(unixTimestamp / 1000);

    /// <summary>Unix milliseconds, cut to whole seconds.</summary>
    public static long UnixTimestampFromDateTime(DateTime date) =>
        (date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond * 1000;

    /// <summary>The next multiple of a step away from zero. An exact multiple moves on too.</summary>
    public static TimeSpan Round(TimeSpan ts, TimeSpan rnd) =>
        rnd == TimeSpan.Zero ? ts : new((ts.Ticks + (Math.Sign(ts.Ticks) * rnd.Ticks)) / rnd.Ticks * rnd.Ticks);

    public static bool IsValidatedEmail(string email) => Email.IsMatch(email);

    public static void CopyToClipboard(string textToCopy) => Game.Current.Platform.Clipboard = textToCopy;

    public static void Vibrate(Haptic kind)
    {
        if (GameDataManager.Instance.Data.Settings.IsVibrateEnabled)
        {
            Game.Current.Platform.Vibrate(kind);
        }
    }

    /// <summary>0 where the screen's physical size is unknown.</summary>
    public static float DeviceDiagonalSizeInInches() => Screen.Dpi > 0 ? Screen.Size.Length() / Screen.Dpi : 0;

    public static DeviceType GetDeviceType() =>
        Math.Max(Screen.Aspect, 1 / Screen.Aspect) < 2 && DeviceDiagonalSizeInInches() > 6.5f
            ? DeviceType.Tablet
            : DeviceType.Phone;

    /// <summary>How much a backdrop must grow to cover this screen.</summary>
    public static float GetScaleFactor(float defaultWidth, float defaultHeight) => GetDeviceType() == DeviceType.Tablet
        ? Math.Max(1, GameConstants.DesignSize.DefaultWidth / Screen.Aspect / defaultHeight)
        : Screen.Aspect * GameConstants.DesignSize.DefaultHeight / GameConstants.DesignSize.DefaultWidth;

    public static void RemoveAllChildren(Node parent, IEnumerable<Node>? excepts = null)
    {
        foreach (var child in parent.Children.Except(excepts ?? []).ToList())
        {
            child.Destroy();
        }
    }
}
