using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.Text;

/// <summary>A text in the world. Its style is in design pixels, like a sprite; its sizes are in world units.</summary>
public sealed class WorldText : Visual
{
    private const float PixelsPerUnit = Sprite.PixelsPerUnit;

    private readonly TextBlock _block = new();
    private (string Text, TextStyle Style, bool IsRich, float MaxWidth)? _measured;
    private Vector2 _preferredSize;

    public WorldText(string text, TextStyle style)
    {
        Text = text;
        Style = style;
        Destroyed += _block.Dispose;
    }

    public string Text { get; set; }

    public TextStyle Style { get; set; }

    /// <summary>Off shows tags as they stand, as a player's words need.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>The width at which lines wrap.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>A size that the text shrinks to fit, as on a sign. Null lets it be as large as it is.</summary>
    public Vector2? Box { get; set; }

    /// <summary>The point of the text that stands on the node's origin, and the side to which its lines keep.</summary>
    public Anchor Align { get; set; }

    /// <summary>The size of the text, wrapped at <see cref="MaxWidth"/>.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            if (_measured != (Text, Style, IsRich, MaxWidth))
            {
                _measured = (Text, Style, IsRich, MaxWidth);
                _preferredSize = Block.Measure(MaxWidth * PixelsPerUnit) / PixelsPerUnit;
            }

            return _preferredSize;
        }
    }

    public override Rect Bounds => Align.Place(Box ?? PreferredSize, default);

    private TextOverflow Overflow => Box is null ? TextOverflow.Spill : TextOverflow.Shrink;

    private TextBlock Block => _block.Of(Text, Style, new TextFormat(IsRich, Wraps: true, Overflow, Align));

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint)
    {
        var box = Bounds.Transform(Matrix3x2.CreateScale(PixelsPerUnit));
        Block.Draw(painter, box, Matrix3x2.CreateScale(1 / PixelsPerUnit) * toScreen, tint, grey: 0);
    }
}
