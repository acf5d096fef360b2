namespace Brenkmoor.Client.World;

// A land's share of the edit mode.
public sealed partial class LandView
{
    /// <summary>The field id of a building that the server has not confirmed yet.</summary>
    private const int Unplaced = -1;

    /// <summary>The free square that was found for a new building, or the cells under a building's last drop.</summary>
    private List<Vector2Int> _newPosDragging = [];
    private BaseBuilding? _buildingDragging;

    /// <summary>
    /// Looks for the first free square, row by row from the bottom left, and keeps it for a new building.
    /// </summary>
    public bool CheckPlaceNewBuildingOnLand(AreaData.Type type)
    {
        var side = type is AreaData.Type.TYPE_CLAY or AreaData.Type.TYPE_TREE ? 1 : 3;
        _newPosDragging = _grid.Keys
            .Select(start => new LandGrid(side, side).Keys.Select(step => start + step).ToList())
            .FirstOrDefault(square => square.All(key => _grid.Contains(key) && !_dictLandCell.ContainsKey(key)), []);
        return _newPosDragging.Count > 0;
    }

    /// <summary>Stands a field, a pen or a machine on the square that was found. Nothing else can be bought.</summary>
    public BaseBuilding? CreateNewBuilding(AreaData.Type type)
    {
        if (AreaData.Create(type) is not (FieldAreaData or AnimalAreaData or MachineAreaData)
            || BaseBuilding.Create(type) is not { } building)
        {
            ResetDragDropBuilding();
            return null;
        }

        var cells = CreateCells(_newPosDragging, Unplaced, type);
        cells.ForEach(cell => cell.Name = $"New- Row:{cell.Row} - Col:{cell.Col}");
        return _buildingDragging = StandOn(building, new(cells, LandId, Unplaced, type, Level: 0));
    }

    /// <summary>A building's own old cells count as free.</summary>
    public bool CheckCellNotAvailable(Vector2Int key, BaseBuilding building) =>
        _dictLandCell.TryGetValue(key, out var cell)
            ? (cell.LandID, cell.FieldID) != (building.LandId, building.FieldId)
            : !_grid.Contains(key);

    public void OnBeginDrag(BaseBuilding building) => _buildingDragging = building;

    public void OnEndDrag(BaseBuilding building)
    {
        _newPosDragging = [.. building.ListCell.Select(cell => GetRowColByWorldPosition(cell.WorldPosition))];
        _buildingDragging = building;
    }

    public void ResetDragDropBuilding() => (_newPosDragging, _buildingDragging) = ([], null);

    public void PutBackBuildingOriginPos(BaseBuilding building)
    {
        Add(building).Position = GetPositionPlaceBuilding(building.ListCell);
        ResetDragDropBuilding();
    }

    public void CancelCreateNewBuilding(BaseBuilding building)
    {
        building.Destroy();
        ResetDragDropBuilding();
    }

    public void PutNewBuildingAt(BaseBuilding building, int newLandId, int newFieldId)
    {
        MoveBuildingToNewPosition(building, newLandId, newFieldId);
        StartAnimationCompleteBuilding(building).Forget();
    }

    /// <summary>Forgets a building and its cells, if it is one of this land's.</summary>
    public void RemoveBuildingData(BaseBuilding building)
    {
        if (Find(building.FieldId) == building)
        {
            ForgetCells(building);
            _dictBuildings.Remove(building.FieldId);
        }

        ResetDragDropBuilding();
    }

    /// <summary>Takes a building on the cells that it hovers over.</summary>
    public void MoveBuildingToNewPosition(BaseBuilding building, int newLandId, int newFieldId)
    {
        if (Find(building.FieldId) == building)
        {
            ForgetCells(building);

            // A move within the land may renumber the field.
            if (building.FieldId != newFieldId)
            {
                _dictBuildings.Remove(building.FieldId);
            }
        }

        (building.LandId, building.FieldId) = (newLandId, newFieldId);
        foreach (var cell in building.ListCell)
        {
            (cell.Row, cell.Col) = GetRowColByWorldPosition(cell.WorldPosition);
            (cell.LandID, cell.FieldID) = (newLandId, newFieldId);
            _dictLandCell[cell.Key] = cell;
        }

        _dictBuildings[newFieldId] = building;
        PutBackBuildingOriginPos(building);
    }

    private void ForgetCells(BaseBuilding building) =>
        building.ListCell.ForEach(cell => _dictLandCell.Remove(cell.Key));
}
