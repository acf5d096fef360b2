namespace Brenkmoor.Client.UI;

/// <summary>The game's one look: every screen takes its colours, text styles, panels and controls from here.</summary>
public static partial class Theme
{
    public static readonly Color Outline = Color.FromRgb(0x5B3A24);
    public static readonly Color Ink = Color.FromRgb(0x9E6441);

    /// <summary>For text on a well, whose sand is too dark for the usual ink.</summary>
    public static readonly Color DeepInk = Color.FromRgb(0x70432A);

    public static readonly Color Cream = Color.FromRgb(0xFEEEC6);
    public static readonly Color Sand = Color.FromRgb(0xE3C68D);
    public static readonly Color Shortage = Color.FromRgb(0xF9191A);
    public static readonly Color Good = Color.FromRgb(0x65D441);

    /// <summary>Good, for letters without an outline on paper, where the usual green is too pale.</summary>
    public static readonly Color GoodInk = Color.FromRgb(0x2F8F1F);
    public static readonly Color Gold = Color.FromRgb(0xFFD54A);

    /// <summary>Words on paper that do something when pressed: the deep blue of the sky.</summary>
    public static readonly Color Link = Color.FromRgb(0x2F6FB8);

    /// <summary>A link that can't be followed now.</summary>
    public static readonly Color LinkWaiting = new(0.5f, 0.5f, 0.5f);

    /// <summary>What darkens the scene behind a popup.</summary>
    public static readonly Color Dusk = Color.FromRgb(0x1E1208);

    /// <summary>The name on the tab of the chat channel that shows.</summary>
    public static readonly Color ChosenChannel = Color.FromRgb(0xFFCC2F);

    /// <summary>The writer's name in the world ticker.</summary>
    public static readonly Color Speaker = Color.FromRgb(0xFFC45D);

    /// <summary>The colours of confetti.</summary>
    public static readonly IReadOnlyList<Color> Festive =
        [Gold, Good, Color.FromRgb(0xFA7566), Color.FromRgb(0x6CC7F0), Color.FromRgb(0xBE92EE), Color.White];

    /// <summary>The smallest text, in design pixels: 14 pixels in a window of 1280 × 720.</summary>
    public const float SmallestText = 21;

    // On paper.
    public static TextStyle Caption { get; } = OnPaper(26, FontWeight.SemiBold);

    public static TextStyle Body { get; } = OnPaper(30, FontWeight.SemiBold);

    public static TextStyle Strong { get; } = OnPaper(28, FontWeight.ExtraBold);

    public static TextStyle Heading { get; } = OnPaper(38, FontWeight.ExtraBold);

    /// <summary>
    /// A count on paper, as in a recipe: without an outline, which would close the holes of small figures.
    /// </summary>
    public static TextStyle Tally { get; } = OnPaper(30, FontWeight.ExtraBold);

    /// <summary>The count under an item's picture on a card.</summary>
    public static TextStyle Count { get; } = OnPaper(35, FontWeight.ExtraBold);

    public static TextStyle Input { get; } = OnPaper(32, FontWeight.SemiBold) with { Color = Outline };

    public static TextStyle Speech { get; } = OnPaper(26, FontWeight.SemiBold) with { Color = Outline };

    /// <summary>What the steward says in the tutorial.</summary>
    public static TextStyle Advice { get; } = OnPaper(33, FontWeight.SemiBold) with { Color = Outline };

    // Outlined: on colour, on pictures and on the map.
    public static TextStyle Badge { get; } = OnColor(25);

    public static TextStyle Number { get; } = OnColor(29);

    /// <summary>A price that can't be paid: on a grey button, red needs a light outline.</summary>
    public static TextStyle ShortNumber { get; } = Number.Outlined(3, Cream) with { Color = Shortage };

    public static TextStyle ButtonText { get; } = OnColor(34) with { Color = Color.White };

    public static TextStyle Title { get; } = OnColor(44);

    public static TextStyle Banner { get; } = OnColor(72);

    /// <summary>Running text on a dark panel.</summary>
    public static TextStyle Light { get; } = Body with { Color = Cream };

    /// <summary>A label that shows a localised text and follows the language.</summary>
    public static Label Text(string key, TextStyle style) => Label(style).Localized(key);

    public static Label Localized(this Label label, string key) => label.With(new LocalizedText(key, label));

    public static TextStyle OnWell(this TextStyle style) => style with { Color = DeepInk };

    /// <summary>Wraps rich text in a colour.</summary>
    public static string Colored(this string text, Color color) => $"<color={color.ToHex()}>{text}</color>";

    private static TextStyle OnPaper(float size, FontWeight weight) =>
        new(size, Ink, weight) { MinScale = Math.Max(0.5f, SmallestText / size) };

    private static TextStyle OnColor(float size) =>
        OnPaper(size, FontWeight.ExtraBold).Outlined(1.5f + (size * 0.08f), Outline) with
        {
            Color = Cream,
            LightOutlineColor = Color.White,
        };
}
