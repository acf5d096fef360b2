/*
 * Steers a node through a list of markers gathered once at creation. Each update first moves on to
 * the next marker if the node is within Reach of the current one, then takes one step towards the
 * target. Marker positions are read afresh each time, so moving markers are followed.
 */
namespace Brenkmoor.Client.UI;

public enum PathMovementStyle
{
    CONTINUOUS = 0,
    SLERP = 1,
    LERP = 2,
}

/// <summary>Moves its node from one marker to the next: a container, then its active descendants.</summary>
public sealed class PathFollower(
    Node pathContainer,
    float movementSpeed,
    PathMovementStyle movementStyle = PathMovementStyle.CONTINUOUS,
    bool loopThroughPoints = false,
    bool startAtFirstPointOnAwake = false) : Component
{
    private const float Reach = 0.1f;

    private Node[] _points = [];
    private int _currentTargetIdx;

    protected override void OnCreated()
    {
        _points = [.. pathContainer.FindAll<Node>()];
        if (startAtFirstPointOnAwake && _points is [var first, ..])
        {
            Node.WorldPosition = first.WorldPosition;
        }
    }

    protected override void OnUpdate()
    {
        if (_points.Length == 0)
        {
            return;
        }

        var position = Node.WorldPosition;
        if (Vector2.Distance(position, _points[_currentTargetIdx].WorldPosition) < Reach)
        {
            var next = _currentTargetIdx + 1;
            // With three markers, index 2 is followed by 0 when looping; otherwise it stays at 2.
            _currentTargetIdx = loopThroughPoints ? next % _points.Length : Math.Min(next, _points.Length - 1);
        }

        var target = _points[_currentTargetIdx].WorldPosition;
        // A distance for CONTINUOUS, but for SLERP and LERP a fraction of the remaining way, so
        // those slow down near the target.
        var step = movementSpeed * DeltaTime;
        Node.WorldPosition = movementStyle switch
        {
            PathMovementStyle.SLERP => Slerp(position, target, Math.Clamp(step, 0, 1)),
            PathMovementStyle.LERP => Vector2.Lerp(position, target, Math.Clamp(step, 0, 1)),
            _ when Vector2.Distance(position, target) <= step => target,
            _ => position + (Vector2.Normalize(target - position) * step),
        };
    }

    /// <summary>Interpolates the angle and the length of two vectors from the origin.</summary>
    private static Vector2 Slerp(Vector2 from, Vector2 to, float amount)
    {
        var start = MathF.Atan2(from.Y, from.X);
        // Brings the turn within half a circle either way, so that it takes the shorter side: from
        // 170 to -170 degrees, -340 becomes 20.
        var turn = MathF.IEEERemainder(MathF.Atan2(to.Y, to.X) - start, MathF.Tau);
        var (sin, cos) = MathF.SinCos(start + (turn * amount));
        return new Vector2(cos, sin) * float.Lerp(from.Length(), to.Length(), amount);
    }
}
