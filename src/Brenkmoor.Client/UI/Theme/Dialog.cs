namespace Brenkmoor.Client.UI;

/// <summary>The usual body of a popup: a frame around its content, with a ribbon title and a close button.</summary>
public sealed class Dialog : Widget
{
    /// <summary>How much narrower than the dialog its ribbon stays, to keep clear of the close button.</summary>
    private const float BesideClose = 160;

    private readonly Image _ribbon;

    public Dialog(string? title, Vector2 size, params ReadOnlySpan<Node> content)
    {
        FixedWidth = size.X;
        FixedHeight = size.Y > 0 ? size.Y : null;
        Add(Theme.Frame(content).With(frame => frame.Padding = frame.Padding with { Top = 80 }));
        _ribbon = Add(Theme.Ribbon(Title).AtMost(width: size.X - BesideClose).At(Anchor.Top, y: 40));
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

    /// <summary>
    /// Whether another dialog lies over this one. It then shows neither its ribbon nor its close button, so that the
    /// two ribbons don't collide and only the upper dialog offers to close.
    /// </summary>
    public bool IsCovered
    {
        get;
        set
        {
            field = value;
            _ribbon.Alpha = value ? 0 : 1;
            if (CloseButton.IsAlive())
            {
                (CloseButton.Alpha, CloseButton.IgnoresPointer) = (value ? 0 : 1, value);
            }
        }
    }

    /// <summary>For a dialog that has to be answered. Its ribbon may then be as wide as the dialog.</summary>
    public Dialog WithoutClose() => this.With(_ =>
    {
        CloseButton.Destroy();
        _ribbon.AtMost(width: FixedWidth ?? float.PositiveInfinity);
    });
}
