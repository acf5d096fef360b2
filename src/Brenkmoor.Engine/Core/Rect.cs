/*
 * Keeps a corner and a size, and derives the other edges from them on demand. Sizes are stored as
 * given, even negative, so IsEmpty tells whether Intersect or Shrink left anything.
 */
using SkiaSharp;

namespace Brenkmoor.Engine;

/// <summary>An upright rectangle, from its corner with the smallest coordinates.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float MaxX => X + Width;

    public float MaxY => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(MaxX, MaxY);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    /// <summary>The edges count as inside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= MaxX && point.Y >= Y && point.Y <= MaxY;

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge don't overlap, though Contains
    /// accepts a point on it.
    /// </summary>
    public bool Overlaps(in Rect other) => X < other.MaxX && other.X < MaxX && Y < other.MaxY && other.Y < MaxY;

    public Rect Union(in Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Rectangles that lie apart give a negative size: spans 0 to 1 and 3 to 4 give X 3 and width
    /// -2.
    /// </summary>
    public Rect Intersect(in Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>What is left inside the insets, with y up.</summary>
    public Rect Shrink(in Insets by) => new(X + by.Left, Y + by.Bottom, Width - by.Horizontal, Height - by.Vertical);

    /// <summary>
    /// Skia takes edges, not a size; Y goes in as the top, unflipped.
    /// </summary>
    public SKRect ToSkia() => new(X, Y, MaxX, MaxY);

    /// <summary>The smallest upright rectangle around this one after a transform.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // Absolute values keep turned sides from cancelling out: a quarter turn makes 4 by 2 into
        // 2 by 4. Translation only moves the centre.
        var size = new Vector2(
            Math.Abs(Width * matrix.M11) + Math.Abs(Height * matrix.M21),
            Math.Abs(Width * matrix.M12) + Math.Abs(Height * matrix.M22));
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
