namespace Brenkmoor.Client.UI;

/// <summary>A coloured button that is as wide as its caption.</summary>
public sealed class TextButton : CustomZoomableButton
{
    /// <param name="caption">A localisation key, or null.</param>
    public TextButton(ButtonColor color, string? caption, Action onClick)
    {
        Face = Add(Image().Stretch());
        Color = color;
        Lock(Face);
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

    /// <summary>The coloured plate. Greying only this leaves the colours of the caption.</summary>
    public Image Face { get; }

    public Label Caption { get; } = Label(Theme.ButtonText).SingleLine();

    public ButtonColor Color
    {
        set => Face.Sprite = Game.Content.Sprite($"ui/buttons/{value.SpriteName()}");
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
