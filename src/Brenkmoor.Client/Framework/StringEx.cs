using System.Globalization;

namespace Zorvi.Framework;

/// <summary>Reads colours from text.</summary>
public static class StringEx
{
    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static Color ToColor(this string color)
    {
        var digits = color.StartsWith('#') ? color[1..] : color;
        return Color.FromRgba(uint.Parse(digits.Length == 6 ? digits + "FF" : digits, NumberStyles.HexNumber));
    }
}
