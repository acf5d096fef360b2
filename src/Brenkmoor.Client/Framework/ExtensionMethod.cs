using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Zorvi.Framework;

/// <summary>Number formats and small operations on text.</summary>
public static class ExtensionMethod
{
    /// <summary>Groups the digits with dots: 1.234.567.</summary>
    public static string FormatStringWithDot(this long longToFormat) => GroupDigits(longToFormat, ".");

    /// <summary>Groups the digits of a whole number given as text; anything else gives the empty text.</summary>
    public static string FormatStringWithDelimiter(this string stringToFormat, string delimiter) =>
        int.TryParse(stringToFormat, CultureInfo.InvariantCulture, out var number)
            ? GroupDigits(number, delimiter)
            : "";

    /// <summary>The short form of an amount: 999, 1K, 1.235M, 2B.</summary>
    public static string ToMKB(this double num) => num switch
    {
        >= 1e9 => $"{num / 1e9:0.###}B",
        >= 1e6 => $"{num / 1e6:0.###}M",
        >= 1e3 => $"{num / 1e3:0.###}K",
        _ => $"{num:#,0}",
    };

    /// <summary>The digest that the server expects in place of a password.</summary>
    public static string ToMD5(this string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    public static bool IsMatchRegex(this string firstValue, string regexValue) => Regex.IsMatch(firstValue, regexValue);

    private static string GroupDigits(long number, string separator) =>
        number.ToString("#,0", new NumberFormatInfo { NumberGroupSeparator = separator });
}
