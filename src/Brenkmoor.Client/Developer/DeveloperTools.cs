namespace Brenkmoor.Client.Developer;

/// <summary>The layer with the console and the log viewer, and the buttons at the left edge that open them.</summary>
public sealed class DeveloperTools : Canvas
{
    public DeveloperTools()
        : base(UiLayer.Developer)
    {
        var console = new DebugConsole();
        var log = new LogCanvas();
        Add(Column(gap: 8, Theme.ToolButton("Console", () => console.SetVisible(true)), log.OpenButton)
            .At(Anchor.Left, 8));
        this.Holding(console, log);
    }
}
