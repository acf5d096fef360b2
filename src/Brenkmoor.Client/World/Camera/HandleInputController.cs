/*
 * Routes gesture events to the lands and the camera, subscribing both once on start. A drag event
 * goes to the land manager first and reaches the camera only when that handler returns false.
 * Clicks and presses go to the lands alone, zooms to the camera alone.
 */
using static Brenkmoor.Client.State.MessageKey;

namespace Brenkmoor.Client.World;

/// <summary>Hands gestures to the lands and the camera. A drag pans the map unless it moves a building.</summary>
public sealed class HandleInputController(LandManager landManager, MapCamera camera) : Node
{
    protected override void OnStart()
    {
        this.Listen(DetectInput.BeginDrag, Either(landManager.HandleBeginDrag, camera.BeginMoveCamera));
        this.Listen(DetectInput.Drag, Either(landManager.HandleDrag, camera.MoveCamera));
        this.Listen(DetectInput.EndDrag, Either(landManager.HandleEndDrag, _ => camera.EndMoveCamera()));
        this.Listen(DetectInput.Click, landManager.HandleClickInput);
        this.Listen(DetectInput.Press, landManager.HandlePressInput);
        this.Listen(DetectInput.Zoom, camera.ZoomCamera);
        this.Listen(DetectInput.EndZoom, camera.EndZoomCamera);
    }

    /// <summary>
    /// Asks takes again at every event and remembers no earlier answer.
    /// </summary>
    private static Action<Vector2> Either(Func<Vector2, bool> takes, Action<Vector2> otherwise) => point =>
    {
        if (!takes(point))
        {
            otherwise(point);
        }
    };
}
