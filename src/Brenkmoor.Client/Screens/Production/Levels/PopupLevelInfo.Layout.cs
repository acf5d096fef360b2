/*
 * Builds the widget tree that Show later fills. Build puts the progress bar and level label above
 * one well, which holds both the scrolling card groups and the note for a level without unlocks.
 * It also assigns _scrollRect and _txtName, so neither can be used before it has run.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PopupLevelInfo
{
    /// <summary>
    /// A sixth card in a group starts a second row.
    /// </summary>
    private const int Columns = 5;

    private readonly BarUserExp _barUserExp = new();
    private readonly Label _txtReachLevel = Label(Theme.Heading).SingleLine();
    private readonly Label _txtNoMoreUnlock = Theme.Text(LocalizeKey.Profile_Text_No_Item_Unlock, Theme.Body.OnWell());
    private readonly Grid _containerCrop = Cards();
    private readonly Grid _containerGoods = Cards();
    private readonly Grid _containerBuilding = Cards();
    private ScrollView _scrollRect = null!;
    private Label _txtName = null!;

    protected override Widget Build() => Theme.Dialog(title: null, size: new(1400, 0),
        Column(gap: 8,
            Row(_barUserExp.Width(440), Spacer(), _txtReachLevel).Padded(8, 0),
            Theme.Well(
                _scrollRect = VerticalScroll(Column(gap: 8,
                    Group(LocalizeKey.Profile_Group_Crops, _containerCrop),
                    Group(LocalizeKey.Profile_Group_Goods, _containerGoods),
                    Group(LocalizeKey.Profile_Group_Buildings, _containerBuilding))).BarBeside().AtMost(height: 620),
                _txtNoMoreUnlock).AtLeast(height: 228)))
        .With(dialog => _txtName = dialog.Title.Literal());

    private static Grid Cards() => Grid(Columns, ItemUnlockUI.CardSize, gap: 8).Aligned(Anchor.TopLeft);

    /// <summary>
    /// The heading is as tall as one card, so it stays level with the first row when the cards
    /// wrap. ShowGroup reaches this row as the grid's parent.
    /// </summary>
    private static Row Group(string heading, Grid cards) =>
        Row(gap: 16, Theme.Text(heading, Theme.Strong.OnWell()).Size(200, ItemUnlockUI.CardSize.Y), cards.Fill())
            .Aligned(Anchor.Top);
}
