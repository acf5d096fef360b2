namespace Brenkmoor.Client.UI;

public static partial class Theme
{
    /// <summary>A framed sheet of paper with a ribbon title and a close button.</summary>
    /// <param name="title">A localisation key; null where the screen sets the title itself.</param>
    /// <param name="size">A height of 0 follows the content. Up to 1800 × 900 fits every window.</param>
    public static Dialog Dialog(string? title, Vector2 size, params ReadOnlySpan<Node> content) =>
        new(title, size, content);

    /// <summary>Wood around paper.</summary>
    public static Image Frame(params ReadOnlySpan<Node> content) =>
        Image("ui/panels/frame", content).Padded(new Insets(48, 48, 52, 60));

    /// <summary>A loose sheet, as for a tooltip or a speech box.</summary>
    public static Image Paper(params ReadOnlySpan<Node> content) =>
        Image("ui/panels/paper", content).Padded(new Insets(28, 20, 28, 26));

    /// <summary>A sheet that floats over a panel, as a tooltip does: rimmed and shadowed to stand out.</summary>
    public static Image Tip(params ReadOnlySpan<Node> content) =>
        Image("ui/panels/tip", content).Padded(new Insets(28, 20, 28, 28));

    public static Image Plank(params ReadOnlySpan<Node> content) => Image("ui/panels/plank", content).Padded(16);

    /// <summary>The darker hollow in a sheet, which holds a list or a grid.</summary>
    public static Image Well(params ReadOnlySpan<Node> content) => Image("ui/panels/well", content).Padded(16);

    /// <summary>
    /// Runs the bar of a view that scrolls in the padding of the well around it, clear of the content, rather than over
    /// the content's edge. The well needs 16 of padding on the bar's side: the right, or the bottom.
    /// </summary>
    public static T BarBeside<T>(this T view)
        where T : ScrollView => view.With(_ => view.BarOutside = true);

    /// <summary>One entry in a well.</summary>
    public static Image Card(params ReadOnlySpan<Node> content) => Image("ui/panels/card", content).Padded(12);

    /// <summary>The place of an entry that isn't there.</summary>
    public static Image Slot(params ReadOnlySpan<Node> content) => Image("ui/panels/slot", content).Padded(12);

    /// <summary>A green rim to lay over the chosen card.</summary>
    public static Image Highlight() => Image("ui/panels/highlight").Stretch(-2).Untouchable();

    /// <summary>A dark backing for light text.</summary>
    public static Image DarkPanel(params ReadOnlySpan<Node> content) => Image("ui/panels/dark", content).Padded(24, 8);

    /// <summary>A rounded rectangle of one colour, without an outline.</summary>
    public static Image Patch(Color color, params ReadOnlySpan<Node> content) =>
        Image("ui/panels/round", content).Tinted(color);

    /// <summary>The name of every ribbon, by which a popup's title can be found.</summary>
    public const string RibbonName = "Ribbon";

    public static Image Ribbon(Label title) => Image("ui/panels/ribbon", title.SingleLine())
        .Padded(new Insets(96, 4, 96, 8)).Height(96).AtLeast(width: 440).Named(RibbonName);

    /// <summary>One of the pictures under <c>ui/icons</c>.</summary>
    public static Image Icon(string name, float size) => Image($"ui/icons/{name}").Size(size);

    /// <summary>A rig as an illustration, as large as fits and looping one animation.</summary>
    public static SkeletonGraphic Figure(string rig, string animation = "idle") =>
        new SkeletonGraphic(Game.Current.Content.Skeleton(rig)) { FitToRect = true }
            .With(figure => figure.Track.Keep(animation));

    /// <summary>Slowly turning light, to put behind a reward.</summary>
    public static Image Rays(float size) => Icon("rays", size).With(new Spin(secondsPerTurn: 16));

    public static Image Spinner(float size) => Icon("spinner", size).With(new Spin(secondsPerTurn: 2));
}
