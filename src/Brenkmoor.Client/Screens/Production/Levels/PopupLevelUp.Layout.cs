/*
 * Builds the level-up screen around a ribbon at RibbonY. Build stacks rays, sheet, confetti,
 * banner and heading in one overlay, _canvasGroup, so that Fade can change their alpha together.
 * Sheet makes the panel with the meter and two alternatives, _groupUnlock and _groupNoMoreItem,
 * between which ShowUnlocks chooses. Both methods assign fields that Show and Fade use, so they
 * have to run first.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PopupLevelUp
{
    /// <summary>The height of the banner's ribbon above the middle of the screen.</summary>
    private const float RibbonY = 190;

    private readonly SkeletonGraphic _spine = new(Game.Content.Skeleton("ui/level_banner"));
    private readonly XProgressBar _progressBar = Theme.Meter(MeterColor.Blue);
    private readonly Label _txtCurrentLevel = Label(Theme.Banner).SingleLine();
    private readonly Label _txtNextLevel = Label(Theme.Number);
    private readonly Row _items = Row(gap: 8);
    private readonly Row _buildings = Row(gap: 8);
    private ScrollView _scrollRect = null!;
    private Widget _canvasGroup = null!;
    private Widget _groupUnlock = null!;
    private Widget _groupNoMoreItem = null!;

    /// <summary>
    /// The offsets derive from RibbonY, so moving the ribbon moves the rest along. The sheet hangs
    /// from its top edge, 190 - 20 = 170 above the middle, so taller content grows downwards and
    /// leaves the banner in place.
    /// </summary>
    protected override Widget Build() => Overlay(
        _canvasGroup = Overlay(
            Theme.Rays(1000).At(Anchor.Center, y: RibbonY + 100),
            Sheet().AtLeast(width: 1080).AtMost(width: 1800).At(Anchor.Center, y: RibbonY - 20).Pivoted(Anchor.Top),
            new ParticleWidget(Confetti()).At(Anchor.Center, y: RibbonY + 100),
            _spine.At(Anchor.Center, y: RibbonY),
            Column(gap: -8, Theme.Text(LocalizeKey.LevelUp_Text_You_Have_Reached, Theme.Number), _txtCurrentLevel)
                .At(Anchor.Center, y: RibbonY + 4)));

    /// <summary>
    /// Each name completes a sprite path, so "dot" loads ui/hud/confetti_dot.
    /// </summary>
    private static ParticleEffect Confetti() => new(
        [.. new[] { "strip", "curl", "dot" }.Select(shape => Game.Content.Sprite($"ui/hud/confetti_{shape}"))])
    {
        Burst = 110,
        Area = new Vector2(5, 0.6f),
        Lifetime = (1.8f, 3.2f),
        Direction = (5, 175),
        Speed = (5, 19),
        Gravity = new Vector2(0, -6.2f),
        Drag = 2.2f,
        Scale = (0.7f, 1.2f),
        Rotation = (0, 360),
        Spin = (-420, 420),
        Colors = Theme.Festive,
    };

    /// <summary>
    /// Items and buildings sit in one scroll view, so they move as a single strip.
    /// </summary>
    private Image Sheet() => Theme.Frame(
        Column(gap: 16,
            Spacer(16),
            Row(gap: -24, _progressBar.Width(560), Theme.LevelStar(_txtNextLevel)),
            _groupUnlock = Column(gap: 8,
                Theme.Text(LocalizeKey.LevelUp_Text_You_Have_Unlocked, Theme.Heading).SingleLine(),
                Theme.Well(_scrollRect = HorizontalScroll(Row(gap: 8, _items, _buildings).Padded(4)).BarBeside())
                    .Padded(new Insets(12, 12, 12, 16))),
            _groupNoMoreItem = Theme.Well(Theme.Text(LocalizeKey.LevelUp_Text_No_Item_Unlock, Theme.Body)).Height(160),
            AcceptBtn = Theme.PrimaryButton(LocalizeKey.LevelUp_Button_Continue, OnButtonClosePressed)));
}
