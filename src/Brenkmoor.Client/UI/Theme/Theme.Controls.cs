namespace Brenkmoor.Client.UI;

public enum ButtonColor
{
    /// <summary>The one main action of a screen.</summary>
    Green,
    Orange,
    Blue,
    Red,
    Wood,
}

public enum MeterColor
{
    Gold,
    Green,
    Blue,
    Red,
}

// The buttons play no sound themselves, since what a press sounds like depends on what it does.
public static partial class Theme
{
    /// <param name="caption">A localisation key; null where the screen sets the caption itself.</param>
    public static TextButton PrimaryButton(string? caption, Action onClick) => new(ButtonColor.Green, caption, onClick);

    /// <inheritdoc cref="PrimaryButton"/>
    public static TextButton SecondaryButton(string? caption, Action onClick, ButtonColor color = ButtonColor.Orange) =>
        new(color, caption, onClick);

    /// <summary>Anything as a button that swells under the pointer: a picture, a card, a link.</summary>
    public static CustomZoomableButton Pressable(Action onClick, params ReadOnlySpan<Node> look) =>
        new CustomZoomableButton(look) { IsStableContent = true }.With(button => button.Clicked += onClick);

    /// <summary>One of the round buttons under <c>ui/buttons</c>: plus, info, next, previous.</summary>
    public static CustomZoomableButton RoundButton(string name, Action onClick, float size = 72) =>
        Pressable(onClick, Image($"ui/buttons/{name}").Size(size)).Size(size).Named(name);

    /// <summary>A picture under <c>ui/icons</c> on a round wooden button.</summary>
    public static CustomZoomableButton IconButton(string icon, Action onClick, float size = 96) =>
        Pressable(onClick, Image("ui/buttons/round").Size(size), Icon(icon, size * 0.58f)).Size(size).Named(icon);

    /// <summary>A picture under <c>ui/hud</c> on a round button, with a caption and a count of what waits.</summary>
    public static CustomZoomableButton MainButton(
        string icon, string caption, Action onClick, NotificationDotType? dot = null, float size = 124) =>
        Pressable(onClick,
            Image("ui/buttons/round").Size(size),
            Image($"ui/hud/{icon}").Size(size * 0.8f).At(Anchor.Center, y: 4),
            Text(caption, Badge).SingleLine().Blocking().At(Anchor.Bottom, y: -18))
        .Size(size).Named(icon).Holding(dot is { } type ? [Dot(type)] : []);

    /// <summary>A row of tabs, to stand directly on a well.</summary>
    /// <param name="titles">Localisation keys.</param>
    public static TabBar Tabs(IEnumerable<string> titles, Action<int> onSelected) =>
        new TabBar(titles).With(tabs => tabs.Selected += onSelected);

    /// <summary>A row of tabs, each of which tells its own handler when it goes on or off.</summary>
    public static TabBar Tabs(params (string Title, Action<bool> OnChanged)[] tabs)
    {
        var bar = new TabBar(tabs.Select(tab => tab.Title));
        foreach (var (button, tab) in bar.Tabs.Zip(tabs))
        {
            button.Changed += tab.OnChanged;
        }

        return bar;
    }

    /// <summary>Tabs and the well that they open onto, as one piece that takes the room left.</summary>
    public static Column Tabbed(TabBar tabs, params ReadOnlySpan<Node> content) =>
        Column(gap: -TabBar.Overlap, Spacer(TabBar.RowHeight), Well(content).Fill(), tabs.Along(Anchor.Top)).Fill();

    public static XProgressBar Meter(MeterColor color = MeterColor.Gold) =>
        new(Image("ui/meters/track"), Image($"ui/meters/{color.SpriteName()}"), Label(Number).SingleLine());

    public static XToggle Switch(XToggle.ChangeHandler onChange) =>
        new XToggle(Image("ui/meters/track"), Image("ui/meters/green"), Image("ui/buttons/knob"))
            .With(toggle => toggle.OnChange += onChange);

    /// <param name="placeholder">A localisation key.</param>
    public static TextField Field(string? placeholder = null) =>
        new TextField(Input, Image("ui/panels/field").Stretch()).Padded(24, 8).Height(80).With(field =>
        {
            if (placeholder is not null)
            {
                field.Placeholder.Localized(placeholder);
            }
        });

    /// <summary>A red badge with a count, on the top right corner of its parent.</summary>
    public static NotificationDotUI Dot(NotificationDotType type) =>
        new NotificationDotUI(type).At(Anchor.TopRight, 8, 8);

    internal static string SpriteName(this Enum color) => color.ToString().ToLowerInvariant();
}
