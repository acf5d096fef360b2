using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.UI;

/// <summary>
/// What a widget is drawn with: its way to the screen, and the alpha and grey that reach it from above.
/// </summary>
public readonly record struct DrawState(Matrix3x2 ToScreen, float Alpha, float Grey);

/// <summary>
/// A rectangle of the UI, in canvas units with y up. By itself it draws nothing and lays its children over each other.
/// </summary>
public partial class Widget : Node
{
    private bool? _takesPointer;

    public Widget(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
    }

    /// <summary>The opacity of the widget and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>How much of their colour the widget and all below it lose, from 0 to 1.</summary>
    public float Grey { get; set; }

    /// <summary>Whether children are neither drawn nor touched outside the widget's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// Whether the widget's rectangle stops the pointer. Unless set, that holds for a panel and for whatever handles
    /// pointer events, itself or through a component.
    /// </summary>
    public bool TakesPointer
    {
        get => _takesPointer ?? (IsPanel || Get<IPointerHandler>() is not null);
        set => _takesPointer = value;
    }

    /// <summary>Lets the pointer through the widget and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    /// <summary>In pixels, with y down.</summary>
    public Rect ScreenRect => Rect.Transform(ScreenMatrix);

    /// <summary>The screen point of the pivot.</summary>
    public Vector2 ScreenPosition
    {
        get => ScreenMatrix.Translation;
        set => WorldPosition = Game.Camera.ScreenToWorld(value);
    }

    private protected virtual bool IsPanel => false;

    private Matrix3x2 ScreenMatrix => WorldMatrix * Game.Camera.WorldToScreenMatrix;

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ScreenMatrix);

    public Vector2 ScreenToLocal(Vector2 point) => WorldToLocal(Game.Camera.ScreenToWorld(point));

    /// <summary>Whether the point lies in the rectangle, be the widget covered there or not.</summary>
    public bool ContainsScreenPoint(Vector2 point) => Contains(point, ScreenMatrix);

    internal bool Contains(Vector2 screenPoint, in Matrix3x2 toScreen) =>
        Matrix3x2.Invert(toScreen, out var toLocal) && Rect.Contains(Vector2.Transform(screenPoint, toLocal));

    /// <summary>Draws the widget itself, beneath its children.</summary>
    protected internal virtual void Draw(Painter painter, in DrawState state)
    {
    }
}
