using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.UI;

public enum ImageMode
{
    /// <summary>
    /// A sprite with a border is sliced to the rectangle; any other is fitted inside it, undistorted.
    /// </summary>
    Natural,

    Stretched,

    /// <summary>Undistorted and large enough to cover the rectangle; what lies outside is cut off.</summary>
    Cover,

    Repeated,
}

/// <summary>The way that a partly filled image fills up.</summary>
public enum FillDirection
{
    Rightward,
    Leftward,
    Upward,
    Downward,
}

/// <summary>A sprite, or a rectangle of plain colour. A sliced one is a panel: it grows around its children.</summary>
public class Image : Widget
{
    private readonly bool _isPlain;

    public Image(Sprite? sprite, params ReadOnlySpan<Node> children)
        : base(children) => Sprite = sprite;

    public Image(Color color, params ReadOnlySpan<Node> children)
        : base(children) => (Color, _isPlain) = (color, true);

    /// <summary>Null shows nothing, as while an icon is loading.</summary>
    public Sprite? Sprite { get; set => SetLayout(ref field, value); }

    /// <summary>The tint of the sprite, or the plain colour. It doesn't reach the children.</summary>
    public Color Color { get; set; } = Color.White;

    public ImageMode Mode { get; set => SetLayout(ref field, value); }

    /// <summary>How much of the image shows, from 0 to 1. A sliced one keeps both its ends, like a meter.</summary>
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>The size of a sliced sprite's border, as a multiple of the designed one.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>How often a repeated sprite fits across and up; null repeats it at its own size.</summary>
    public Vector2? RepeatCount { get; set; }

    /// <summary>How far a repeated sprite is shifted, in repeats.</summary>
    public Vector2 RepeatOffset { get; set; }

    /// <summary>Whether a band of light sweeps over the image now and then.</summary>
    public bool Shines { get; set; }

    protected override bool HugsContent => !IsPanel && Mode == ImageMode.Natural;

    private protected override bool IsPanel => IsSliced || (_isPlain && Sprite is null);

    private bool IsSliced => Mode == ImageMode.Natural && Sprite is not null && Sprite.Border != default;

    protected internal override void Draw(Painter painter, in DrawState state)
    {
        var area = DrawnArea();
        if (FillAmount <= 0 || area.IsEmpty)
        {
            return;
        }

        var isClipped = FillAmount < 1 || Mode is ImageMode.Cover or ImageMode.Repeated;
        if (isClipped)
        {
            area = ClipToFill(painter, area, state.ToScreen);
        }

        DrawPicture(painter, area, state);
        if (Shines && Shine.IsSweeping)
        {
            DrawShine(painter, area, state);
        }

        if (isClipped)
        {
            painter.PopClip();
        }
    }

    protected override float MeasureWidth() => Math.Max(base.MeasureWidth(), NaturalSize(null).X - Padding.Horizontal);

    protected override float MeasureHeight(float width) =>
        Math.Max(base.MeasureHeight(width), NaturalSize(width + Padding.Horizontal).Y - Padding.Vertical);

    /// <summary>The size that the sprite asks for. A picture with one side given keeps its shape.</summary>
    private Vector2 NaturalSize(float? width) => Sprite switch
    {
        null => default,
        _ when IsSliced => LaidOutChildren(includeHidden: true).MoveNext() ? default : Sprite.Size,
        _ => Sprite.Size * (width / Sprite.Size.X ?? FixedHeight / Sprite.Size.Y ?? 1),
    };

    private Rect DrawnArea()
    {
        var rect = Rect;
        if (Sprite is null || IsSliced || Mode is ImageMode.Stretched or ImageMode.Repeated)
        {
            return rect;
        }

        var ratio = rect.Size / Sprite.Size;
        var scale = Mode == ImageMode.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y);
        return Rect.Around(rect.Center, Sprite.Size * scale);
    }

    /// <summary>Clips to the part that is filled, and gives the area to draw the picture in.</summary>
    private Rect ClipToFill(Painter painter, in Rect area, in Matrix3x2 toScreen)
    {
        var whole = area.Intersect(Rect);
        var (side, fraction) = FillDirection switch
        {
            FillDirection.Rightward => (Anchor.Left, new Vector2(FillAmount, 1)),
            FillDirection.Leftward => (Anchor.Right, new Vector2(FillAmount, 1)),
            FillDirection.Upward => (Anchor.Bottom, new Vector2(1, FillAmount)),
            _ => (Anchor.Top, new Vector2(1, FillAmount)),
        };
        var filled = side.Place(whole.Size * fraction, whole);
        painter.PushClip(filled, toScreen);

        // A meter that is shorter than it is thick shows a part of its round end, not a squeezed one.
        var shortest = new Vector2(Math.Min(whole.Width, whole.Height));
        return IsSliced ? side.Place(Vector2.Max(filled.Size, shortest), whole) : area;
    }

    /// <summary>Draws the picture's shape again, in white, within each band. A layer would cost far more.</summary>
    private void DrawShine(Painter painter, in Rect area, in DrawState state)
    {
        var (wide, narrow, toLocal) = Shine.Bands(area);
        foreach (var band in (ReadOnlySpan<Rect>)[wide, narrow])
        {
            painter.PushClip(band, toLocal * state.ToScreen, isSmooth: true);
            painter.DrawsInWhite = true;
            DrawPicture(painter, area, state with { Alpha = state.Alpha * Shine.Strength });
            painter.PopClip();
            painter.DrawsInWhite = false;
        }
    }

    private void DrawPicture(Painter painter, in Rect area, in DrawState state)
    {
        var tint = Color.WithAlpha(Color.A * state.Alpha);
        if (Sprite is null)
        {
            painter.Fill(area, state.ToScreen, _isPlain ? tint.Greyed(state.Grey) : Color.Clear);
        }
        else if (IsSliced)
        {
            painter.DrawSliced(Sprite, area, state.ToScreen, tint, state.Grey, BorderScale);
        }
        else if (Mode == ImageMode.Repeated)
        {
            var tile = area.Size / RepeatCount ?? Sprite.Size;
            var shift = RepeatOffset - new Vector2(MathF.Floor(RepeatOffset.X), MathF.Floor(RepeatOffset.Y));
            var first = area.Min - (shift * tile);
            for (var y = first.Y; y < area.MaxY; y += tile.Y)
            {
                for (var x = first.X; x < area.MaxX; x += tile.X)
                {
                    painter.Draw(Sprite, new Rect(x, y, tile.X, tile.Y), state.ToScreen, tint, state.Grey);
                }
            }
        }
        else
        {
            painter.Draw(Sprite, area, state.ToScreen, tint, state.Grey);
        }
    }
}
