/*
 * Moves the popup's root between its resting position, read once on creation, and a point outside
 * that is worked out at the start of each slide. The root is made visible before it slides in, and
 * hidden only when it has slid out.
 */
namespace Brenkmoor.Client.UI;

public enum AnimationDirection
{
    FROM_BOTTOM = 0,
    FROM_TOP = 1,
    FROM_RIGHT = 2,
}

/// <summary>Slides a popup's content in from beyond the edge that it is anchored to, and out again.</summary>
public sealed class DirectionMovePopupAnimation(
    AnimationDirection direction = AnimationDirection.FROM_RIGHT, float seconds = 0.25f) : PopupAnimationBase
{
    private const float Clearance = 100;

    private Vector2 _originPos;
    private Tween? _tweener;

    /// <summary>
    /// A root 800 high that rests at y 0 starts at y -900 when it comes from the bottom.
    /// </summary>
    private Vector2 Outside => _originPos + direction switch
    {
        AnimationDirection.FROM_BOTTOM => new Vector2(0, -Root.Height - Clearance),
        AnimationDirection.FROM_TOP => new Vector2(0, Root.Height + Clearance),
        _ => new Vector2(Root.Width + Clearance, 0),
    };

    public override void Show(Action? callBack)
    {
        SetVisible(true);
        Slide(Outside, _originPos, () => callBack?.Invoke());
    }

    public override void Hide(Action? callBack) => Slide(_originPos, Outside, () =>
    {
        SetVisible(false);
        callBack?.Invoke();
    });

    protected override void OnCreated() => _originPos = Root.AnchoredPosition;

    private void Slide(Vector2 from, Vector2 to, Action onArrival)
    {
        // Stops a slide still under way, so that two tweens don't pull the root to different
        // places.
        _tweener?.Kill();
        Root.AnchoredPosition = from;
        _tweener = Root.TweenAnchoredMove(to, seconds).SetEase(Ease.InSine).OnComplete(onArrival);
    }
}
