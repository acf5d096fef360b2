using System.Diagnostics.CodeAnalysis;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Text;

namespace Brenkmoor.Engine.UI;

/// <summary>
/// A text of the UI. It is as large as its words; given less room it wraps, then shrinks, then is cut.
/// </summary>
public class Label : Widget
{
    private readonly TextBlock _block = new();

    public Label(string? text, TextStyle style)
    {
        Text = text;
        Style = style;
        Destroyed += _block.Dispose;
    }

    [AllowNull]
    public string Text { get; set => SetLayout(ref field, value ?? ""); } = "";

    /// <summary>The words that a reader sees, without tags and pictures.</summary>
    public string PlainText => IsRich ? RichText.Plain(Text) : Text;

    public TextStyle Style { get; set => SetLayout(ref field, value); }

    /// <summary>The colour of the letters. Its alpha fades the outline and the pictures too.</summary>
    public Color Color { get => Style.Color; set => Style = Style with { Color = value }; }

    /// <summary>Off shows tags as they stand, as a player's words need.</summary>
    public bool IsRich { get; set => SetLayout(ref field, value); } = true;

    public bool Wraps { get; set => SetLayout(ref field, value); } = true;

    public TextOverflow Overflow { get; set; }

    public TextFit Fit => Block.FitIn(Inner);

    // A label that keeps to one side takes all the room, or that would not show.
    protected override bool HugsContent => Align == Anchor.Center;

    private TextBlock Block => _block.Of(Text, Style, new TextFormat(IsRich, Wraps, Overflow, Align));

    internal float OffsetOf(int index) => Block.OffsetOf(index);

    protected internal override void Draw(Painter painter, in DrawState state)
    {
        if (Text.Length > 0)
        {
            Block.Draw(painter, Inner, state.ToScreen, Color.White.WithAlpha(state.Alpha), state.Grey);
        }
    }

    protected override float MeasureWidth() => Block.Measure(MaxSize.X - Padding.Horizontal).X;

    protected override float MeasureHeight(float width) => Block.Measure(width).Y;
}
