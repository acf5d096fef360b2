/*
 * Owns the land views and connects them to input, popups and server events. OnStart subscribes to
 * the messages and starts BuildMap, which waits for the garden data, lays the tiles, places each
 * land on the spiral and clears the decor under buildings. A tap goes through HandleClickInput to
 * FindTouched, which picks a building by its picture or by its cell. The crop and resource popups
 * share one dimming layer, and _isDimmed both keeps a second one from dimming again and changes
 * how touches are resolved. The edit mode works on the same _landViews and _editMode.
 */
namespace Brenkmoor.Client.World;

/// <summary>
/// Builds the map once the garden has arrived, and hands taps and events to the land that they are meant for.
/// </summary>
public sealed partial class LandManager : Node
{
    public const string LAND_VIEW_TAG = "LandView";

    private const float DimAlpha = 0.5f;
    private const float DimSeconds = 0.3f;

    /// <summary>
    /// Keyed by land ID but kept in the order of creation, which decides which land a search finds
    /// first.
    /// </summary>
    private readonly OrderedDictionary<int, LandView> _landViews = [];
    private readonly TileManager _tileManager;
    private readonly SpriteView _blackLayer;
    /// <summary>
    /// False while the shop is open, which stops plain taps only.
    /// </summary>
    private bool _canTouchLand = true;
    private bool _isDimmed;
    /// <summary>
    /// Remembered because the message that lowers the site doesn't say which one it was.
    /// </summary>
    private ResourcesBuilding? _raisedSite;

    public LandManager(TileManager tileManager, EditModePanel editMode)
    {
        (_tileManager, _editMode) = (tileManager, editMode);
        editMode.PutButton.Clicked += PutBuildingAt;
        editMode.CancelButton.Clicked += ListenerClickButtonCancel;
        _highlightCellController = Add(new HighlightCellController(editMode));
        // A building under edit is reparented to this node, and so takes its sorting order instead
        // of its land's.
        _dragZone = Add(new Node("DragZone"));
        _dragZone.AddComponent(new SortingGroup { SortingOrder = SortingOrders.Highlight });
        _blackLayer = Add(new SpriteView(Game.Content.Sprite("lands/effects/blank"))
        {
            Name = "Dimming",
            SortingOrder = SortingOrders.Dimming,
            Tint = Color.Clear,
            Active = false,
        });
    }

    private static GardenData Garden => GameController.Instance.Data.Garden;

    public void HandleClickInput(Vector2 worldPos)
    {
        if (!_canTouchLand || _editMode.Active || FindTouched(worldPos) is not { IsInteractive: true } building)
        {
            return;
        }

        var popup = PopupManager.Instance.CurrentPopupShowing();
        // With a popup open, a tap counts only if it is the crop popup and the building is its own
        // field: both the land and the field ID must match, as field 3 of another land is a
        // different building.
        if (popup is null
            || (popup is PopupCropJob job && (job.LandId, job.FieldId) == (building.LandId, building.FieldId)))
        {
            building.ListenerEventClick(worldPos);
        }
    }

    /// <summary>The building that stands on the cell under a point.</summary>
    public BaseBuilding? DetectInteractBuilding(Vector2 worldPos)
    {
        if (BoxCollider.At(worldPos) is not { Tag: LAND_VIEW_TAG, Node: LandView land })
        {
            return null;
        }

        // The land looks its buildings up in its own frame, so the point must be converted first.
        var point = land.WorldToLocal(worldPos);
        return land.GetBuildingByPosition(point.X, point.Y);
    }

    public LandView? GetLandByIndex(int landId) => _landViews.GetValueOrDefault(landId);

    public LandView? GetLandView(Vector2 worldPoint) =>
        _landViews.Values.FirstOrDefault(land => land.IsPointInRect(worldPoint));

    /// <summary>The lands whose centre is on screen.</summary>
    public List<LandView> FindLandViewInsideCamera() =>
        [.. _landViews.Values.Where(land => Game.Camera.View.Overlaps(new(land.WorldPosition, Vector2.Zero)))];

    /// <summary>Tells the characters where they may stroll: on the free cells of the first land.</summary>
    public void ArrangePeople()
    {
        if (Garden.Lands.Values.FirstOrDefault() is { } first && GetLandByIndex(first.ID) is { } land)
        {
            MessageSystem.TriggerEvent(MessageKey.People.Arrange, land.GetEmptyPosition(first.Areas), land);
        }
    }

    protected override void OnStart()
    {
        // Subscribed before the map exists. An event that comes early finds no land by its ID and
        // is dropped by the null checks.
        this.Listen(MessageKey.PopupMessage.ShowPopupBuildingItem, () => SetShopOpen(true));
        this.Listen(MessageKey.PopupMessage.HidePopupBuildingItem, () => SetShopOpen(false));
        this.Listen(MessageKey.FarmActionController.Seeding, UpdatePlantData);
        this.Listen(MessageKey.FarmActionController.Harvest, data => GetLandByIndex(data.LandID)?.HarvestPlant(data));
        this.Listen(MessageKey.FarmActionController.UpdatePlant, UpdatePlantData);
        this.Listen(MessageKey.PlayerController.AssignTask, OnAssignTask);
        this.Listen(MessageKey.People.CheckAction, CheckActionForPeople);
        this.Listen(MessageKey.PopupMessage.ShowPopupCropJob, ShowPopupCropJob);
        this.Listen(MessageKey.PopupMessage.HidePopupCropJob, HidePopupCropJob);
        this.Listen(MessageKey.PopupMessage.ShowPopupResources, ShowPopupResources);
        this.Listen(MessageKey.DetectInput.LoseFocusBuilding, LowerSite);
        this.Listen(MessageKey.Building.InitBuilding, InitNewBuildingOnLand);
        this.Listen(MessageKey.Building.ReceiveBuildingAdd, PlaceNewBuildingAt);
        this.Listen(MessageKey.Building.ReceiveBuildingMove, MoveNewBuildingAt);
        BuildMap().Forget();
    }

    private async Task BuildMap()
    {
        // The patience is in milliseconds and the clock in seconds. Unscaled time keeps the
        // deadline independent of the game's time scale.
        var deadline = Game.Time.UnscaledNow + (NetworkManager.PatienceMs / 1000.0);
        await Until(() => Garden.IsLandUpdated || Game.Time.UnscaledNow > deadline);
        if (!Garden.IsLandUpdated)
        {
            // A garden that has come in time may still be waiting in the queue.
            NetworkManager.Instance.GiveUpUnless(() => Garden.IsLandUpdated);
            // This wait has no deadline: nothing below may run without the garden's size and
            // lands.
            await Until(() => Garden.IsLandUpdated);
        }

        _tileManager.CreateMap(Garden, Garden.Row, Garden.Col);
        _blackLayer.Size = _tileManager.GetMapSize() + new Vector2(2);
        _blackLayer.WorldPosition = _tileManager.GetCenterPosition() * LandGrid.CellSize;
        InitLandView(Garden);
        foreach (var land in Garden.Lands.Values)
        {
            // Coordinates hold (col, row), whereas GetCellWorldPosition takes the row first. The
            // land views must exist by now, since they turn cells into world positions.
            foreach (var (col, row) in land.Areas.Values.SelectMany(area => area.Coordinates))
            {
                _tileManager.RemoveDecor(_landViews[land.ID].GetCellWorldPosition(row, col));
            }
        }

        ArrangePeople();
    }

    private void InitLandView(GardenData garden)
    {
        var grid = new LandGrid(garden.Row, garden.Col);
        // Pairs the lands with the places in order: the first four go to (0, 0), (1, 0), (1, 1)
        // and (0, 1). The spiral yields one place even for a total of 0, but Zip stops at the
        // shorter list, so an empty garden gets no land.
        foreach (var (land, place) in garden.Lands.Values.Zip(new GenLandSpiral().GetListPos(garden.Lands.Count)))
        {
            var view = CreateLandView(land, grid.LandCenter(place));
            // The count is 1 only just after the first land was added, so the tutorial hears of
            // that land's buildings alone.
            if (_landViews.Count == 1)
            {
                MessageSystem.TriggerEvent(MessageKey.Tutorial.GetAllBuilding, view.Buildings);
            }
        }
    }

    private LandView CreateLandView(LandData land, Vector2 position)
    {
        var view = _landViews[land.ID] = Add(new LandView { Name = $"LandId {land.ID}", Position = position });
        view.UpdateData(land.ID, land.Areas);
        return view;
    }

    /// <summary>
    /// The building that the player sees at a point, for bubbles and roofs reach over the cells behind them. A focused
    /// field and a building under edit are drawn above all that, so then the cells come first.
    /// </summary>
    private BaseBuilding? FindTouched(Vector2 worldPos)
    {
        var frontToBack = _landViews.Values.SelectMany(land => land.Buildings.Values)
            .Where(building => building.Active)
            .ToList();

        // Lowest first, and those level with each other in their order: by hand, as a query sorting by a number would
        // have the runtime compile it at the first tap.
        var heights = new float[frontToBack.Count];
        // Insertion sort: before each round the entries below i are in order. Heights 3, 1, 2
        // become 1, 3, 2 and then 1, 2, 3. The strict comparison leaves equal heights in their
        // order.
        for (var i = 0; i < frontToBack.Count; i++)
        {
            var (building, y) = (frontToBack[i], frontToBack[i].WorldPosition.Y);
            var place = i;
            for (; place > 0 && heights[place - 1] > y; place--)
            {
                (frontToBack[place], heights[place]) = (frontToBack[place - 1], heights[place - 1]);
            }

            (frontToBack[place], heights[place]) = (building, y);
        }

        // All the bubbles are tried before any body, so a bubble wins even over a building that
        // stands in front of it.
        var seen = frontToBack.Find(building => building.StatusUI?.Covers(worldPos) == true)
            ?? frontToBack.Find(building => building.Spine.Covers(worldPos));
        var standing = DetectInteractBuilding(worldPos);
        return _isDimmed || _editMode.Active ? standing ?? seen : seen ?? standing;
    }

    /// <summary>
    /// Closing the shop also ends the building mode, which makes the other buildings liftable
    /// again.
    /// </summary>
    private void SetShopOpen(bool isOpen) => (_canTouchLand, _isBuildingMode) = (!isOpen, isOpen);

    private void UpdatePlantData(PlotEventData data) => GetLandByIndex(data.LandID)?.UpdatePlantData(data);

    private void OnAssignTask(AssignTaskData data) =>
        GetLandByIndex(data.LandID)?.AssignPeople(data.FieldID, data.PeopleCode);

    private void CheckActionForPeople(int landId, int fieldId, bool isWork) =>
        GetLandByIndex(landId)?.CheckActionForPeople(fieldId, isWork);

    /// <summary>
    /// Ignored while something is already dimmed, and for an unknown land, so the layer never
    /// darkens without a land to highlight on.
    /// </summary>
    private void ShowPopupCropJob(CropJobData data)
    {
        if (!_isDimmed && GetLandByIndex(data.LandID) is { } land)
        {
            Dim(true);
            land.HighlightField(data.FieldArea.FieldId);
        }
    }

    private void HidePopupCropJob(int landId, int fieldId)
    {
        if (GetLandByIndex(landId) is { } land)
        {
            Dim(false);
            land.UnHighlightField(fieldId);
        }
    }

    private void ShowPopupResources(MinerJobData data)
    {
        // A missing land, a missing field and a building of another kind all fail this one
        // pattern, and nothing is dimmed.
        if (!_isDimmed && GetLandByIndex(data.LandId)?.Buildings.GetValueOrDefault(data.ResourceData.FieldId)
                is ResourcesBuilding site)
        {
            Dim(true);
            (_raisedSite = site).Highlight(true);
        }
    }

    private void LowerSite()
    {
        // Losing focus with no site raised must do nothing, or it would lift the dimming that
        // belongs to an open crop popup.
        if (_raisedSite is { } site)
        {
            Dim(false);
            site.Highlight(false);
            _raisedSite = null;
        }
    }

    private void Dim(bool isDimmed)
    {
        // Set at once, not when the fade ends, so touches and further popups follow the new state
        // during the 0.3 seconds.
        _isDimmed = isDimmed;
        _blackLayer.Active = true;
        // A fade still running has to go first. If the layer is darkened again during a fade-out,
        // the old completion would otherwise deactivate it.
        _blackLayer.KillTweens();
        _blackLayer.TweenFade(isDimmed ? DimAlpha : 0, DimSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() => _blackLayer.Active = isDimmed);
    }
}
