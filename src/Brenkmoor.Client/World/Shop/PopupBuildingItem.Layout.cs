/*
 * Builds the shop's panel: three tabs over a horizontal list of BuildingCell cards, with a notice
 * for an empty tab and a close button. The list asks FillCell for each card's content, and the
 * tabs report to the handlers that request another list.
 */
namespace Brenkmoor.Client.World;

public sealed partial class PopupBuildingItem
{
    /// <summary>
    /// The order must follow Tab, whose values start at 1: MachineTab reads index 2 - 1 = 1, and
    /// Build attaches the handlers by the same positions.
    /// </summary>
    private static readonly string[] TabTitles =
        [LocalizeKey.Building_Toogle_Farm, LocalizeKey.Building_Toogle_Machine, LocalizeKey.Building_Toogle_Decor];

    private readonly ListView _list = HorizontalList(gap: 12).BarBeside();
    private readonly TabBar _tabs = new(TabTitles);
    private Widget _rectPanelBuilding = null!;
    private Widget _comingSoonObj = null!;
    private ScrollViewNavigationArrowController _arrows = null!;

    protected override Widget Build()
    {
        _list.WithItems(() => new BuildingCell(), FillCell).Snaps = true;
        _tabs[0].Changed += OnFarmTabChange;
        _tabs[1].Changed += OnMachineTabChange;
        _tabs[2].Changed += OnDecorTabChange;
        // Kept in a field because SetPlacing slides this panel and not the overlay around it.
        _rectPanelBuilding = Theme.Plank(
            Theme.Tabbed(_tabs,
                _arrows = new ScrollViewNavigationArrowController(_list),
                _comingSoonObj = Row(gap: 24,
                    Image("ui/hud/build").Size(144),
                    Theme.Text(LocalizeKey.Notice_Coming_Soon, Theme.Heading))),
            new CloseButton().At(Anchor.TopRight, 12, 28));
        _tabs.Padding = _tabs.Padding with { Right = 760 };
        return Overlay(_rectPanelBuilding.Padded(new Insets(48, 16, 48, 28))).Size(1872, 450).At(Anchor.Bottom, y: 12);
    }
}
