/*
 * Draws the feedback for the building that LandManager has under edit; whether a cell is free is
 * decided there, not here. CreateHighlightBuilding has to come first, as it lays out a marker for
 * each cell and sets the reach from which the arrows and both button points are measured. After
 * that SetReadyCell recolours single markers and CalculatorArrow moves the centre, while the late
 * update hands the button points to the panel. ClearHighlightBuilding only deactivates the node.
 */
namespace Brenkmoor.Client.World;

/// <summary>
/// Marks the building under edit: green and red cells, four arrows, and the two buttons at its lower corners.
/// </summary>
public sealed class HighlightCellController : Node
{
    /// <summary>
    /// Counter-clockwise from the right, so that an entry's index times 90 is also its arrow's
    /// rotation.
    /// </summary>
    private static readonly Vector2[] Directions = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    private readonly Sprite _sprtGreen = Game.Content.Sprite("lands/edit/free");
    private readonly Sprite _sprtRed = Game.Content.Sprite("lands/edit/taken");
    private readonly EditModePanel _panel;
    private readonly Node _markers;
    private readonly SpriteView[] _arrows;
    private Vector2 _distance;
    private Vector2 _centerPos;

    public HighlightCellController(EditModePanel panel)
    {
        _panel = panel;
        Active = false;
        AddComponent(new SortingGroup { SortingOrder = SortingOrders.EditMarkers });
        _markers = Add(new Node("Markers"));
        var arrow = Game.Content.Sprite("lands/edit/arrow");
        _arrows = [.. Directions.Select((_, turns) => Add(new SpriteView(arrow) { Rotation = 90 * turns }))];
    }

    /// <summary>How many of the shown markers are red.</summary>
    public int TakenCells => _markers.FindAll<SpriteView>().Count(marker => marker.Sprite == _sprtRed);

    public void CreateHighlightBuilding(BaseBuilding building, LandView landView)
    {
        _markers.ShowEach(building.ListCell, () => new SpriteView(), (marker, cell) =>
            (marker.Sprite, marker.WorldPosition) = (_sprtGreen, landView.GetCellWorldPosition(cell.Key)));
        // Half the building plus one cell. With MaxCol and MaxRow both 2, the reach is 2 cells
        // each way, or 2.24 units. It must be set before CalculatorArrow, which multiplies by it.
        _distance = new Vector2((building.MaxCol / 2) + 1, (building.MaxRow / 2) + 1) * LandGrid.CellSize;
        CalculatorArrow(building.WorldPosition);
        Active = true;
    }

    /// <summary>
    /// The index counts as in the building's ListCell, from which the markers were made.
    /// </summary>
    public void SetReadyCell(int index, bool isReady, Vector2 cellWorldPos)
    {
        var marker = (SpriteView)_markers.Children[index];
        (marker.Sprite, marker.WorldPosition) = (isReady ? _sprtGreen : _sprtRed, cellWorldPos);
    }

    public void CalculatorArrow(Vector2 centerPos)
    {
        _centerPos = centerPos;
        foreach (var (arrow, direction) in _arrows.Zip(Directions))
        {
            arrow.WorldPosition = centerPos + (direction * _distance);
        }
    }

    public void ClearHighlightBuilding() => Active = false;

    /// <summary>Moves the camera, if it must, until the arrows and the buttons are on screen and apart.</summary>
    public void BringIntoView() =>
        MapCamera.Instance?.Reveal(_panel.Frame(CancelPoint, PutPoint, ArrowsOnScreen()), _panel.Room);

    protected override void OnLateUpdate() => _panel.PlaceButtons(CancelPoint, PutPoint, ArrowsOnScreen());

    private Vector2 CancelPoint => _centerPos - _distance;

    /// <summary>
    /// With the centre at (0, 0) and a reach of 2.24 both ways this is (2.24, -2.24), and the
    /// cancel point is (-2.24, -2.24).
    /// </summary>
    private Vector2 PutPoint => _centerPos + (_distance * new Vector2(1, -1));

    private Rect[] ArrowsOnScreen() =>
        Array.ConvertAll(_arrows, arrow => arrow.WorldBounds.Transform(Game.Camera.WorldToScreenMatrix));
}
