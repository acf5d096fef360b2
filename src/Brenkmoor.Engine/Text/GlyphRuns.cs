using System.Runtime.InteropServices;
using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.Text;

/// <summary>
/// A laid-out text as Skia draws it, in the units of <see cref="FontLibrary.Em"/> from its box's top left, y down.
/// </summary>
internal sealed class GlyphRuns : IDisposable
{
    private const float Em = FontLibrary.Em;
    private const float CapitalHeight = 0.71f;
    private const float SpriteSize = 1.2f;

    /// <summary>The sizes that letters in motion are drawn at: so many to each doubling.</summary>
    private const int SizeSteps = 4;

    private readonly List<(SKTextBlob Blob, Color? Color)> _runs = [];
    private readonly List<(SKRect Area, Color? Color)> _underlines = [];
    private readonly List<(Sprite Sprite, Rect Area)> _sprites = [];
    private readonly List<ushort> _pendingIds = [];
    private readonly List<SKPoint> _pendingPoints = [];
    private (SKFont? Font, Color? Color) _pendingLook;

    // Around the letters and the underlines, without their outline.
    private Rect _extent;

    // Where the letters were last drawn; not yet drawn while null.
    private Matrix3x2? _drawnAt;

    /// <summary>
    /// How much larger letters may be drawn than their box while they move; see <see cref="Place"/>.
    /// </summary>
    public static float MostGrowth { get; } = MathF.Pow(2, 0.5f / SizeSteps);

    /// <param name="room">The size of the box in ems.</param>
    public void Build(TextLayout layout, Vector2 room, float lineHeight, Anchor align)
    {
        Dispose();
        var fraction = align.ToFraction();
        var middle = ((room.Y - (layout.Lines.Count * lineHeight)) * (1 - fraction.Y)) + (lineHeight / 2);
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2((room.X - line.Width) * fraction.X, middle + (CapitalHeight / 2));
            for (var index = line.Start; index < line.End; index++)
            {
                Add(layout.Symbols[index], layout.Glyphs[index], pen);
                pen.X += layout.Glyphs[index].Advance;
            }

            if (line.IsCut)
            {
                Add(default, layout.Ellipsis, pen);
            }

            middle += lineHeight;
        }

        EndRun();
    }

    public void Draw(Painter painter, in Matrix3x2 toScreen, TextStyle style, Color tint, float grey)
    {
        // A round join takes the outline half its width past the letters; the rest is room to spare.
        painter.DrawLetters(this, _extent.Shrink(-StrokeWidth(style)), toScreen, style, tint, grey);
        var fade = tint.WithAlpha(tint.A * style.Color.A);
        foreach (var (sprite, area) in _sprites)
        {
            painter.Draw(sprite, area, Matrix3x2.CreateScale(1, -1) * toScreen, fade, grey);
        }
    }

    /// <summary>
    /// Skia renders the letters afresh for every size and every fraction of a pixel they take on the screen, and a popup
    /// that grows in would have it render all of its letters in every frame. Letters that moved since they were last
    /// drawn are therefore drawn at whole pixels and at the nearest of a few sizes, around their middle, which all the
    /// texts of a style share; letters that stay put are drawn exactly where they belong.
    /// </summary>
    /// <param name="toScreen">The matrix of <see cref="Draw"/>.</param>
    /// <param name="middle">The local point that stays in its place.</param>
    public Matrix3x2 Place(in Matrix3x2 toScreen, Vector2 middle)
    {
        var moved = _drawnAt is { } drawn && drawn != toScreen;
        _drawnAt = toScreen;
        return moved ? Settle(toScreen, middle) : toScreen;
    }

    /// <summary>The matrix of letters in motion: see <see cref="Place"/>.</summary>
    internal static Matrix3x2 Settle(in Matrix3x2 toScreen, Vector2 middle)
    {
        var scale = MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
        if (!(scale > 0) || !float.IsFinite(scale))
        {
            return toScreen;
        }

        var size = MathF.Pow(2, MathF.Round(MathF.Log2(scale) * SizeSteps) / SizeSteps);
        var settled = Matrix3x2.CreateScale(size / scale, middle) * toScreen;
        settled.Translation = new(MathF.Round(settled.M31), MathF.Round(settled.M32));
        return settled;
    }

    /// <summary>Draws the letters and their lines on a canvas that has the matrix of <see cref="Draw"/>.</summary>
    public void DrawLetters(SKCanvas canvas, TextStyle style, Color tint, float grey)
    {
        var paint = Game.Current.Shared<FontLibrary>().Paint;
        var fade = tint.WithAlpha(tint.A * style.Color.A);

        // The outline fades sooner, or it would show through the letters. Fading them as one would take a layer
        // for each text, and a popup that fades in has dozens.
        var ink = new Ink(canvas, paint, fade.WithAlpha(fade.A * fade.A), grey);
        if (style.OutlineWidth > 0)
        {
            paint.StrokeWidth = StrokeWidth(style);
            paint.Style = SKPaintStyle.Stroke;
            DrawShapes(ink, style, static (style, letters) => style.OutlineAround(letters));
        }

        paint.Style = SKPaintStyle.Fill;
        DrawShapes(ink with { Tint = fade }, style, static (_, letters) => letters);
    }

    public void Dispose()
    {
        _drawnAt = null;
        _runs.ForEach(run => run.Blob.Dispose());
        _runs.Clear();
        _underlines.Clear();
        _sprites.Clear();
        _extent = default;
    }

    // The name may come from the server, so a wrong one leaves a gap and doesn't stop the frame.
    private static Sprite? InlineSprite(string name)
    {
        var sprite = Game.Current.Content.TrySprite($"ui/inline/{name}");
        if (sprite is null)
        {
            Log.Error($"A text asks for the missing sprite \"ui/inline/{name}\".");
        }

        return sprite;
    }

    /// <param name="colorFor">The colour of this layer, given that of the letters.</param>
    private void DrawShapes(in Ink ink, TextStyle style, Func<TextStyle, Color, Color> colorFor)
    {
        var plain = style.Color.WithAlpha(1);
        foreach (var run in _runs)
        {
            ink.Canvas.DrawText(run.Blob, 0, 0, ink.In(colorFor(style, run.Color ?? plain)));
        }

        foreach (var line in _underlines)
        {
            ink.Canvas.DrawRect(line.Area, ink.In(colorFor(style, line.Color ?? plain)));
        }
    }

    private void Add(in Symbol symbol, in Glyph glyph, Vector2 pen)
    {
        if (symbol.IsUnderlined)
        {
            Underline(SKRect.Create(pen.X * Em, (pen.Y + 0.12f) * Em, glyph.Advance * Em, 0.07f * Em), symbol.Color);
        }

        if (symbol.SpriteName is not null && InlineSprite(symbol.SpriteName) is { } sprite)
        {
            var center = new Vector2(pen.X + (glyph.Advance / 2), (CapitalHeight / 2) - pen.Y);
            var size = sprite.Size * (SpriteSize / Math.Max(sprite.Size.X, sprite.Size.Y));
            _sprites.Add((sprite, Rect.Around(center * Em, size * Em)));
        }
        else if (glyph.Font is not null)
        {
            if (_pendingLook != (glyph.Font, symbol.Color))
            {
                EndRun();
                _pendingLook = (glyph.Font, symbol.Color);
            }

            _pendingIds.Add(glyph.Id);
            _pendingPoints.Add(new SKPoint(pen.X * Em, pen.Y * Em));
        }
    }

    private void Underline(SKRect area, Color? color)
    {
        Extend(area);
        if (_underlines is [.., var last] && last.Color == color && last.Area.Top == area.Top
            && area.Left - last.Area.Right < 1)
        {
            _underlines[^1] = (SKRect.Union(last.Area, area), color);
        }
        else
        {
            _underlines.Add((area, color));
        }
    }

    private void EndRun()
    {
        if (_pendingIds.Count == 0)
        {
            return;
        }

        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            CollectionsMarshal.AsSpan(_pendingIds), _pendingLook.Font!, CollectionsMarshal.AsSpan(_pendingPoints));
        if (builder.Build() is { } blob)
        {
            _runs.Add((blob, _pendingLook.Color));
            Extend(blob.Bounds);
        }

        _pendingIds.Clear();
        _pendingPoints.Clear();
    }

    /// <summary>The outline's stroke in ems, of which half lies outside the letters.</summary>
    private static float StrokeWidth(TextStyle style) => 2 * style.OutlineWidth * Em / style.Size;

    private void Extend(SKRect area)
    {
        var rect = Rect.Between(new(area.Left, area.Top), new(area.Right, area.Bottom));
        _extent = _extent.IsEmpty ? rect : _extent.Union(rect);
    }

    private readonly record struct Ink(SKCanvas Canvas, SKPaint Paint, Color Tint, float Grey)
    {
        public SKPaint In(Color color)
        {
            Paint.Color = (color * Tint).Greyed(Grey).ToSkia();
            return Paint;
        }
    }
}
