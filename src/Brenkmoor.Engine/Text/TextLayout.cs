using System.Text;

namespace Brenkmoor.Engine.Text;

/// <summary>Turns a text into glyphs and breaks them into lines. All lengths are in ems.</summary>
internal sealed class TextLayout
{
    public const float SpriteWidth = 1.3f;

    // Sums of advances must not wrap a text in a box that was measured from the same text.
    private const float Tolerance = 0.01f;

    private readonly List<Symbol> _symbols = [];
    private readonly List<Glyph> _glyphs = [];
    private readonly List<Line> _lines = [];

    /// <summary>
    /// The symbols from <c>Start</c> up to <c>End</c>, with an ellipsis after them if the line is cut.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width, bool IsCut = false);

    public IReadOnlyList<Symbol> Symbols => _symbols;

    public IReadOnlyList<Glyph> Glyphs => _glyphs;

    public IReadOnlyList<Line> Lines => _lines;

    public Glyph Ellipsis { get; private set; }

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool HasSplitWord { get; private set; }

    public void Shape(string text, bool isRich, FontWeight weight)
    {
        var fonts = Game.Current.Shared<FontLibrary>();
        _symbols.Clear();
        _glyphs.Clear();
        RichText.Parse(text, isRich, _symbols);
        Ellipsis = fonts.Find(new Rune('…'), weight);
        foreach (var symbol in _symbols)
        {
            _glyphs.Add(symbol switch
            {
                { SpriteName: not null } => new Glyph(null, 0, SpriteWidth),
                { Rune.Value: '\t' } => fonts.Find(new Rune(' '), weight),
                _ => fonts.Find(symbol.Rune, symbol.IsBold ? FontWeight.ExtraBold : weight),
            });
        }
    }

    public bool FitsWidth(float width) => Width <= width + Tolerance;

    public void BreakLines(float maxWidth)
    {
        _lines.Clear();
        Width = 0;
        HasSplitWord = false;
        var start = 0;
        var wordStart = 0;
        var width = 0f;
        for (var index = 0; index < _symbols.Count; index++)
        {
            if (_symbols[index].Rune.Value == '\n')
            {
                AddLine(start, index);
                start = index + 1;
                width = 0;
                continue;
            }

            if (index > start && MayBreakBefore(index))
            {
                wordStart = index;
            }

            var advance = _glyphs[index].Advance;
            if (index > start && advance > 0 && !IsSpace(index) && width + advance > maxWidth + Tolerance)
            {
                HasSplitWord |= wordStart <= start;
                var end = wordStart > start ? wordStart : index;
                AddLine(start, end);
                start = end;
                width = Advance(start, index);
            }

            width += advance;
        }

        AddLine(start, _symbols.Count);
    }

    /// <summary>Drops what lies outside the limits, and marks each place where something was dropped.</summary>
    public void Cut(float maxWidth, int maxLines)
    {
        var dropped = Math.Max(0, _lines.Count - maxLines);
        _lines.RemoveRange(_lines.Count - dropped, dropped);
        for (var index = 0; index < _lines.Count; index++)
        {
            var (start, end, width, _) = _lines[index];
            if (width > maxWidth + Tolerance || (dropped > 0 && index == _lines.Count - 1))
            {
                while (end > start && (width + Ellipsis.Advance > maxWidth || IsSpace(end - 1)))
                {
                    width -= _glyphs[--end].Advance;
                }

                _lines[index] = new Line(start, end, width + Ellipsis.Advance, IsCut: true);
            }
        }
    }

    /// <summary>The width of everything before an index of the source string, taken as one line.</summary>
    public float AdvanceBefore(int sourceIndex)
    {
        var end = 0;
        while (end < _symbols.Count && _symbols[end].Index < sourceIndex)
        {
            end++;
        }

        return Advance(0, end);
    }

    private void AddLine(int start, int end)
    {
        while (end > start && IsSpace(end - 1))
        {
            end--;
        }

        var width = Advance(start, end);
        _lines.Add(new Line(start, end, width));
        Width = Math.Max(Width, width);
    }

    private float Advance(int start, int end)
    {
        var width = 0f;
        for (var index = start; index < end; index++)
        {
            width += _glyphs[index].Advance;
        }

        return width;
    }

    private bool IsSpace(int index) => _symbols[index].Rune.Value is ' ' or '\t' or '\r';

    // Chinese and Japanese are written without spaces, and may break between any two characters.
    private bool MayBreakBefore(int index) =>
        !IsSpace(index) && (IsSpace(index - 1) || _symbols[index].Rune.Value is >= 0x3040 and <= 0x9FFF);
}
