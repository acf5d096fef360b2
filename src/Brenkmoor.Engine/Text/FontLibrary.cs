using System.Text;
using SkiaSharp;

namespace Brenkmoor.Engine.Text;

/// <summary>A glyph of a font, with its advance in ems. Without a font it draws nothing.</summary>
internal readonly record struct Glyph(SKFont? Font, ushort Id, float Advance);

/// <summary>Finds the glyph for a character: in the game's fonts, or else in one of the system's.</summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>The size of every font here. Text is scaled from it as it is drawn.</summary>
    public const float Em = 64;

    private readonly Dictionary<(Rune, FontWeight), Glyph> _glyphs = [];
    private readonly Dictionary<FontWeight, SKFont> _own = [];
    private readonly List<SKFont> _fallbacks = [];

    public SKPaint Paint { get; } = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public Glyph Find(Rune rune, FontWeight weight)
    {
        if (!_glyphs.TryGetValue((rune, weight), out var glyph))
        {
            _glyphs[(rune, weight)] = glyph = IsInvisible(rune) ? default : Measure(FontFor(rune, weight), rune);
        }

        return glyph;
    }

    public void Dispose()
    {
        Paint.Dispose();
        foreach (var font in _own.Values.Concat(_fallbacks))
        {
            font.Dispose();
        }
    }

    // Control characters, and the joiners and variation selectors that come with emoji.
    private static bool IsInvisible(Rune rune) =>
        Rune.IsControl(rune) || rune.Value is (>= 0x200B and <= 0x200F) or (>= 0xFE00 and <= 0xFE0F);

    private static Glyph Measure(SKFont font, Rune rune)
    {
        var id = font.GetGlyph(rune.Value);
        return new Glyph(font, id, font.MeasureText([id]) / Em);
    }

    // Unhinted and between pixels, so that text keeps its shape while it moves and scales.
    private static SKFont CreateFont(SKTypeface typeface) => new(typeface, Em)
    {
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
    };

    private SKFont FontFor(Rune rune, FontWeight weight)
    {
        if (!_own.TryGetValue(weight, out var own))
        {
            var content = Game.Current.Content;
            var path = weight == FontWeight.ExtraBold ? content.ExtraBoldFontPath : content.SemiBoldFontPath;
            _own[weight] = own = CreateFont(
                SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{path} is not a font."));
        }

        return own.ContainsGlyph(rune.Value) ? own : Fallback(rune) ?? own;
    }

    private SKFont? Fallback(Rune rune)
    {
        var font = _fallbacks.Find(each => each.ContainsGlyph(rune.Value));
        if (font is null && SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, rune.Value) is { } found)
        {
            _fallbacks.Add(font = CreateFont(found));
        }

        return font;
    }
}
