namespace Brenkmoor.Client.Startup;

/// <summary>A line at the foot of the screen that says what the game is busy with.</summary>
public sealed class StatusBar : Widget
{
    public const float IconSize = 56;

    public StatusBar(Widget icon, Label text)
        : base(Theme.DarkPanel(Row(gap: 20, icon, text.AtMost(width: 1400))).Padded(32, 16)) =>
        this.At(Anchor.Bottom, y: 48);
}
