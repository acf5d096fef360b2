namespace Brenkmoor.Client.UI;

/// <summary>How amounts and remaining times are written on every screen.</summary>
public static class Formats
{
    public const long ShortFormFrom = 1_000_000;

    /// <summary>12.500, and from a million on the short form.</summary>
    public static string Number(long value) =>
        value < ShortFormFrom ? value.FormatStringWithDot() : ((double)value).ToMKB();

    /// <summary>A count in full, and beyond a million either way in the short form, so that it fits a bar.</summary>
    public static string Count(long value) =>
        Math.Abs((double)value) < ShortFormFrom ? $"{value}" : (value < 0 ? "-" : "") + Math.Abs((double)value).ToMKB();

    public static string Tokens(long value) => $"{Number(value)}<sprite name=gold>";

    /// <summary>A sum in full and without groups, as a cost or a refund is written.</summary>
    public static string PlainTokens(long value) => $"{value}<sprite name=gold>";

    public static string Energy(long value) => $"{Number(value)}<sprite name=energy>";

    public static string Exp(long value) => $"{Number(value)}<sprite name=exp>";

    public static string Level(int level) =>
        $"{LocalizationManager.GetString(LocalizeKey.Building_Text_Level)} {level}";

    /// <summary>
    /// Total hours and minutes from an hour on, else minutes and seconds. A paused time (-1) has no text.
    /// </summary>
    public static string Countdown(long seconds) => seconds switch
    {
        < 0 => "",
        >= 3600 => $"{seconds / 3600:00}h {seconds / 60 % 60:00}min",
        _ => MinutesAndSeconds(seconds),
    };

    /// <summary>The minutes go on past an hour.</summary>
    public static string MinutesAndSeconds(long seconds) => $"{seconds / 60:00}m {seconds % 60:00}sec";
}
