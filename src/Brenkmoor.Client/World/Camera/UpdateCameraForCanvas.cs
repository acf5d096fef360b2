namespace Brenkmoor.Client.World;

/// <summary>
/// Hands a canvas the camera through which it is seen. The game has only one, so there is no waiting for it.
/// </summary>
public sealed class UpdateCameraForCanvas : Component
{
    public Camera? Camera { get; private set; }

    protected override void OnStart() => Camera = Game.Camera;
}
