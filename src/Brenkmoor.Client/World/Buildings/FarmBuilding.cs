namespace Brenkmoor.Client.World;

/// <summary>A crop field of three by three plots. A tap harvests a ripe plot, and otherwise opens the field.</summary>
public sealed class FarmBuilding : BaseBuilding
{
    public const int PlotsPerSide = 3;

    /// <summary>The room in the storage that one harvest needs.</summary>
    private const int HarvestYield = 2;

    private readonly SortingGroup _sortingGroup = new() { SortingOrder = SortingOrders.Highlight, Enabled = false };
    private readonly SpriteView _fieldSelected;
    private bool _isFocused;

    public FarmBuilding()
        : base(PlotsPerSide, PlotsPerSide)
    {
        AddComponent(_sortingGroup);
        _fieldSelected = Add(Ground("farm/field_selected"));
        _fieldSelected.Active = false;
        Add(Ground("farm/field"));

        static SpriteView Ground(string name) =>
            new(Game.Content.Sprite(name)) { SortingOrder = SortingOrders.Soil - 1 };
    }

    public IReadOnlyList<FarmLandCell> FarmLandCells { get; private set; } = [];

    /// <summary>Whether the storage can take a harvest. If not, the player is told so.</summary>
    public static bool CheckRoomForHarvest() => StorageRoom.Check(HarvestYield);

    public override void UpdateData(Data data)
    {
        base.UpdateData(data);
        FarmLandCells = [.. ListCell.OfType<FarmLandCell>()];
        CheckPeopleStatus();
    }

    public override void ListenerEventClick(Vector2 worldPosition)
    {
        if (CellAt(worldPosition) is not { } cell)
        {
            return;
        }

        var plant = GameController.Instance.GetPlantData(LandId, FieldId, cell.Row, cell.Col);
        if (plant is { Phase: PlantData.PlantPhase.PHASE_3 })
        {
            cell.PlayBouncingAnimation();
            Harvest(plant);
        }
        else if (_isFocused)
        {
            cell.OnClick();
        }
        else
        {
            Open();
        }
    }

    /// <summary>Asks for the field's popup, whatever is ripe on it.</summary>
    public void Open()
    {
        base.ListenerEventClick(WorldPosition);
        Log.Info($"RequestFieldInfo LandID: {LandId} - FieldID: {FieldId}");
        NetworkSender.RequestFieldInfo(LandId, FieldId);
        PlaySelect();
    }

    public override void SetPeoplePosition(BasePeopleController people)
    {
        base.SetPeoplePosition(people);
        if (_isFocused)
        {
            people.Hightlight();
        }
    }

    /// <summary>Raises the field and its worker above the dimmed map.</summary>
    public void Highlight()
    {
        _fieldSelected.Active = _sortingGroup.Enabled = _isFocused = true;
        GetPeople()?.Hightlight();
        foreach (var cell in FarmLandCells)
        {
            cell.Hightlight();
        }
    }

    public void UnHighlight()
    {
        _fieldSelected.Active = _sortingGroup.Enabled = _isFocused = false;
        GetPeople()?.ResetSortingOrder();
        foreach (var cell in FarmLandCells)
        {
            cell.UnHightlight();
        }
    }

    public void SetActiveFieldSelected(bool isActive) => _fieldSelected.Active = isActive;

    protected override void OnStart() => this.Listen(MessageKey.GameTime.Tick, OnTick);

    private void OnTick(int seconds)
    {
        // Each second, for every field: an enumerator of the list's interface would be allocated each time.
        for (var i = 0; i < FarmLandCells.Count; i++)
        {
            FarmLandCells[i].OnTick(seconds);
        }
    }

    private FarmLandCell? CellAt(Vector2 worldPosition)
    {
        var place = (WorldToLocal(worldPosition) / LandGrid.CellSize) + (new Vector2(MaxCol, MaxRow) / 2);
        var (col, row) = ((int)place.X, (int)place.Y);
        return col >= 0 && col < MaxCol ? FarmLandCells.ElementAtOrDefault(col + (MaxCol * row)) : null;
    }

    private void Harvest(PlantData plant)
    {
        if (CheckRoomForHarvest())
        {
            Log.Info($"RequestHarvest LandID: {LandId} - FieldID: {FieldId} - Index: {plant.Index}");
            NetworkSender.RequestHarvest(LandId, FieldId, plant.Index);
        }
    }
}
