namespace Brenkmoor.Client.World;

/// <summary>
/// The scene in which the game is played: the map, the means to move about it, and the screens above it.
/// </summary>
public sealed class BrenkFarmScene : Node
{
    public BrenkFarmScene()
    {
        var camera = Add(new MapCamera());
        var tiles = Add(new TileManager(new LandArtData()));
        var editMode = Add(new EditModePanel());
        var lands = Add(new LandManager(tiles, editMode));
        Add(new EnviromentEffect());

        Add(new DetectInputController { MinDistanceDrag = 0.2f });
        Add(new HandleInputController(lands, camera));
        Add(new TouchScreenEffect());

        Add(new InGameMainScene());
        Add(new BrenkFarmController(editMode.PutButton));
        Add(new Canvas(UiLayer.TopBar, new ButtonStorage()));
    }
}
