namespace Brenkmoor.Engine;

public partial class Node
{
    /// <summary>Relative to the parent, with y up.</summary>
    public virtual Vector2 Position { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>From this node's space to its parent's.</summary>
    public virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCos(float.DegreesToRadians(Rotation));
            var position = Position;
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
        }
    }

    /// <summary>
    /// A local rectangle that holds all that is drawn below, so that off screen none of it need be visited.
    /// </summary>
    public virtual Rect? SubtreeBounds => null;

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.WorldToLocal(value) ?? value;
    }

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, WorldMatrix);

    /// <summary>A node that is scaled to nothing maps every point to its origin.</summary>
    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>A rectangle of the world in this node's space, which is neither turned nor mirrored.</summary>
    public Rect WorldToLocal(in Rect world) => Rect.Between(WorldToLocal(world.Min), WorldToLocal(world.Max));
}
