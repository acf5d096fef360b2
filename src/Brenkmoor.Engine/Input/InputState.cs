namespace Brenkmoor.Engine.Input;

/// <summary>
/// The pointer and the keyboard as this frame sees them. The host queues what happens; a frame takes the queue up to
/// and including the first press or release, so that even the quickest click shows as a press and then a release.
/// </summary>
public sealed class InputState
{
    private readonly Queue<Queued> _queue = new();
    private readonly List<Touch> _touches = [];
    private readonly List<KeyboardEvent> _keyboard = [];

    /// <summary>In the order in which they began. A touch is still listed in the frame that ends it.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public IReadOnlyList<KeyboardEvent> Keyboard => _keyboard;

    /// <summary>Where the mouse is, pressed or not.</summary>
    public Vector2 MousePosition { get; private set; } = new(-1);

    /// <summary>Wheel notches of this frame; positive y is away from the user.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>Whether the key went down in this frame. Repeats of a held key don't count.</summary>
    public bool WasPressed(Key key)
    {
        foreach (var each in _keyboard)
        {
            if (each is KeyPressed { IsRepeat: false } pressed && pressed.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Queues a press, move, release or cancellation of a finger or the mouse.</summary>
    public void QueuePointer(int id, TouchPhase phase, Vector2 position) =>
        _queue.Enqueue(new(Pointer: new Touch(id, phase, position, default)));

    public void QueueWheel(Vector2 notches) => _queue.Enqueue(new(Wheel: notches));

    public void Queue(KeyboardEvent keyboardEvent) => _queue.Enqueue(new(Keyboard: keyboardEvent));

    internal void BeginFrame()
    {
        Wheel = default;
        _keyboard.Clear();
        _touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }

        while (_queue.TryPeek(out var next) && !EndsAMove(next.Pointer))
        {
            _queue.Dequeue();
            Wheel += next.Wheel;
            if (next.Keyboard is not null)
            {
                _keyboard.Add(next.Keyboard);
            }

            // What is typed next is meant for the field that these keys lead to.
            if (next.Keyboard is KeyPressed { Key: Key.Tab or Key.Enter })
            {
                break;
            }

            if (next.Pointer is { } pointer)
            {
                Apply(pointer);
                if (pointer.Phase != TouchPhase.Moved)
                {
                    break;
                }
            }
        }
    }

    /// <summary>A release waits a frame after a move, so that the quickest flick still shows as a drag.</summary>
    private bool EndsAMove(Touch? pointer) =>
        pointer is { IsOver: true, Id: var id } && IndexOf(id) is >= 0 and var index
        && _touches[index].Phase == TouchPhase.Moved;

    private void Apply(Touch pointer)
    {
        if (pointer.IsMouse)
        {
            MousePosition = pointer.Position;
        }

        var index = IndexOf(pointer.Id);
        if (index < 0)
        {
            if (pointer.Phase == TouchPhase.Began)
            {
                _touches.Add(pointer);
            }
        }
        else if (pointer.IsOver || pointer.Position != _touches[index].Position)
        {
            var known = _touches[index];
            _touches[index] = pointer with
            {
                Phase = pointer.IsOver ? pointer.Phase : TouchPhase.Moved,
                Delta = known.Delta + pointer.Position - known.Position,
            };
        }
    }

    private int IndexOf(int id)
    {
        var index = _touches.Count - 1;
        while (index >= 0 && _touches[index].Id != id)
        {
            index--;
        }

        return index;
    }

    private readonly record struct Queued(
        Touch? Pointer = null, Vector2 Wheel = default, KeyboardEvent? Keyboard = null);
}
