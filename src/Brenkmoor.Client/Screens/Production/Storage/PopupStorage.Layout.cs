/*
 * Builds the storage popup: on the left the fill and the upgrade, on the right the tabs over a
 * list of item lines. Build stores the widgets that UpdateUI and ShowItems write to, and the list
 * uses NewLine to make a line and FillLine to put items into it. The requirements and the
 * max-level text share one well, where UpdateUI shows just one of them.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PopupStorage
{
    private const int Columns = 5;
    /// <summary>
    /// Three lines of five, 15 places, the least that a tab with any items shows.
    /// </summary>
    private const int PlacesInView = Columns * 3;
    private const int MostRequirements = 4;
    private const float PlaceGap = 12;

    private ListView _lines = null!;
    private XProgressBar _capacity = null!;
    private Row _layoutRequirement = null!;
    private TextButton _btnUpgrade = null!;
    private Widget _panelRequirements = null!;
    private Widget _panelMaxLevel = null!;
    private Widget _emptyNotice = null!;

    protected override Widget Build() => Theme.Dialog(LocalizeKey.Storage_Title, size: new(1600, 856), Row(gap: 32,
        Column(gap: 16,
            Theme.Figure("buildings/storage").Fill(),
            Theme.Text(LocalizeKey.Storage_Label_Capacity, Theme.Strong),
            _capacity = Theme.Meter(),
            Theme.Well(
                _panelRequirements = Column(gap: 16,
                    _layoutRequirement = Row(gap: 12),
                    _btnUpgrade = Theme.PrimaryButton(null, OnButtonUpgradeStoragePressed)),
                _panelMaxLevel = Theme.Text(LocalizeKey.Storage_Text_Max_Level, Theme.Heading)).Height(288)).Width(560),
        Theme.Tabbed(Tabs(),
            _lines = VerticalList(PlaceGap).WithItems(NewLine, FillLine).BarBeside(),
            _emptyNotice = Theme.Text(LocalizeKey.Storage_Text_Empty, Theme.Heading.OnWell()))));

    /// <summary>A line of places. Only the lines in view have them, as a full storage holds hundreds of items.</summary>
    private static Grid NewLine()
    {
        var line = Grid(Columns, cell: new(160, 192), PlaceGap);
        // FillLine casts the children by position, so a line holds exactly Columns cells and
        // nothing else.
        for (var place = 0; place < Columns; place++)
        {
            line.Add(new StorageItemUI());
        }

        return line;
    }

    private TabBar Tabs() => Theme.Tabs(
        (LocalizeKey.Storage_Toggle_All, OnTabAllChanged),
        (LocalizeKey.Storage_Toggle_Crop, OnTabCropChanged),
        (LocalizeKey.Storage_Toggle_Good, OnTabGoodChanged),
        (LocalizeKey.Storage_Toggle_Resource, OnTabResourcesChanged));
}
