/*
 * Builds a panel along the bottom, with the worker beside the seeds, and a separate grid of plots
 * that lies over the field on the map. The grid stays hidden until LayPlotsOverField finds the
 * building at the current LandId and FieldId; from then on OnLateUpdate keeps it on that building.
 * The seed cells read _seedDatas by index, so the list has to be refilled when that is replaced.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PopupCropJob
{
    private const float Gap = 16;
    private const float PlotSize = LandGrid.CellSize * Sprite.PixelsPerUnit;

    private readonly List<CropLandUI> _cropLandUIs = [.. Enumerable.Range(1, PlotCount).Select(n => new CropLandUI(n))];
    private ListView _listViewSeeds = null!;
    private ScrollViewNavigationArrowController _scrollViewNavigationArrowController = null!;
    private Widget _seedTray = null!;
    private Widget _plots = null!;
    private Node? _field;

    protected override Widget Build()
    {
        // The plots only show state: being untouchable, they let a tap through to the field
        // beneath.
        _plots = Add(Grid(PlotsPerSide, new(PlotSize)).Holding(_cropLandUIs).At(Anchor.Center).Untouchable().Hidden());
        _listViewSeeds = HorizontalList(gap: 8).BarBeside()
            .WithItems(NewSeedCell, (cell, index) => cell.UpdateData(_seedDatas[index]));
        _scrollViewNavigationArrowController = new(_listViewSeeds);
        _seedTray = Overlay(
            Theme.Frame(Theme.Well(_scrollViewNavigationArrowController).Padded(new Insets(12, 12, 12, 16)))
                .Padded(new Insets(52, 60, 56, 48)),
            Theme.Ribbon(Theme.Text(LocalizeKey.BuildingName_Text_Field, Theme.Title)).At(Anchor.TopLeft, 40, 44),
            new CloseButton().At(Anchor.TopRight, 8, 24));

        var besideWorker = new Insets(PeopleListItemUI.PanelSize.X + Gap, 0, 0, 0);
        // The tray and the list of characters take the same place, which is why one makes way for
        // the other.
        return Overlay(
                WorkerPanel.At(Anchor.BottomLeft),
                _seedTray.Height(PeopleListItemUI.ListHeight).Along(Anchor.Bottom, besideWorker),
                WorkerPanel.ListPanel.Along(Anchor.Bottom, besideWorker))
            .Height(PeopleListItemUI.PanelSize.Y)
            .Along(Anchor.Bottom, new Insets(Gap, 0, Gap, Gap));
    }

    protected override void OnLateUpdate()
    {
        // The camera glides to the field while the popup comes in.
        if (_plots.Active && _field.IsAlive())
        {
            _plots.WorldPosition = _field.WorldPosition;
            // Undoes the popup's own scale: a cell is CellSize * PixelsPerUnit wide, so after this
            // factor and M11 it spans CellSize in the world, as on the field.
            _plots.Scale = new(1 / (Sprite.PixelsPerUnit * WorldMatrix.M11));
        }
    }

    private void LayPlotsOverField()
    {
        // Needs LandId and FieldId to be set already. If no building matches, the plots stay
        // hidden.
        _field = Game.Scenes.Root.FindAll<FarmBuilding>().FirstOrDefault(field => field.IsAt(LandId, FieldId));
        _plots.Active = _field is not null;
    }
}
