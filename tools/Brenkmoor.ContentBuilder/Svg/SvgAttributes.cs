/*
 * Turns attribute text into words, numbers, boxes and matrices for the code that reads drawings.
 * Numbers checks how many values there are, and Number and Box build on it. ToRoot walks from the
 * element outwards and takes each transform list backwards, since SVG applies the last one written
 * first and Matrix3x2 multiplication applies its left operand first.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Svg;

/// <summary>Reads the values of SVG attributes. A malformed one throws <see cref="FormatException"/>.</summary>
public static partial class SvgAttributes
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>
    /// A null separator splits at any white space, and a missing attribute gives an empty array.
    /// </summary>
    public static string[] Words(this XElement element, string name) =>
        element.Text(name)?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>The attribute's numbers, of which there must be one of the given counts; null without it.</summary>
    public static float[]? Numbers(this XElement element, string name, params int[] counts)
    {
        if (element.Text(name) is not { } text)
        {
            return null;
        }

        // An attribute that is present but holds no number gives an empty array here and so fails
        // the count, unlike a missing one.
        var numbers = NumbersIn(text);
        return counts.Contains(numbers.Length)
            ? numbers
            : throw new FormatException($"{name}=\"{text}\" needs {string.Join(" or ", counts)} numbers.");
    }

    /// <summary>
    /// The fallback stands in only for a missing attribute; a malformed one still throws.
    /// </summary>
    public static float Number(this XElement element, string name, float otherwise = 0) =>
        element.Numbers(name, 1)?[0] ?? otherwise;

    public static SKRect? Box(this XElement element, string name) => element.Numbers(name, 4) switch
    {
        null => null,
        [var x, var y, > 0 and var width, > 0 and var height] => SKRect.Create(x, y, width, height),
        _ => throw new FormatException($"{name} needs a width and a height above 0."),
    };

    /// <summary>The matrix from the element's coordinates to those of the whole drawing.</summary>
    public static Matrix3x2 ToRoot(this XElement element) => element.AncestorsAndSelf()
        .SelectMany(each => TransformPattern().Matches(each.Text("transform") ?? "").Reverse())
        .Aggregate(Matrix3x2.Identity, (inner, step) => inner * Transform(step));

    /// <summary>
    /// The name and the count of numbers choose the case together: "translate(5)" leaves y alone,
    /// while "rotate(90 10 20)" turns about the point (10, 20).
    /// </summary>
    private static Matrix3x2 Transform(Match step) => (step.Groups[1].Value, NumbersIn(step.Groups[2].Value)) switch
    {
        ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
        ("scale", [var both]) => Matrix3x2.CreateScale(both),
        ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
        ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
        ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new(x, y)),
        ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
        ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new(a, b, c, d, e, f),
        _ => throw new FormatException($"\"{step.Value}\" is not a transform."),
    };

    /// <summary>
    /// Numbers are picked out wherever they match, so separators are optional: "1-2.5.5" gives 1,
    /// -2.5 and 0.5.
    /// </summary>
    private static float[] NumbersIn(string text) =>
        [.. NumberPattern().Matches(text).Select(match => float.Parse(match.ValueSpan))];

    /// <summary>
    /// The form with a point is tried first, or "2.5" would split into 2 and .5.
    /// </summary>
    [GeneratedRegex(@"[-+]?(\d*\.\d+|\d+)([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformPattern();
}
