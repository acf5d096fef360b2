namespace Brenkmoor.Engine.World;

/// <summary>A rectangle in its node's space by which a world point finds the node, while that is shown.</summary>
public sealed class BoxCollider(Rect area, string tag = "") : Component
{
    public Rect Area { get; set; } = area;

    public string Tag => tag;

    private static List<BoxCollider> Running => Game.Shared<List<BoxCollider>>();

    /// <summary>The collider under a world point; of several, the one that was shown last.</summary>
    public static BoxCollider? At(Vector2 point) => Running.FindLast(collider => collider.Contains(point));

    public bool Contains(Vector2 point) =>
        Matrix3x2.Invert(Node.WorldMatrix, out var toLocal) && Area.Contains(Vector2.Transform(point, toLocal));

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
