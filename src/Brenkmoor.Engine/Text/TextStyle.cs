namespace Brenkmoor.Engine.Text;

public enum FontWeight
{
    SemiBold,
    ExtraBold,
}

/// <summary>What becomes of a text that is too large for its box.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn smaller, down to <see cref="TextStyle.MinScale"/>, and only then cut short.</summary>
    Shrink,

    /// <summary>It is cut short and ends in "…".</summary>
    Ellipsis,

    /// <summary>It runs over the edges.</summary>
    Spill,
}

/// <summary>The size at which a text is drawn in its box, and whether no word of it is cut or split.</summary>
public readonly record struct TextFit(float Size, bool IsWhole);

/// <summary>The look of a text. Lengths are in design pixels, in the world too.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.SemiBold)
{
    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>The outline of letters that are too dark to be read inside the usual one, such as red ones.</summary>
    public Color? LightOutlineColor { get; init; }

    /// <summary>The height of a line as a multiple of the size. The default leaves room for stacked accents.</summary>
    public float LineHeight { get; init; } = 1.3f;

    /// <summary>The fraction of its size to which a text may shrink to fit.</summary>
    public float MinScale { get; init; } = 0.6f;

    public TextStyle Outlined(float width, Color color) => this with { OutlineWidth = width, OutlineColor = color };

    /// <summary>The same look at another size, with the outline in proportion.</summary>
    public TextStyle Sized(float size) => this with { Size = size, OutlineWidth = OutlineWidth * size / Size };

    internal Color OutlineAround(Color letters) =>
        LightOutlineColor is { } light && letters.Greyed(1).G < 0.42f ? light : OutlineColor;
}
