namespace Brenkmoor.Client.UI;

/// <summary>A coloured button that is as wide as its caption.</summary>
public sealed class TextButton : CustomZoomableButton
{
    private readonly Image _face;

    /// <param name="caption">A localisation key, or null.</param>
    public TextButton(ButtonColor color, string? caption, Action onClick)
    {
        _face = Add(Image().Stretch());
        Color = color;
        Lock(_face);
        Add(Caption);
        Padding = new Insets(32, 4, 32, 14);
        MinSize = new Vector2(240, 0);
        Height = 92;
        Clicked += onClick;
        if (caption is not null)
        {
            Caption.Localized(caption);
        }
    }

    public Label Caption { get; } = Label(Theme.ButtonText).SingleLine();

    public ButtonColor Color
    {
        set => _face.Sprite = Game.Content.Sprite($"ui/buttons/{value.SpriteName()}");
    }

    protected override bool HugsContent => true;

    /// <summary>The size for a row of a list or a card.</summary>
    public TextButton Small()
    {
        Caption.Style = Theme.Number with { Color = Theme.ButtonText.Color };
        Padding = new Insets(20, 2, 20, 10);
        MinSize = new Vector2(160, 0);
        Height = 68;
        return this;
    }
}
