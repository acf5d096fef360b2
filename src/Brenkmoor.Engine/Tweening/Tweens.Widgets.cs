/*
 * Starts tweens on the properties of widgets. Each method wraps one property in a read and a write
 * callback for TweenProperty, with the widget as the target that the tween ends with. The start
 * value is read when the tween first moves, not at the call.
 */
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Engine.Tweening;

public static partial class Tweens
{
    /// <summary>Fades the widget with all below it.</summary>
    public static Tween TweenFade(this Widget widget, float to, float seconds) =>
        widget.TweenProperty(() => widget.Alpha, alpha => widget.Alpha = alpha, to, seconds);

    public static Tween TweenColor(this Image image, Color to, float seconds) =>
        image.TweenProperty(() => image.Color, color => image.Color = color, to, seconds);

    public static Tween TweenSize(this Widget widget, Vector2 to, float seconds) =>
        widget.TweenProperty(() => widget.Size, size => widget.Size = size, to, seconds);

    /// <summary>
    /// With SetRelative, a move to (0, 20) from (10, 5) ends at (10, 25).
    /// </summary>
    public static Tween TweenAnchoredMove(this Widget widget, Vector2 to, float seconds) =>
        widget.TweenProperty(() => widget.AnchoredPosition, value => widget.AnchoredPosition = value, to, seconds);

    /// <summary>
    /// Y is read afresh at each write, so a tween of Y can run at the same time.
    /// </summary>
    public static Tween TweenAnchoredMoveX(this Widget widget, float to, float seconds) => widget.TweenProperty(
        () => widget.AnchoredPosition.X, x => widget.AnchoredPosition = new(x, widget.AnchoredPosition.Y), to, seconds);

    public static Tween TweenAnchoredMoveY(this Widget widget, float to, float seconds) => widget.TweenProperty(
        () => widget.AnchoredPosition.Y, y => widget.AnchoredPosition = new(widget.AnchoredPosition.X, y), to, seconds);
}
