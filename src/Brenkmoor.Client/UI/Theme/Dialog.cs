namespace Brenkmoor.Client.UI;

/// <summary>The usual body of a popup: a frame around its content, with a ribbon title and a close button.</summary>
public sealed class Dialog : Widget
{
    public Dialog(string? title, Vector2 size, params ReadOnlySpan<Node> content)
    {
        FixedWidth = size.X;
        FixedHeight = size.Y > 0 ? size.Y : null;
        Add(Theme.Frame(content).With(frame => frame.Padding = frame.Padding with { Top = 80 }));
        Add(Theme.Ribbon(Title).AtMost(width: size.X - 160).At(Anchor.Top, y: 40));
        Add(CloseButton.At(Anchor.TopRight, 16, 20));
        if (title is not null)
        {
            Title.Localized(title);
        }

        // Below the middle, to leave room for the ribbon and the top bar.
        this.At(Anchor.Center, y: -32);
    }

    public Label Title { get; } = Label(Theme.Title);

    public CloseButton CloseButton { get; } = new();

    /// <summary>For a dialog that has to be answered.</summary>
    public Dialog WithoutClose() => this.With(_ => CloseButton.Destroy());
}
