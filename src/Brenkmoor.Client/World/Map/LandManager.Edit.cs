namespace Brenkmoor.Client.World;

// The edit mode: placing a building from the shop, and moving one that stands on the map.
public sealed partial class LandManager
{
    /// <summary>
    /// A server may refuse a move or an add with a toast, or not answer it at all, so after a refusal or this long a
    /// moved building is put back and a new one dropped.
    /// </summary>
    public const int PlacementTimeoutMs = 3000;

    private readonly EditModePanel _editMode;
    private readonly HighlightCellController _highlightCellController;
    private readonly Node _dragZone;

    /// <summary>The buildings that were put back for want of a reply, which may only have been slow.</summary>
    private readonly HashSet<BaseBuilding> _givenUp = [];

    /// <summary>The lands and first cells of the adds that were given up, which may only have been slow.</summary>
    private readonly List<(int LandId, Vector2Int Anchor)> _givenUpAdds = [];

    private BaseBuilding? _draggingBuilding;
    private BuildingItemData? _newBuildingData;
    private bool _isDragging;

    /// <summary>From the opening of the shop until it closes or the new building is placed.</summary>
    private bool _isBuildingMode;

    /// <summary>Stands for the request whose reply is awaited, if there is one.</summary>
    private object? _request;

    public void SetNoticeFieldInfo(bool show) => _editMode.NoticeFieldInfo.Active = show;

    public void HandlePressInput(Vector2 worldPos)
    {
        if (PopupManager.Instance.CurrentPopupShowing() is null && FindLiftable(worldPos) is { } building)
        {
            PickUp(building);
            _highlightCellController.BringIntoView();
            MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, true);
        }
    }

    /// <returns>Whether the drag moves a building; if not, it is the camera's.</returns>
    public bool HandleBeginDrag(Vector2 worldPos)
    {
        if (!_editMode.Active || FindLiftable(worldPos) is not { } building)
        {
            return false;
        }

        PickUp(building);
        LandOf(building).OnBeginDrag(building);
        return _isDragging = true;
    }

    /// <inheritdoc cref="HandleBeginDrag"/>
    public bool HandleDrag(Vector2 worldPos)
    {
        if (_isDragging)
        {
            _editMode.PutButton.SetInteractable(UpdateHighlightCell(worldPos));
        }

        return _isDragging;
    }

    /// <inheritdoc cref="HandleBeginDrag"/>
    public bool HandleEndDrag(Vector2 worldPos)
    {
        if (!_isDragging || _draggingBuilding is not { } building)
        {
            return false;
        }

        if (FindObstacles(building).FirstOrDefault(key => key is not null) is { } complaint)
        {
            MessageSystem.TriggerEvent(
                MessageKey.PopupMessage.ReceiveToastInfo, ToastPosition.Bot, LocalizationManager.GetString(complaint));
        }

        ResetLands();
        LandOf(building).OnBeginDrag(building);
        GetLandView(building.ListCell[0].WorldPosition)?.OnEndDrag(building);
        _isDragging = false;
        _highlightCellController.BringIntoView();
        return true;
    }

    /// <summary>Stands a new building on the first land that has room, looking first at those on screen.</summary>
    public void InitNewBuildingOnLand(BuildingItemData item)
    {
        // The shop has slid away for the new building, and must come back as for a refusal.
        if (_draggingBuilding is not null)
        {
            MessageSystem.TriggerEvent(MessageKey.Building.CanceBuilding);
            return;
        }

        _newBuildingData = item;
        var land = FindLandViewInsideCamera().Union(_landViews.Values)
            .FirstOrDefault(each => each.CheckPlaceNewBuildingOnLand(item.Type));
        if (land?.CreateNewBuilding(item.Type) is not { } building)
        {
            MessageSystem.TriggerEvent(MessageKey.Building.CanceBuilding);
            Toast.Show(LocalizeKey.Error_Out_Of_Space_All_Land);
            return;
        }

        _isBuildingMode = true;
        MessageSystem.TriggerEvent(MessageKey.DetectInput.MoveCameraToLand, building.WorldPosition);
        PickUp(building);
        _highlightCellController.BringIntoView();
        MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, true);
    }

    /// <summary>
    /// Snaps the building under edit to the cells nearest a point, unless it may not go there at all.
    /// </summary>
    /// <returns>Whether it can be put down where it is now.</returns>
    public bool UpdateHighlightCell(Vector2 worldPos)
    {
        if (_draggingBuilding is not { } building)
        {
            return false;
        }

        // A field that has been placed stays on its land.
        var onlyLand = building is FarmBuilding && !_isBuildingMode ? LandOf(building) : null;
        var centers = building.ListCell
            .Select(cell => worldPos + cell.Position)
            .Select(point => GetLandView(point) is { } land && land == (onlyLand ?? land)
                ? land.GetCellWorldPosition(land.GetRowColByWorldPosition(point))
                : (Vector2?)null)
            .ToList();
        if (centers.Aggregate((sum, center) => sum + center) is { } total)
        {
            building.WorldPosition = total / centers.Count;
        }

        return CheckHighLightCell();
    }

    /// <summary>Colours the markers of the building under edit.</summary>
    /// <returns>Whether every cell is free.</returns>
    public bool CheckHighLightCell()
    {
        if (_draggingBuilding is not { } building)
        {
            return false;
        }

        var obstacles = FindObstacles(building);
        for (var i = 0; i < obstacles.Count; i++)
        {
            _highlightCellController.SetReadyCell(i, obstacles[i] is null, building.ListCell[i].WorldPosition);
        }

        _highlightCellController.CalculatorArrow(building.WorldPosition);
        return obstacles.All(obstacle => obstacle is null);
    }

    /// <summary>Asks the server to put the building down. Nothing changes until it answers.</summary>
    public void PutBuildingAt()
    {
        if (_request is not null
            || _draggingBuilding is not { } building
            || GetLandView(building.WorldPosition) is not { } land)
        {
            return;
        }

        var anchor = land.GetRowColByWorldPosition(building.ListCell[0].WorldPosition);
        _request = new();
        TouchBlock.Hold();
        if (_isBuildingMode && _newBuildingData is { } item)
        {
            AwaitAnswer(_request, () => _givenUpAdds.Add((land.LandId, anchor)));
            NetworkSender.CreateNewBuilding(land.LandId, (int)item.Type, item.IdBuilding, anchor);
        }
        else
        {
            AwaitAnswer(_request, () => _givenUp.Add(building));
            NetworkSender.MoveBuildingToNewPosition(building.LandId, land.LandId, building.FieldId, anchor);
        }
    }

    public void PlaceNewBuildingAt(ReceiveBuildingAddEvent reply)
    {
        if (CatchUpWithAdd(reply)
            || !_isBuildingMode || _draggingBuilding is not { } building || !EndRequest())
        {
            return;
        }

        // A land that the map doesn't know is as good as a refusal.
        if (!reply.IsSuccess || !_landViews.TryGetValue(reply.NewLandId, out var land))
        {
            ListenerClickButtonCancel();
            return;
        }

        land.PutNewBuildingAt(building, reply.NewLandId, reply.NewFieldId);
        ClearEdit();
        EndBuildingMode();
    }

    public void MoveNewBuildingAt(ReceiveBuildingMoveEvent reply)
    {
        if (GetLandByIndex(reply.OldLandId)?.Buildings.GetValueOrDefault(reply.OldFieldId) is not { } building)
        {
            return;
        }

        if (building == _draggingBuilding && EndRequest())
        {
            if (!_landViews.TryGetValue(reply.NewLandId, out var land))
            {
                ListenerClickButtonCancel();
                return;
            }

            HandToNewLand(building, land, reply);
            ClearEdit();
            AnnouncePlacement();
        }
        else if (_givenUp.Remove(building))
        {
            CatchUpWithMove(building, reply);
        }
    }

    /// <summary>Drops a new building, and puts a moved one back.</summary>
    public void ListenerClickButtonCancel()
    {
        if (_request is not null || _draggingBuilding is not { } building)
        {
            return;
        }

        ClearEdit();
        if (_isBuildingMode)
        {
            LandOf(building).CancelCreateNewBuilding(building);
            MessageSystem.TriggerEvent(MessageKey.Building.CanceBuilding);
        }
        else
        {
            LandOf(building).PutBackBuildingOriginPos(building);
            MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, false);
        }
    }

    private LandView LandOf(BaseBuilding building) => _landViews[building.LandId];

    /// <summary>
    /// While a new building is being placed, no other can be lifted; nor ever one that is still in its crate.
    /// </summary>
    private BaseBuilding? FindLiftable(Vector2 worldPos) =>
        FindTouched(worldPos) is { CanDrag: true, IsInteractive: true } building
        && (!_isBuildingMode || building == _draggingBuilding)
            ? building
            : null;

    private void PickUp(BaseBuilding building)
    {
        if (_draggingBuilding is { } other && other != building)
        {
            ClearEdit();
            LandOf(other).PutBackBuildingOriginPos(other);
        }

        _draggingBuilding = building;
        building.SetParent(_dragZone, keepWorldPosition: true);
        _highlightCellController.CreateHighlightBuilding(building, LandOf(building));
        SetNoticeFieldInfo(building is FarmBuilding);
        _editMode.Active = true;
        _editMode.PutButton.SetInteractable(UpdateHighlightCell(building.WorldPosition));
    }

    /// <summary>
    /// For each cell, the key of the text that says why the building can't stand there; null where it can.
    /// </summary>
    private List<string?> FindObstacles(BaseBuilding building)
    {
        var cells = building.ListCell.ConvertAll(cell => (cell.WorldPosition, Land: GetLandView(cell.WorldPosition)));
        var straddles = cells.Select(cell => cell.Land).OfType<LandView>().Distinct().Count() > 1;
        return cells.ConvertAll(cell => cell switch
        {
            _ when straddles => LocalizeKey.Error_Not_Build_On_Here,
            (_, null) => LocalizeKey.Error_Building_Place_Out_Land,
            var (point, land) when land.CheckCellNotAvailable(land.GetRowColByWorldPosition(point), building) =>
                LocalizeKey.Error_Not_Build_On_Another_Building,
            _ => null,
        });
    }

    /// <summary>Gives the request that is about to be sent up when the server refuses it, or keeps silent too long.</summary>
    /// <param name="noteGivenUp">Keeps what is needed to follow a reply that was only slow.</param>
    private void AwaitAnswer(object request, Action noteGivenUp)
    {
        PendingRequests.Instance.Await(answer =>
        {
            if (answer == PendingRequests.Answer.Refused)
            {
                GiveUp(request, noteGivenUp);
            }
        });
        GiveUpUnlessAnswered(request, noteGivenUp).Forget();
    }

    private async Task GiveUpUnlessAnswered(object request, Action noteGivenUp)
    {
        await UnscaledDelay(PlacementTimeoutMs);
        GiveUp(request, noteGivenUp);
    }

    private void GiveUp(object request, Action noteGivenUp)
    {
        if (_request == request && EndRequest())
        {
            noteGivenUp();
            ListenerClickButtonCancel();
        }
    }

    /// <summary>Follows the garden, in which an add that was given up has happened after all.</summary>
    /// <returns>Whether the reply was that add's.</returns>
    private bool CatchUpWithAdd(ReceiveBuildingAddEvent reply)
    {
        if (!reply.IsSuccess
            || Garden.FindArea(reply.NewLandId, reply.NewFieldId) is not { Coordinates: [var (col, row), ..] } area
            || !_landViews.TryGetValue(reply.NewLandId, out var land)
            || !_givenUpAdds.Remove((reply.NewLandId, new(row, col))))
        {
            return false;
        }

        if (!land.Buildings.ContainsKey(area.FieldId))
        {
            land.InitBuilding(area);
        }

        // The shop came back when the add was given up. Unless another building is being placed from it by now, it
        // closes as for any placement.
        if (_isBuildingMode && _draggingBuilding is null)
        {
            EndBuildingMode();
        }
        else
        {
            ArrangePeopleUnlessEditing();
        }

        return true;
    }

    /// <summary>Follows the garden, in which a move that was given up has happened after all.</summary>
    private void CatchUpWithMove(BaseBuilding building, ReceiveBuildingMoveEvent reply)
    {
        if (Garden.FindArea(reply.NewLandId, reply.NewFieldId) is not { Coordinates: [var (col, row), ..] }
            || !_landViews.TryGetValue(reply.NewLandId, out var land))
        {
            return;
        }

        if (building == _draggingBuilding)
        {
            ListenerClickButtonCancel();
        }

        building.WorldPosition = land.GetCellWorldPosition(row, col) - building.ListCell[0].Position;
        HandToNewLand(building, land, reply);
        ArrangePeopleUnlessEditing();
    }

    private void ArrangePeopleUnlessEditing()
    {
        // Arranging shows the figures, which stay hidden while another building is under edit.
        if (!_editMode.Active)
        {
            ArrangePeople();
        }
    }

    private void HandToNewLand(BaseBuilding building, LandView land, ReceiveBuildingMoveEvent reply)
    {
        if (building.LandId != reply.NewLandId)
        {
            LandOf(building).RemoveBuildingData(building);
        }

        land.MoveBuildingToNewPosition(building, reply.NewLandId, reply.NewFieldId);
    }

    /// <returns>False when no reply was awaited.</returns>
    private bool EndRequest()
    {
        if (_request is null)
        {
            return false;
        }

        _request = null;
        TouchBlock.Release();
        return true;
    }

    private void ResetLands()
    {
        foreach (var land in _landViews.Values)
        {
            land.ResetDragDropBuilding();
        }
    }

    private void ClearEdit()
    {
        ResetLands();
        (_draggingBuilding, _isDragging, _editMode.Active) = (null, false, false);
        _highlightCellController.ClearHighlightBuilding();
    }

    /// <summary>The new building stands: the shop closes.</summary>
    private void EndBuildingMode()
    {
        _isBuildingMode = false;
        MessageSystem.TriggerEvent(MessageKey.Building.PlaceBuilding);
        AnnouncePlacement();
    }

    private void AnnouncePlacement()
    {
        MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, false);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowSettingTopBar, TopBarCanvas.TopBarType.All);
        ArrangePeople();
    }
}
