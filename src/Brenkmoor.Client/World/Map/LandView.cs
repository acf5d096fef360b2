/*
 * Holds one land's cells and buildings, and answers which of them lies at a point. UpdateData sets
 * the grid, then InitBuilding turns each area record into cells, a building at their middle and an
 * assigned figure. Two tables are shared with the edit mode: _dictLandCell by (row, column) and
 * _dictBuildings by field id. A lookup goes from point to key, from key to cell, and by the cell's
 * field id to the building, but the building being dragged is considered first.
 */
namespace Brenkmoor.Client.World;

/// <summary>One land of the map, with its cells and buildings. Its origin is the land's centre.</summary>
public sealed partial class LandView : Node
{
    /// <summary>How far treetops, smoke and bubbles can reach beyond the land.</summary>
    private const float Overhang = 3;

    /// <summary>
    /// Played in this order, each for its given time, 5160 ms in all. The wait follows these
    /// numbers and not the animation's own end, so a change to an animation's length needs a change
    /// here.
    /// </summary>
    private static readonly (string Animation, int Milliseconds)[] Unboxing =
        [("build", 2000), ("unbox_start", 500), ("unbox_loop", 1330), ("unbox_end", 1330)];

    private readonly OrderedDictionary<int, BaseBuilding> _dictBuildings = [];
    /// <summary>
    /// Keyed by (row, column). A cell is entered even if its area's type yields no building, so a
    /// hit here does not promise an entry in _dictBuildings. The cells of a new building stay out
    /// until it is moved to its confirmed place.
    /// </summary>
    private readonly Dictionary<Vector2Int, BaseLandCell> _dictLandCell = [];
    /// <summary>
    /// A pool: an inactive effect is free for reuse, so the list grows only when all its effects
    /// are playing at once.
    /// </summary>
    private readonly List<SkeletonView> _listFxCompleteBuilding = [];
    private readonly BoxCollider _collider;
    private LandGrid _grid;

    public LandView() => _collider = AddComponent(new BoxCollider(default, LandManager.LAND_VIEW_TAG));

    /// <summary>
    /// Shrinking by a negative amount widens the area by Overhang.
    /// </summary>
    public override Rect? SubtreeBounds => _grid.Area.Shrink(-Overhang);

    public int LandId { get; set; }

    /// <summary>By field id. The table is live: buildings that are placed later appear in it.</summary>
    public IReadOnlyDictionary<int, BaseBuilding> Buildings => _dictBuildings;

    public void UpdateData(int landId, IReadOnlyDictionary<int, AreaData> areas)
    {
        // Land id and grid must be set before the loop, because CreateCells copies the id into
        // each cell and takes its position from the grid.
        var garden = GameController.Instance.Data.Garden;
        (LandId, _grid) = (landId, new(garden.Row, garden.Col));
        _collider.Area = _grid.Area;
        foreach (var area in areas.Values)
        {
            InitBuilding(area);
        }
    }

    public void InitBuilding(AreaData area)
    {
        // The cast gives null for anything but a crop field, and its cells then get no plants.
        var cells = CreateCells(area.Coordinates.Select(KeyOf), area.FieldId, area.AreaType, area as FieldAreaData);
        foreach (var cell in cells)
        {
            cell.Name = $"{area.FieldId}- Row:{cell.Row} - Col:{cell.Col}";
            _dictLandCell[cell.Key] = cell;
        }

        // The count is checked first because a building's position is the mean of its cells, which
        // fails on an empty list.
        if (cells.Count > 0 && BaseBuilding.Create(area.AreaType) is { } building)
        {
            _dictBuildings[area.FieldId] =
                StandOn(building, new(cells, LandId, area.FieldId, area.AreaType, area.Level));
            // Must follow the entry in _dictBuildings, since the building is looked up there by
            // its field id.
            AssignPeople(area.FieldId, area.PeopleItemCode);
        }
    }

    public BaseBuilding? GetBuildingByPosition(float localX, float localY)
    {
        // While a building is dragged from (2, 2) and was last dropped on (5, 5), a point in (5,
        // 5) gives that building and a point in (2, 2) gives null.
        var key = GetRowColByLocalPosition(new(localX, localY));
        if (_newPosDragging.Contains(key))
        {
            return _buildingDragging;
        }

        // The cells that a dragged building is leaving no longer answer for it.
        var building = _dictLandCell.TryGetValue(key, out var cell) ? Find(cell.FieldID) : null;
        return building == _buildingDragging ? null : building;
    }

    /// <summary>The keys of the cells that none of these areas covers.</summary>
    public List<Vector2Int> GetEmptyPosition(IReadOnlyDictionary<int, AreaData> areas) =>
        [.. _grid.Keys.Except(areas.Values.SelectMany(area => area.Coordinates).Select(KeyOf))];

    public BaseLandCell? GetBaseCell(int row, int col) => _dictLandCell.GetValueOrDefault(new(row, col));

    public void UpdatePlantData(PlotEventData data)
    {
        var plant = data.PlantData;
        // A key without a cell is ignored. The cell's data is rebuilt from the event, so its land
        // and field ids are overwritten along with the plant.
        GetBaseCell(plant.Row, plant.Col)?.UpdateData(
            new(plant.Row, plant.Col, data.LandID, data.FieldID, AreaData.Type.TYPE_FIELD), plant);
    }

    public void HarvestPlant(HarvestData data)
    {
        // A finished harvest is left to the plot itself; an unfinished one only redraws the plot
        // with the plant data that came along.
        if (data.IsHarvestComplete)
        {
            (GetBaseCell(data.PlantData.Row, data.PlantData.Col) as FarmLandCell)?.Harvest();
        }
        else
        {
            UpdatePlantData(data);
        }
    }

    /// <summary>A character that has no figure works unseen.</summary>
    public void AssignPeople(int fieldId, long peopleItemCode)
    {
        if (Find(fieldId) is { } building
            && PeopleManager.Instance.GetPeopleControllerByCode(peopleItemCode) is { } figure)
        {
            building.SetPeoplePosition(figure);
        }
    }

    public void CheckActionForPeople(int fieldId, bool isWork) => Find(fieldId)?.PlayActionForPeople(isWork);

    public void HighlightField(int fieldId)
    {
        // Any other kind of building, or an unknown id, is passed over and sends no focus event.
        if (Find(fieldId) is FarmBuilding field)
        {
            field.Highlight();
            MessageSystem.TriggerEvent(MessageKey.DetectInput.FocusBuilding, field.WorldPosition);
        }
    }

    public void UnHighlightField(int fieldId)
    {
        if (Find(fieldId) is FarmBuilding field)
        {
            field.UnHighlight();
            MessageSystem.TriggerEvent(MessageKey.DetectInput.LoseFocusBuilding);
        }
    }

    /// <summary>Hides a new building while a crate is nailed together in its place and bursts open.</summary>
    public async Task StartAnimationCompleteBuilding(BaseBuilding building)
    {
        Sounds.Play(SoundKey.sfx_build);
        building.IsInteractive = building.Active = false;
        // Each run takes an effect of its own, so several buildings can be unboxed at the same
        // time.
        var effect = GetFreeFxCompleteBuilding();
        effect.Position = building.Position;
        foreach (var (animation, milliseconds) in Unboxing)
        {
            effect.Track.Play(animation, loop: false);
            await Delay(milliseconds);
        }

        building.IsInteractive = building.Active = true;
        // Hands the effect back to the pool.
        effect.Active = false;
    }

    public SkeletonView GetFreeFxCompleteBuilding()
    {
        if (_listFxCompleteBuilding.Find(each => !each.Active) is not { } effect)
        {
            _listFxCompleteBuilding.Add(effect = Add(new SkeletonView(Game.Content.Skeleton("lands/unboxing"))));
        }

        // Marks the effect as taken, so the next call cannot pick it until its user sets Active to
        // false.
        effect.Active = true;
        return effect;
    }

    public Vector2 GetLocalPositionCell(int row, int col) => _grid.CenterOf(row, col);

    public Vector2 GetCellWorldPosition(int row, int col) => LocalToWorld(GetLocalPositionCell(row, col));

    public Vector2 GetCellWorldPosition(Vector2Int key) => GetCellWorldPosition(key.X, key.Y);

    public Vector2Int GetRowColByLocalPosition(Vector2 point) => _grid.KeyAt(point);

    public Vector2Int GetRowColByWorldPosition(Vector2 point) => _grid.KeyAt(WorldToLocal(point));

    public bool IsPointInRect(Vector2 worldPoint) => _grid.Area.Contains(WorldToLocal(worldPoint));

    /// <summary>
    /// The mean of the cells' centres: for a 3 by 3 square with rows and columns 0 to 2, that is
    /// the centre of cell (1, 1). The list must not be empty, as Aggregate would throw.
    /// </summary>
    public Vector2 GetPositionPlaceBuilding(IReadOnlyList<BaseLandCell> cells) =>
        cells.Select(cell => GetLocalPositionCell(cell.Row, cell.Col)).Aggregate(Vector2.Add) / cells.Count;

    /// <summary>
    /// The field id comes from the game controller and not from this land's tables, and the type is
    /// TYPE_FIELD whatever stands there.
    /// </summary>
    public BaseLandCell.Data GetCellPosition(Vector2 localPoint)
    {
        var (row, col) = GetRowColByLocalPosition(localPoint);
        return new(row, col, LandId, GameController.Instance.GetFieldID(LandId, row, col), AreaData.Type.TYPE_FIELD);
    }

    /// <summary>The garden writes a cell as (column, row).</summary>
    private static Vector2Int KeyOf(Vector2Int coordinate) => new(coordinate.Y, coordinate.X);

    private BaseBuilding? Find(int fieldId) => Buildings.GetValueOrDefault(fieldId);

    /// <param name="field">The record of a crop field, whose own plants the plots then show.</param>
    private List<BaseLandCell> CreateCells(
        IEnumerable<Vector2Int> keys, int fieldId, AreaData.Type type, FieldAreaData? field = null)
    {
        var cells = new List<BaseLandCell>();
        foreach (var (row, col) in keys)
        {
            var cell = Add(type == AreaData.Type.TYPE_FIELD ? new FarmLandCell() : new BaseLandCell());
            cell.Position = GetLocalPositionCell(row, col);
            // The count before adding is the cell's index, so the first key gets the first plant,
            // and so on. Keys and plants must therefore be in the same order; a cell beyond the
            // last plant gets null.
            cell.UpdateData(new(row, col, LandId, fieldId, type), field?.Plants.ElementAtOrDefault(cells.Count));
            cells.Add(cell);
        }

        // The cells are child nodes by now but not yet in _dictLandCell; entering them is up to
        // the caller.
        return cells;
    }

    private BaseBuilding StandOn(BaseBuilding building, BaseBuilding.Data data)
    {
        Add(building).Position = GetPositionPlaceBuilding(data.ListCell);
        building.UpdateData(data);
        return building;
    }
}
