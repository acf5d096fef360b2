namespace Brenkmoor.Client.UI;

/// <summary>A bar that fills by a fraction, with a text across it.</summary>
public sealed class XProgressBar : Widget
{
    private const float Rim = 6;

    public XProgressBar(Image track, Image fill, Label text)
        : base(track.Stretch(), fill.Stretch(Rim), text)
    {
        (Bar, Text) = (fill, text);
        Height = 52;
        Padding = new Insets(16, 0);
    }

    public enum Direction
    {
        /// <summary>Fills the width.</summary>
        RightToLeft,

        /// <summary>Fills the height.</summary>
        TopToBottom,
    }

    public Image Bar { get; }

    public Label Text { get; }

    public Direction FillDirection
    {
        set => Bar.FillDirection = value switch
        {
            Direction.RightToLeft => Engine.UI.FillDirection.Rightward,
            Direction.TopToBottom => Engine.UI.FillDirection.Upward,
            _ => throw new ArgumentOutOfRangeException(nameof(value)),
        };
    }

    public void SetValue(float value) => Bar.FillAmount = value;

    public Tween TweenFill(float to, float seconds) => this.TweenProperty(() => Bar.FillAmount, SetValue, to, seconds);

    /// <summary>Fills the bar and writes both numbers on it; a maximum of 0 changes nothing.</summary>
    public void SetValue(int currentValue, int maxValue)
    {
        if (maxValue != 0)
        {
            SetValue((float)currentValue / maxValue);
            Text.Text = $"{currentValue}/{maxValue}";
        }
    }
}
