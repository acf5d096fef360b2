using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Input;

namespace Brenkmoor.Engine.UI;

/// <summary>Draws the canvases over the world, and hands the pointer and the keyboard to what is on them.</summary>
public sealed class UiSystem
{
    /// <summary>How far a press must move to become a drag, as a fraction of the screen's height.</summary>
    private const float DragThreshold = 0.012f;

    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _shown = [];
    private readonly Dictionary<int, PointerTracker> _pointers = [];
    private readonly List<int> _liftedFingers = [];

    /// <summary>The node of the <see cref="ISelectable"/> that was pressed last.</summary>
    public Node? Selected { get => field.OrNull(); set; }

    /// <summary>The text field that has the keyboard.</summary>
    public TextField? Focused { get; internal set; }

    /// <summary>Whether a widget lay under a finger or the mouse when this frame began.</summary>
    public bool IsPointerOverUi(int id = Touch.MouseId) => _pointers.GetValueOrDefault(id)?.Over is not null;

    /// <summary>
    /// The <see cref="ISelectable"/> on which the present press of a finger or the mouse began; none when it began on
    /// something else, whatever was selected before.
    /// </summary>
    public Node? HeldSelectable(int id = Touch.MouseId) =>
        PointerTracker.Nearest<ISelectable>(_pointers.GetValueOrDefault(id)?.PressedOn);

    /// <summary>Lets the present press of a finger or the mouse end without a click.</summary>
    public void ForgoClick(int id = Touch.MouseId) => _pointers.GetValueOrDefault(id)?.ForgoClick();

    /// <summary>The canvases that show, from back to front, in a list that hit tests and drawing fill anew.</summary>
    public IReadOnlyList<Canvas> Canvases => ShownCanvases();

    /// <summary>The frontmost widget that takes the pointer at a screen point.</summary>
    public Widget? HitTest(Vector2 point)
    {
        var canvases = ShownCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(canvases[i], canvases[i].ToScreen, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Whether a press that began on the node or below it is still held.</summary>
    internal bool IsHeld(Node node)
    {
        foreach (var pointer in _pointers.Values)
        {
            if (pointer.PressedOn?.IsBelow(node) == true)
            {
                return true;
            }
        }

        return false;
    }

    internal void HandleInput(InputState input, Screen screen)
    {
        for (var i = 0; i < input.Keyboard.Count; i++)
        {
            Log.Guard((Field: Focused, Key: input.Keyboard[i]), static each => each.Field?.Handle(each.Key));
        }

        foreach (var id in _liftedFingers)
        {
            _pointers.Remove(id, out var finger);
            finger?.Hover(null);
        }

        _liftedFingers.Clear();
        var mouse = Pointer(Touch.MouseId);
        mouse.MoveTo(input.MousePosition, HitTest(input.MousePosition));
        for (var i = 0; i < input.Touches.Count; i++)
        {
            Follow(input.Touches[i], screen);
        }

        if (input.Wheel != default)
        {
            mouse.TurnWheel(input.Wheel);
        }
    }

    internal void Draw(Painter painter)
    {
        foreach (var canvas in ShownCanvases())
        {
            painter.CanvasScale = canvas.ScaleFactor;
            Draw(canvas, painter, new DrawState(canvas.ToScreen, Alpha: 1, Grey: 0));
        }

        painter.CanvasScale = null;
    }

    private static Widget? HitTest(Node node, in Matrix3x2 toScreen, Vector2 point)
    {
        var widget = node as Widget;
        if (widget is { IgnoresPointer: true }
            || (widget is { ClipsChildren: true } && !widget.Contains(point, toScreen)))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true } child and not Canvas
                && HitTest(child, child.LocalMatrix * toScreen, point) is { } hit)
            {
                return hit;
            }
        }

        return widget is { TakesPointer: true } && widget.Contains(point, toScreen) ? widget : null;
    }

    private static void Draw(Node node, Painter painter, DrawState state)
    {
        var widget = node as Widget;
        if (widget is not null)
        {
            state = state with { Alpha = state.Alpha * widget.Alpha, Grey = Math.Max(state.Grey, widget.Grey) };
        }

        if (state.Alpha <= 0 || state.ToScreen.GetDeterminant() == 0)
        {
            return;
        }

        widget?.Draw(painter, state);
        if (node is Visual visual)
        {
            visual.Draw(painter, state.ToScreen, visual.Tint.WithAlpha(visual.Tint.A * state.Alpha));
        }

        if (widget is { ClipsChildren: true })
        {
            painter.PushClip(widget.Rect, state.ToScreen);
            DrawChildren(node, painter, state);
            painter.PopClip();
        }
        else
        {
            DrawChildren(node, painter, state);
        }
    }

    private static void DrawChildren(Node node, Painter painter, in DrawState state)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child and not Canvas)
            {
                Draw(child, painter, state with { ToScreen = child.LocalMatrix * state.ToScreen });
            }
        }
    }

    private void Follow(Touch touch, Screen screen)
    {
        var pointer = Pointer(touch.Id);
        if (!touch.IsMouse)
        {
            pointer.MoveTo(touch.Position, HitTest(touch.Position));
        }

        if (touch.Phase == TouchPhase.Began)
        {
            Selected = PointerTracker.Nearest<ISelectable>(pointer.Over) ?? Selected;
            if (Focused is not null && pointer.Over?.IsBelow(Focused) != true)
            {
                Log.Guard(Focused.Unfocus);
            }

            pointer.Press();
        }
        else if (touch.Phase == TouchPhase.Moved)
        {
            pointer.Drag(DragThreshold * screen.Height);
        }
        else if (touch.IsOver)
        {
            pointer.Release(touch.Phase);
            if (!touch.IsMouse)
            {
                _liftedFingers.Add(touch.Id);
            }
        }
    }

    private PointerTracker Pointer(int id) =>
        _pointers.TryGetValue(id, out var pointer) ? pointer : _pointers[id] = new PointerTracker(id);

    /// <summary>From back to front.</summary>
    private List<Canvas> ShownCanvases()
    {
        _shown.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas is { Enabled: true, IsRunning: true })
            {
                var place = _shown.Count;
                while (place > 0 && _shown[place - 1].SortingOrder > canvas.SortingOrder)
                {
                    place--;
                }

                _shown.Insert(place, canvas);
            }
        }

        return _shown;
    }
}
