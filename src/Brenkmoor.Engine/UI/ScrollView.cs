using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.UI;

public enum Axis
{
    Vertical,
    Horizontal,
}

/// <summary>A window on a larger widget, which is dragged, flung or wheeled along one axis.</summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    // A glide covers this many times its remaining way in a second.
    private const float FlingRate = 4;
    private const float SettleRate = 14;
    private const float BrakeRate = 30;

    private bool _isFlung;
    private int? _draggingPointer;
    private float _grabbedAt;
    private float _velocity;
    private float _reportedOffset;

    public ScrollView(Axis axis, Widget content)
    {
        Axis = axis;
        ClipsChildren = true;
        Content = Add(content);
        content.Anchors = IsVertical ? new Rect(0, 1, 1, 0) : new Rect(0, 0, 0, 1);
        content.Pivot = (IsVertical ? Anchor.Top : Anchor.Left).ToFraction();
        Add(new Indicator(this).Stretch());
    }

    /// <summary>Raised with the normalised position in each frame in which the content has moved.</summary>
    public event Action<float>? Scrolled;

    public Axis Axis { get; }

    public Widget Content { get; }

    public float ViewportLength => Along(Size);

    public float ContentLength => Along(Content.Size);

    public float MaxOffset => Math.Max(0, ContentLength - ViewportLength);

    /// <summary>
    /// Whether the bar runs just beyond the view's right or bottom edge, in the padding of what holds the view, rather
    /// than over the edge of the content.
    /// </summary>
    public bool BarOutside { get; set; }

    /// <summary>How far the view is from the top or the left end. Setting it stops any motion.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.AnchoredPosition, Forward);
        set
        {
            Goal = null;
            Shift(Math.Clamp(value, 0, MaxOffset) - Offset);
        }
    }

    /// <summary>0 at the top or the left end, 1 at the other.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    private protected bool IsVertical => Axis == Axis.Vertical;

    /// <summary>The offset that the view is gliding to.</summary>
    private protected float? Goal { get; private set; }

    private protected virtual float WheelStep => 140;

    /// <summary>The way that the content goes as the offset grows.</summary>
    private Vector2 Forward => IsVertical ? Vector2.UnitY : -Vector2.UnitX;

    public void GlideTo(float offset) => (Goal, _isFlung) = (Math.Clamp(offset, 0, MaxOffset), false);

    /// <summary>Glides just far enough to bring a widget of the content into view.</summary>
    public void Reveal(Widget widget)
    {
        var area = widget.WorldRect;
        var (a, b) = (DepthOf(area.Min), DepthOf(area.Max));
        GlideTo(Math.Min(Math.Max(Offset, Math.Max(a, b) - ViewportLength), Math.Min(a, b)));

        float DepthOf(Vector2 worldPoint) => -Vector2.Dot(Content.WorldToLocal(worldPoint), Forward);
    }

    bool IDragHandler.AcceptsDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return _draggingPointer is null && Along(way) >= Math.Max(way.X, way.Y);
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        (_draggingPointer, Goal, _velocity) = (pointer.Id, null, 0);
        _grabbedAt = PlaceOf(pointer.Position - pointer.Delta);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var way = PlaceOf(pointer.Position) - _grabbedAt;
        _grabbedAt += way;

        // Beyond an end the content follows less and less.
        var excess = Offset + way - Math.Clamp(Offset + way, 0, MaxOffset);
        var resisted = Math.Sign(excess) == Math.Sign(way) ? Math.Min(Math.Abs(excess), Math.Abs(way)) : 0;
        var give = 0.5f * Math.Max(0, 1 - (Math.Abs(excess) / ViewportLength * 2));
        Shift(way - (Math.Sign(way) * resisted * (1 - give)));
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        _draggingPointer = null;
        (Goal, _isFlung) = (Landing(Offset + (_velocity / FlingRate)), true);
    }

    void IWheelHandler.OnWheel(PointerEvent pointer)
    {
        var notches = pointer.Wheel.X - pointer.Wheel.Y;
        GlideTo(Landing((_isFlung ? Offset : Goal ?? Offset) + (notches * WheelStep)));
    }

    protected internal override void Draw(Painter painter, in DrawState state)
    {
        // Beside the view the bar is drawn with the view itself, since its children are clipped to it.
        if (BarOutside)
        {
            var (gap, thickness) = (Indicator.Gap, Indicator.SlimThickness);
            Indicator.Draw(this, painter, state, thickness, IsVertical
                ? new Rect(Rect.MaxX + gap, Rect.Y, thickness, Rect.Height)
                : new Rect(Rect.X, Rect.Y - gap - thickness, Rect.Width, thickness));
        }
    }

    protected override float MeasureWidth() => Content.PreferredWidth;

    protected override float MeasureHeight(float width) =>
        Content.PreferredHeightAt(IsVertical ? width : Content.PreferredWidth);

    protected override void OnLateUpdate()
    {
        var seconds = Game.Time.UnscaledDelta;
        if (_draggingPointer is not null)
        {
            _velocity = seconds > 0 ? Approach(_velocity, (Offset - _reportedOffset) / seconds, BrakeRate) : _velocity;
        }
        else if (Game.UI.IsHeld(this))
        {
            Goal = _isFlung ? null : Goal;
        }
        else
        {
            Glide();
        }

        if (_reportedOffset != Offset)
        {
            _reportedOffset = Offset;
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private protected float Along(Vector2 size) => IsVertical ? size.Y : size.X;

    /// <summary>Where a motion that would end at an offset comes to rest instead.</summary>
    private protected virtual float Landing(float offset) => offset;

    private protected virtual void Shift(float way) => Content.AnchoredPosition += way * Forward;

    /// <summary>Moves the view and its goal alike, when the content before it has changed its length.</summary>
    private protected void Compensate(float way)
    {
        Content.AnchoredPosition += way * Forward;
        Goal += way;
        _reportedOffset += way;
    }

    private static float Approach(float from, float to, float rate) =>
        float.Lerp(to, from, MathF.Exp(-rate * Game.Time.UnscaledDelta));

    private float PlaceOf(Vector2 screenPoint) => Vector2.Dot(ScreenToLocal(screenPoint), Forward);

    private void Glide()
    {
        var inside = Math.Clamp(Offset, 0, MaxOffset);
        var isOutside = inside != Offset;
        var goal = Goal ?? Landing(inside);
        if (isOutside)
        {
            // A fling runs a little past the end before it is pulled back.
            goal = Approach(goal, Math.Clamp(goal, 0, MaxOffset), BrakeRate);
            _isFlung &= Math.Abs(goal - inside) > Math.Abs(Offset - inside);
        }

        var hasArrived = Math.Abs(goal - Offset) < 0.5f;
        Goal = hasArrived ? null : goal;
        _isFlung &= !hasArrived;
        if (goal != Offset)
        {
            Shift((hasArrived ? goal : Approach(Offset, goal, _isFlung ? FlingRate : SettleRate)) - Offset);
        }
    }

    /// <summary>The slim bar that shows that there is more, and where the view is in it.</summary>
    private sealed class Indicator(ScrollView view) : Widget
    {
        /// <summary>How thick a bar outside the view is, to leave room on either side in a padding of 16.</summary>
        public const float SlimThickness = 6;

        /// <summary>How far a bar outside the view keeps from its edge.</summary>
        public const float Gap = 2;

        private const float Thickness = 8;

        private const float ShortestBar = 48;

        /// <summary>Draws the bar of a view along a track, at the track's right or bottom edge.</summary>
        public static void Draw(ScrollView view, Painter painter, in DrawState state, float thickness, in Rect track)
        {
            if (view.MaxOffset < 1)
            {
                return;
            }

            var room = view.Along(track.Size);
            var length = Math.Max(ShortestBar, room * view.ViewportLength / view.ContentLength);
            var start = (room - length) * Math.Clamp(view.NormalizedPosition, 0, 1);
            var bar = view.IsVertical
                ? new Rect(track.MaxX - thickness, track.MaxY - start - length, thickness, length)
                : new Rect(track.X + start, track.Y, length, thickness);
            painter.Fill(bar, state.ToScreen, Color.FromRgb(0x5B3A24).WithAlpha(0.4f * state.Alpha), thickness / 2);
        }

        protected internal override void Draw(Painter painter, in DrawState state)
        {
            if (!view.BarOutside)
            {
                Draw(view, painter, state, Thickness, Rect.Shrink(2));
            }
        }
    }
}
