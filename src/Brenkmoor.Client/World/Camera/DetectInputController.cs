using static Brenkmoor.Client.State.MessageKey;

namespace Brenkmoor.Client.World;

/// <summary>Turns fingers, the mouse and its wheel into taps, long presses, drags and zooms on the map.</summary>
public sealed class DetectInputController : Node
{
    private const float ZoomPerPixel = 0.01f;

    /// <summary>The share of the view's size by which one notch of the wheel zooms.</summary>
    private const float ZoomPerNotch = 0.12f;

    /// <summary>A notch is spread over a few frames: what is left of it falls to 1/e in so many seconds.</summary>
    private const float WheelEasing = 0.05f;
    private const float WheelAtRest = 0.01f;

    private Vector2 _downPosition;
    private int _touchCount;
    private float _touchTimer;
    private float _wheelNotches;
    private bool _isActiveDetect;
    private bool _dragging;
    private bool _pressing;
    private bool _zooming;

    /// <summary>The longest that a tap stands still, in seconds.</summary>
    public float MaxTouchTime { get; init; } = 0.3f;

    /// <summary>How far a touch moves before it is a drag, in world units.</summary>
    public float MinDistanceDrag { get; init; } = 0.5f;

    /// <summary>How long a touch stands still before it is a long press, in seconds.</summary>
    public float MaxPressTime { get; init; } = 0.75f;

    protected override void OnStart() => this.Listen(DetectInput.ActiveDetectInput, isOn => _isActiveDetect = isOn);

    protected override void OnUpdate()
    {
        if (!_isActiveDetect)
        {
            return;
        }

        var touches = Game.Input.Touches;
        var (isOverUi, isHeld) = (false, false);
        for (var i = 0; i < touches.Count; i++)
        {
            isOverUi |= Game.UI.IsPointerOverUi(touches[i].Id);
            isHeld |= !touches[i].IsOver;
        }

        if (!isHeld && touches.Count > 0)
        {
            Release(touches[0], mayTap: touches is [{ Phase: TouchPhase.Ended }] && !isOverUi);
        }
        else if (touches.Count == 1 && !isOverUi)
        {
            Hold(touches[0]);
        }

        if (touches.Count != 2)
        {
            TurnWheel();
        }
        else if (!isOverUi)
        {
            Pinch(touches[0], touches[1]);
        }
    }

    private static Vector2 WorldPoint(Touch touch) => Game.Camera.ScreenToWorld(touch.Position);

    private void Hold(Touch touch)
    {
        var point = WorldPoint(touch);
        if (touch.Phase == TouchPhase.Began)
        {
            _downPosition = point;
            _touchCount++;
        }
        else if (_dragging)
        {
            if (touch.Phase == TouchPhase.Moved)
            {
                MessageSystem.TriggerEvent(DetectInput.Drag, point);
            }
        }
        else if (_touchCount > 0)
        {
            // A touch that came down on the UI was never counted, and is not the map's even after it has left the UI.
            AwaitDragOrPress(touch, point);
        }
    }

    private void AwaitDragOrPress(Touch touch, Vector2 point)
    {
        if (touch.Phase == TouchPhase.Moved && Vector2.Distance(point, _downPosition) >= MinDistanceDrag)
        {
            _dragging = true;
            MessageSystem.TriggerEvent(DetectInput.BeginDrag, point);
        }
        else if (touch.Phase == TouchPhase.Stationary || touch.IsMouse)
        {
            _touchTimer += DeltaTime;
            if (_touchTimer >= MaxPressTime && !_pressing)
            {
                (_pressing, _touchTimer) = (true, 0);
                MessageSystem.TriggerEvent(DetectInput.Press, point);
            }
        }
    }

    /// <summary>Ends the gesture, wherever and however the last touch ended.</summary>
    private void Release(Touch touch, bool mayTap)
    {
        if (_dragging)
        {
            MessageSystem.TriggerEvent(DetectInput.EndDrag, WorldPoint(touch));
        }
        else if (mayTap && _touchCount == 1 && _touchTimer <= MaxTouchTime)
        {
            MessageSystem.TriggerEvent(DetectInput.Click, WorldPoint(touch));
        }

        (_dragging, _pressing, _touchCount, _touchTimer) = (false, false, 0, 0);
    }

    private void Pinch(Touch a, Touch b)
    {
        var previous = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        Zoom((Vector2.Distance(a.Position, b.Position) - previous) * ZoomPerPixel);
    }

    private void TurnWheel()
    {
        if (Game.Input.Wheel.Y != 0 && !Game.UI.IsPointerOverUi(Touch.MouseId))
        {
            _wheelNotches += Game.Input.Wheel.Y;
        }

        if (Math.Abs(_wheelNotches) > WheelAtRest)
        {
            var notches = _wheelNotches * (1 - MathF.Exp(-Game.Time.UnscaledDelta / WheelEasing));
            _wheelNotches -= notches;
            Zoom(Game.Camera.Size * (1 - MathF.Exp(-notches * ZoomPerNotch)));
        }
        else if (_zooming)
        {
            _zooming = false;
            MessageSystem.TriggerEvent(DetectInput.EndZoom);
        }
    }

    private void Zoom(float increment)
    {
        _zooming = true;
        MessageSystem.TriggerEvent(DetectInput.Zoom, increment);
    }
}
