/*
 * Keeps the state of one pointer from call to call: what it is over, and which nodes hold its
 * press, may get its click or are being dragged. MoveTo and Hover set Over, from which Press picks
 * its nodes, so the position must be current before a press. Drag can then hand the gesture from
 * the pressed node to a dragged one. Release sends the closing events and clears the press. Events
 * go out through Send.
 */
using Brenkmoor.Engine.Input;

namespace Brenkmoor.Engine.UI;

/// <summary>Follows one finger or the mouse, and turns what it does into events for the nodes under it.</summary>
internal sealed class PointerTracker(int id)
{
    private readonly List<Node> _hovered = [];
    private PointerEvent _pointer = new(id, default);
    /// <summary>
    /// The node that is still owed an OnPointerUp; EndPress clears it, so that the event isn't sent
    /// twice for one press.
    /// </summary>
    private Node? _pressed;
    private Node? _clicking;
    private Node? _dragged;

    /// <summary>The widget under the pointer when this frame began.</summary>
    public Widget? Over { get; private set; }

    /// <summary>The widget on which the present press began.</summary>
    public Widget? PressedOn { get; private set; }

    /// <summary>The nearest node from <paramref name="node"/> up that has a handler of a kind.</summary>
    public static Node? Nearest<T>(Node? node)
        where T : class
    {
        // Passes over nodes without such a handler, and those whose handler is a SceneObject that
        // isn't running.
        while (node is not null && node.Get<T>() is null or SceneObject { IsRunning: false })
        {
            node = node.Parent;
        }

        return node;
    }

    public void MoveTo(Vector2 position, Widget? over)
    {
        // The right side still reads the old position: from (10, 5) to (14, 5) gives a Delta of
        // (4, 0).
        _pointer = _pointer with { Position = position, Delta = position - _pointer.Position, Wheel = default };
        Hover(over);
    }

    public void Hover(Widget? over)
    {
        Over = over;
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            if (_hovered[i] is var node && over?.IsBelow(node) != true)
            {
                _hovered.RemoveAt(i);
                Send<IPointerExitHandler>(node, static (handler, pointer) => handler.OnPointerExit(pointer));
            }
        }

        // Stops at the first node already hovered, since its ancestors were entered along with it.
        for (Node? node = over; node is not null && !_hovered.Contains(node); node = node.Parent)
        {
            _hovered.Add(node);
            Send<IPointerEnterHandler>(node, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    public void Press()
    {
        _pointer = _pointer with { PressPosition = _pointer.Position, Delta = default };
        PressedOn = Over;
        _clicking = Nearest<IPointerClickHandler>(Over);
        // One node takes the press, the innermost that handles down, up or click. A node with only
        // a click handler thus keeps the press from a down handler further out.
        _pressed = Innermost(Nearest<IPointerDownHandler>(Over), Nearest<IPointerUpHandler>(Over));
        _pressed = Innermost(_pressed, _clicking);
        Send<IPointerDownHandler>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void ForgoClick() => _clicking = null;

    public void Drag(float threshold)
    {
        // While no node accepts the drag, _dragged stays null and each further call asks again.
        if (_dragged is null && Vector2.Distance(_pointer.Position, _pointer.PressPosition) >= threshold)
        {
            BeginDrag();
        }

        Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Release(TouchPhase phase)
    {
        // Compared before EndPress, whose handlers may change things. A click needs the pointer to
        // be back over the node where it began.
        var clicked = phase == TouchPhase.Ended && Nearest<IPointerClickHandler>(Over) == _clicking ? _clicking : null;
        EndPress();
        Send<IPointerClickHandler>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        (_clicking, _dragged, PressedOn) = (null, null, null);
    }

    public void TurnWheel(Vector2 notches)
    {
        _pointer = _pointer with { Wheel = notches };
        Send<IWheelHandler>(Nearest<IWheelHandler>(Over), static (handler, pointer) => handler.OnWheel(pointer));
    }

    private static Node? Innermost(Node? a, Node? b) => a is null || b?.IsBelow(a) == true ? b : a;

    private void BeginDrag()
    {
        _dragged = Nearest<IDragHandler>(PressedOn);
        // A refusal passes the drag outwards: for a way of (3, 10) a horizontal ScrollView
        // declines and a vertical one around it accepts.
        while (_dragged?.Get<IDragHandler>()?.AcceptsDrag(_pointer) == false)
        {
            _dragged = Nearest<IDragHandler>(_dragged.Parent);
        }

        if (_dragged is not null)
        {
            _clicking = null;
            // Another node than the dragged one gets its up event now; the dragged node itself
            // keeps its press until Release.
            if (_pressed != _dragged)
            {
                EndPress();
            }

            Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
    }

    private void EndPress()
    {
        Send<IPointerUpHandler>(_pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        _pressed = null;
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> call)
        where T : class
    {
        if (node?.Get<T>() is null)
        {
            return;
        }

        // Also to a node that has been hidden since, or it would come back still looking pressed.
        var receivers = node.Components.Where(each => each.Enabled).Prepend<SceneObject>(node).ToList();
        // The list is a snapshot, but IsDestroyed is read just before each call, so a receiver
        // destroyed by an earlier one is skipped.
        foreach (var receiver in receivers.Where(each => !each.IsDestroyed).OfType<T>())
        {
            Log.Guard(() => call(receiver, _pointer));
        }
    }
}
