/*
 * Lays one text out in stages and redoes a stage only when its inputs differ from those last
 * recorded. Of comes first: it stores the text, style and format that the other methods read, and
 * shapes the glyphs. FitIn and Draw both pass through ArrangeIn, which has the scale chosen, the
 * lines broken and the glyph runs built. The layout counts in ems, so lengths are divided by the
 * font size on the way in.
 */
using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.Text;

/// <summary>Everything but its colours that decides how a text is laid out.</summary>
internal readonly record struct TextFormat(bool IsRich, bool Wraps, TextOverflow Overflow, Anchor Align);

/// <summary>
/// A text that can be measured and drawn in a box. It is laid out again only when something has changed.
/// </summary>
internal sealed class TextBlock : IDisposable
{
    private const int ShrinkSteps = 12;

    private readonly TextLayout _layout = new();
    private readonly GlyphRuns _runs = new();
    private (string Text, bool IsRich, FontWeight Weight)? _shaped;
    private (Vector2 Box, float Size, float LineHeight, float MinScale, TextFormat Format)? _arranged;
    private string _text = "";
    private TextStyle _style = null!;
    private TextFormat _format;
    private float _scale;

    private float OutlineRoom => 2 * _style.OutlineWidth;

    /// <summary>Says what the next calls are about.</summary>
    public TextBlock Of(string text, TextStyle style, TextFormat format)
    {
        (_text, _style, _format) = (text, style, format);
        if (_shaped != (text, format.IsRich, style.Weight))
        {
            _layout.Shape(text, format.IsRich, style.Weight);
            _shaped = (text, format.IsRich, style.Weight);
            // New glyphs make the lines and runs stale, even if the box stays the same.
            _arranged = null;
        }

        return this;
    }

    /// <summary>The size of the text at its full font size, wrapped to a width.</summary>
    public Vector2 Measure(float maxWidth)
    {
        BreakLines((maxWidth - OutlineRoom) / _style.Size);
        // An empty text still has one line, so it measures zero wide but one line high.
        var width = _text.Length == 0 ? 0 : (_layout.Width * _style.Size) + OutlineRoom;
        return new Vector2(width, _layout.Lines.Count * _style.LineHeight * _style.Size);
    }

    /// <summary>How far along a single line an index of the text lies.</summary>
    public float OffsetOf(int index) => _style.OutlineWidth + (_layout.AdvanceBefore(index) * _style.Size);

    public TextFit FitIn(in Rect box)
    {
        ArrangeIn(box);
        return new(_style.Size * _scale, IsWhole: !_layout.HasSplitWord && !_layout.Lines.Any(line => line.IsCut));
    }

    public void Draw(Painter painter, in Rect box, in Matrix3x2 toScreen, Color tint, float grey)
    {
        // Spilling text may show while its box is off screen, so only the other modes are skipped,
        // before any layout is done.
        if (_format.Overflow != TextOverflow.Spill && painter.IsClipped(box.Shrink(-_style.Size), toScreen))
        {
            return;
        }

        var inner = ArrangeIn(box);
        var unit = _style.Size * _scale / FontLibrary.Em;
        // The runs count y downwards from the top left, hence the negative unit and the origin at
        // MaxY. Size 32 at scale 0.5 gives a unit of 0.25.
        var fromTopLeft = new Matrix3x2(unit, 0, 0, -unit, inner.X, inner.MaxY);
        _runs.Draw(painter, fromTopLeft * toScreen, _style, tint, grey);
    }

    public void Dispose() => _runs.Dispose();

    private Rect ArrangeIn(in Rect box)
    {
        var inner = box.Shrink(new Insets(_style.OutlineWidth, 0));
        var arrangement = (inner.Size, _style.Size, _style.LineHeight, _style.MinScale, _format);
        if (_arranged != arrangement)
        {
            _arranged = arrangement;
            Arrange(inner.Size / _style.Size);
        }

        return inner;
    }

    private void Arrange(Vector2 room)
    {
        // Smaller whole words are preferred to larger split ones: every scale is tried without
        // splitting first.
        _scale = _format.Overflow == TextOverflow.Shrink
            ? LargestScale(room, maySplitWords: false) ?? LargestScale(room, maySplitWords: true) ?? _style.MinScale
            : 1;
        // Smaller letters leave more ems: 10 ems of room become 20 at scale 0.5.
        room /= _scale;
        BreakLines(room.X);
        if (_format.Overflow != TextOverflow.Spill)
        {
            // Changes nothing after a scale that fitted.
            _layout.Cut(room.X, LinesWithin(room.Y));
        }

        _runs.Build(_layout, room, _style.LineHeight, _format.Align);
    }

    private float? LargestScale(Vector2 room, bool maySplitWords)
    {
        // Runs from full size down to MinScale, both included, so the first fit is the largest;
        // with 0.6, step 6 tries 0.8.
        for (var step = 0; step <= ShrinkSteps; step++)
        {
            var scale = float.Lerp(1, _style.MinScale, (float)step / ShrinkSteps);
            BreakLines(room.X / scale);
            if (_layout.FitsWidth(room.X / scale) && _layout.Lines.Count <= LinesWithin(room.Y / scale)
                && (maySplitWords || !_layout.HasSplitWord))
            {
                return scale;
            }
        }

        return null;
    }

    /// <summary>
    /// With infinite width only newlines break, and no word is split.
    /// </summary>
    private void BreakLines(float width) => _layout.BreakLines(_format.Wraps ? width : float.PositiveInfinity);

    // A little of the leading may lie outside the box.
    private int LinesWithin(float height) => (int)Math.Max(1, (height + 0.1f) / _style.LineHeight);
}
