namespace Brenkmoor.Client.Screens.Social;

/// <summary>How long a mail is still kept, and how the mailbox words that.</summary>
public static class MailExpiry
{
    /// <summary>Zero once the mail has expired; null if it never does.</summary>
    public static TimeSpan? TimeLeft(this MailData mail)
    {
        var milliseconds = (double)mail.ExpireTime - Game.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds();

        // The upper bound is for a server that says "never" with the largest number it has.
        return mail.ExpireTime < 0
            ? null
            : TimeSpan.FromMilliseconds(Math.Clamp(milliseconds, 0, TimeSpan.MaxValue.TotalMilliseconds / 2));
    }

    /// <summary>Whole days, or else whole hours, or else whole minutes.</summary>
    public static string Text(TimeSpan left)
    {
        var (value, unit) = left switch
        {
            { Days: > 0 } => (left.Days, LocalizeKey.Days),
            { Hours: > 0 } => (left.Hours, LocalizeKey.Hours),
            _ => (left.Minutes, LocalizeKey.Minutes),
        };
        return LocalizationManager.GetStringFormat(
            LocalizeKey.Mail_Expire_Time, $"{value:D2} {LocalizationManager.GetString(unit)}");
    }
}
