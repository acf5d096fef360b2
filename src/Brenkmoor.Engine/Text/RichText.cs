using System.Text;

namespace Brenkmoor.Engine.Text;

/// <summary>
/// The markup of texts: <c>color</c>, <c>b</c>, <c>u</c> and <c>sprite</c> tags. Anything else in angle brackets is
/// shown as it stands.
/// </summary>
public static class RichText
{
    private const string LessThanTag = "<lt>";

    /// <summary>Makes a player's words safe to put into a rich text: whatever tags they hold are shown.</summary>
    public static string Literal(string? words) => words?.Replace("<", LessThanTag) ?? "";

    /// <summary>The words that a reader sees, without tags and pictures.</summary>
    public static string Plain(string text)
    {
        var symbols = new List<Symbol>();
        Parse(text, isRich: true, symbols);
        return string.Concat(symbols.Where(symbol => symbol.SpriteName is null).Select(symbol => symbol.Rune));
    }

    internal static void Parse(string text, bool isRich, List<Symbol> symbols)
    {
        var markup = new Markup();
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            var symbol = new Symbol(default, index, markup.CurrentColor, markup.Bold > 0, markup.Underline > 0);
            if (isRich && rest.StartsWith(LessThanTag))
            {
                symbols.Add(symbol with { Rune = new Rune('<') });
                index += LessThanTag.Length;
                continue;
            }

            if (isRich && rest[0] == '<' && rest[1..].IndexOfAny('<', '>') is > 0 and var length
                && rest[length + 1] == '>' && markup.TryApply(rest.Slice(1, length), out var spriteName))
            {
                if (spriteName is not null)
                {
                    symbols.Add(symbol with { Rune = Rune.ReplacementChar, SpriteName = spriteName });
                }

                index += length + 2;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var consumed);
            symbols.Add(symbol with { Rune = rune });
            index += consumed;
        }
    }

    /// <summary>The tags that are open at a point of the text.</summary>
    private struct Markup
    {
        private Stack<Color>? _colors;

        public int Bold { get; private set; }

        public int Underline { get; private set; }

        public readonly Color? CurrentColor => _colors is { Count: > 0 } ? _colors.Peek() : null;

        public bool TryApply(ReadOnlySpan<char> tag, out string? spriteName)
        {
            spriteName = null;
            var equals = tag.IndexOf('=');
            var value = equals < 0 ? [] : tag[(equals + 1)..].Trim(" \"'");
            switch (equals < 0 ? tag : tag[..equals])
            {
                case "b":
                    Bold++;
                    return true;
                case "/b":
                    Bold = Math.Max(0, Bold - 1);
                    return true;
                case "u":
                    Underline++;
                    return true;
                case "/u":
                    Underline = Math.Max(0, Underline - 1);
                    return true;
                case "color" when ParseColor(value) is { } color:
                    (_colors ??= []).Push(color);
                    return true;
                case "/color":
                    _colors?.TryPop(out _);
                    return true;
                case "sprite name" when !value.IsEmpty:
                    spriteName = value.ToString();
                    return true;
                default:
                    return false;
            }
        }

        // The named colours are tuned to read well on paper and inside an outline.
        private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
        {
            "red" => Color.FromRgb(0xF9191A),
            "green" => Color.FromRgb(0x3FA02A),
            "blue" => Color.FromRgb(0x2A6FD6),
            "yellow" => Color.FromRgb(0xFFCC2F),
            "orange" => Color.FromRgb(0xF5861F),
            "purple" => Color.FromRgb(0x9B51D0),
            "grey" or "gray" => Color.FromRgb(0x808080),
            "white" => Color.White,
            "black" => Color.Black,
            _ => Color.TryParse(value, out var color) ? color : null,
        };
    }
}

/// <summary>One character or inline picture of a text, with its markup and its index in the source string.</summary>
internal readonly record struct Symbol(
    Rune Rune, int Index, Color? Color, bool IsBold, bool IsUnderlined, string? SpriteName = null);
