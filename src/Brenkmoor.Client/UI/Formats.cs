namespace Brenkmoor.Client.UI;

/// <summary>How amounts and remaining times are written on every screen.</summary>
public static class Formats
{
    public const long ShortFormFrom = 1_000_000;

    /// <summary>12.500, and from a million on the short form.</summary>
    public static string Number(long value) =>
        value < ShortFormFrom ? value.FormatStringWithDot() : ((double)value).ToMKB();

    public static string Tokens(long value) => $"{Number(value)}<sprite name=gold>";

    public static string Energy(long value) => $"{Number(value)}<sprite name=energy>";

    public static string Exp(long value) => $"{Number(value)}<sprite name=exp>";

    public static string Level(int level) =>
        $"{LocalizationManager.GetString(LocalizeKey.Building_Text_Level)} {level}";

    /// <summary>What the player has over what is needed, the first in red when it falls short.</summary>
    public static string Stock(long owned, long needed) =>
        $"{Number(owned).Colored(owned < needed ? Theme.Shortage : Theme.Cream)}/{Number(needed)}";

    /// <summary>
    /// Total hours and minutes from an hour on, else minutes and seconds. A paused time (-1) has no text.
    /// </summary>
    public static string Countdown(long seconds) => seconds switch
    {
        < 0 => "",
        >= 3600 => $"{seconds / 3600:00}h {seconds / 60 % 60:00}min",
        _ => $"{seconds / 60:00}m {seconds % 60:00}sec",
    };
}
