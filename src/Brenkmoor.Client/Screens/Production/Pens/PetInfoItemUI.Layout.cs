/*
 * Builds the widgets of one pen slot, once, from the constructor, and keeps those that change in
 * fields. The slot is a stack of groups placed from a common ground line: the animal with its
 * tray, three signposts, and the marks overhead. The class's other half decides which of them are
 * Active for the slot's state, so nothing here chooses one.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PetInfoItemUI
{
    // Heights above the slot's lower edge.
    private const float Ground = 84;
    private const float Overhead = 356;

    /// <summary>
    /// The food starts 200 above its holder and falls to FoodLandsAt, -50, so it drops 250 in all.
    /// </summary>
    private static readonly Vector2 DefaultFoodPos = new(0, 200);

    private readonly SkeletonGraphic _spine = new();
    private readonly Label _txtPrice = Label(Theme.ButtonText).SingleLine();
    private readonly Label _txtTimeLeft = Label(Theme.Number).SingleLine();
    private readonly ItemIcon _imgProduction = new ItemIcon(100).Named("Product");
    /// <summary>
    /// Starts transparent, as food shows only while it drops into the tray.
    /// </summary>
    private readonly ItemIcon _imgFood = new ItemIcon(104, hasToolTip: false).Named("Food").Faded(0);
    private readonly Image _imgFoodTray = Image();
    private readonly Image _imgAnimalHighlight = Image();
    private Widget _groupNormal = null!;
    private Widget _groupCanBuy = null!;
    private Widget _groupAdd = null!;
    private Widget _groupNew = null!;
    private Widget _emptySlot = null!;
    private Widget _frameTimeLeft = null!;
    private Widget _bubble = null!;

    private static Image Signpost(Widget board) => Image("pens/signpost", board)
        .Size(240, 250).Padded(new Insets(24, 16, 24, 84)).At(Anchor.Bottom, y: Ground - 24);

    /// <summary>
    /// Assigns the group fields, which are null until then, so it has to run before anything
    /// switches a group.
    /// </summary>
    private void Build() => this.Height(500).Holding(
        _imgAnimalHighlight.Size(280, 96).At(Anchor.Bottom, y: Ground - 48),
        _groupNormal = Overlay(
            _spine.Size(0).Scaled(1.25f).At(Anchor.Bottom, y: Ground),
            _imgFoodTray.Size(180, 108).At(Anchor.Bottom, x: -40, y: -4),
            Overlay(_imgFood.At(Anchor.Center)).Size(0).At(Anchor.Bottom, x: -40, y: 136)).Stretch(),
        _groupCanBuy = Signpost(Column(
            Image("ui/buttons/plus").Size(76), Row(gap: 6, _txtPrice, Theme.Icon("token", 44)))),
        _groupAdd = Signpost(Image("ui/buttons/plus").Size(96)),
        _emptySlot = Signpost(Theme.Icon("lock", 104)).Named("Locked"),
        _frameTimeLeft = Theme.DarkPanel(Row(gap: 8, Theme.Icon("clock", 44), _txtTimeLeft)).Padded(14, 8)
            .At(Anchor.Bottom, y: Overhead),
        _bubble = Image("pens/bubble", _imgProduction).Size(148, 164).Padded(new Insets(0, 0, 0, 24))
            .At(Anchor.Bottom, y: Overhead - 24).With(new JumpAndShakeAction(rotation: 5, delayInterval: 2)),
        _groupNew = Theme.Tag(MeterColor.Red, Theme.Text(LocalizeKey.Animal_Text_New, Theme.Number))
            .Height(56).At(Anchor.Bottom, y: Overhead));
}
