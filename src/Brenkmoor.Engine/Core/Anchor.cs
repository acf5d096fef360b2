namespace Brenkmoor.Engine;

/// <summary>The middle, an edge or a corner of a rectangle.</summary>
public enum Anchor
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

/// <summary>The geometry of anchors, with y up.</summary>
public static class AnchorExtensions
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 ToFraction(this Anchor anchor) => anchor switch
    {
        Anchor.Left => new(0, 0.5f),
        Anchor.Right => new(1, 0.5f),
        Anchor.Top => new(0.5f, 1),
        Anchor.Bottom => new(0.5f, 0),
        Anchor.TopLeft => new(0, 1),
        Anchor.TopRight => new(1, 1),
        Anchor.BottomLeft => new(0, 0),
        Anchor.BottomRight => new(1, 0),
        _ => new(0.5f),
    };

    /// <summary>A rectangle of a size that lies against this point of an area.</summary>
    public static Rect Place(this Anchor anchor, Vector2 size, in Rect area) =>
        new(area.Min + ((area.Size - size) * anchor.ToFraction()), size);
}
