/*
 * Lays out one card of the build shop: name, picture and price row inside a button, with the
 * resource icon and the "new" tag anchored over it. The constructor runs Build once, and
 * UpdateData and SetIcon afterwards only fill, grey, show or hide these parts.
 */
namespace Brenkmoor.Client.World;

public sealed partial class BuildingCell
{
    private readonly Label _txtName = Label(Theme.Strong);
    private readonly Label _coinText = Label(Theme.Number).SingleLine();
    /// <summary>
    /// Lies in the same overlay as _buildingIcon; SetIcon turns on one of the two and turns off the
    /// other.
    /// </summary>
    private readonly Image _landIcon = Image("ui/hud/land").Stretch();
    private readonly Image _linkIcon = Image("ui/hud/link").Size(40);
    private readonly Image _priceFace = Image("ui/buttons/green").Stretch();
    private readonly Image _lockObj = Theme.Icon("lock", 44);
    private readonly SkeletonGraphic _buildingIcon = new() { FitToRect = true };
    private readonly ItemIcon _iconResources = new(52);
    /// <summary>
    /// Set in Build, which the constructor calls, so it is there before any data arrives.
    /// </summary>
    private Widget _resourceFrame = null!;
    private Widget _objNew = null!;

    // The whole card buys. The product lies on it rather than in it, so that reading its tooltip buys nothing.
    private void Build() => this.Size(280, 304).Holding(
        Theme.Pressable(ListenerClickBtnBuy,
            Theme.Card(Column(
                _txtName.Height(72),
                Overlay(_landIcon, _buildingIcon).Fill(),
                Row(gap: 4, _priceFace, _lockObj, _coinText, _linkIcon)
                    .Padded(new Insets(12, 0, 12, 8)).Height(64))).Padded(new Insets(12, 8, 12, 12)))
        .With(button => button.IsZoomIn = true),
        _resourceFrame = Image("ui/buttons/round", _iconResources).Size(76).Blocking().At(Anchor.BottomRight, -6, 80),
        _objNew = Theme.Tag(MeterColor.Red, Theme.Text(LocalizeKey.Building_Notice_New, Theme.Badge))
            .Untouchable().At(Anchor.TopLeft, 8, -82));
}
