namespace Brenkmoor.Client.UI;

/// <summary>Turns its node clockwise for as long as it is shown.</summary>
public sealed class Spin(float secondsPerTurn) : Component
{
    protected override void OnUpdate() => Node.Rotation = (Node.Rotation - (360 * DeltaTime / secondsPerTurn)) % 360;
}
