namespace Brenkmoor.Client.World;

/// <summary>
/// For a scene without panning: places the camera inside the map once, as near the origin as it can be.
/// </summary>
public sealed class CameraFollow : Node
{
    /// <summary>How far the view may reach over the top of the map.</summary>
    private const float ExtraMaxY = 1.8f;

    /// <summary>This camera is not dragged.</summary>
    public void DragCamera(Vector2 delta)
    {
    }

    protected override void OnCreated() => this.Listen(MessageKey.TileManager.UpdateTileForCamera, OnTilesUpdated);

    private static float Place(float min, float max, float view, float extra) =>
        max - min > view ? Math.Clamp(0, min + (view / 2), max - (view / 2) + extra) : (min + max) / 2;

    private void OnTilesUpdated(Rect map, Rect island)
    {
        Log.Error("---------- Update tile -------------");
        var view = Game.Camera.View;
        Log.Info($"MinTile: {map.Min}");
        Log.Info($"MaxTile: {map.Max}");
        Game.Camera.Position =
            new(Place(map.X, map.MaxX, view.Width, 0), Place(map.Y, map.MaxY, view.Height, ExtraMaxY));
    }
}
