namespace Brenkmoor.Engine.Drawing;

/// <summary>The game's one orthographic camera, between world units (y up) and screen pixels (y down).</summary>
public sealed class Camera(Screen screen)
{
    /// <summary>At this size a hundred design pixels of the UI make one world unit.</summary>
    public const float DefaultSize = 5.4f;

    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = DefaultSize;

    public Color Background { get; set; } = Color.Black;

    public float Aspect => screen.Aspect;

    public float PixelsPerUnit => screen.Height / (2 * Size);

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => Rect.Around(Position, new Vector2(Aspect, 1) * (2 * Size));

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(screen.Size / 2);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 point) =>
        Position + ((point - (screen.Size / 2)) / new Vector2(PixelsPerUnit, -PixelsPerUnit));
}
