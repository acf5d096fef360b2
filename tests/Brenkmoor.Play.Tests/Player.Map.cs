using Brenkmoor.Client.World;

namespace Brenkmoor.Play.Tests;

// Finding one's way about the map.
internal sealed partial class Player
{
    public bool IsEditing => All<EditModePanel>().Any();

    /// <summary>The screen point in the middle of a cell of the first land.</summary>
    public Vector2 PointOfCell(int row, int col) =>
        Game.Game.Camera.WorldToScreen(Game.Game.Scenes.Find<LandView>()!.GetCellWorldPosition(row, col));

    /// <summary>Drags the building under edit until its middle is over a cell of the first land.</summary>
    public void DragTo(BaseBuilding building, int row, int col) => Drag(PointOf(building), PointOfCell(row, col));
}
