namespace Brenkmoor.Engine.Drawing;

/// <summary>A node that is drawn in the world, unless its bounds are off screen.</summary>
public abstract class Visual : Node
{
    /// <summary>
    /// Higher draws in front. At the same order the lower one on the map is in front; inside a
    /// <see cref="SortingGroup"/>, the later one in the tree.
    /// </summary>
    public int SortingOrder { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>A local rectangle around all that it draws.</summary>
    public abstract Rect Bounds { get; }

    public Rect WorldBounds => Bounds.Transform(WorldMatrix);

    protected internal abstract void Draw(Painter painter, in Matrix3x2 toScreen, Color tint);
}
