/*
 * Runs a scale tween back and forth while enabled, starting from the scale the node had when
 * created.
 */
namespace Brenkmoor.Client.UI;

/// <summary>Squashes and stretches its node, gently and without end.</summary>
public sealed class BubbleEffect(float duration = 0.65f, float scaleDeltaX = 0.02f, float scaleDeltaY = 0.035f)
    : Component
{
    private Vector2 _defaultScale;
    private Tween? _pulse;

    protected override void OnCreated() => _defaultScale = Node.Scale;

    protected override void OnEnabled() => _pulse = Node
        .TweenScale(_defaultScale + new Vector2(scaleDeltaX, -scaleDeltaY), duration)
        .SetEase(Ease.Linear)
        .SetLoops(Tween.Forever, LoopType.Yoyo);

    protected override void OnDisabled()
    {
        _pulse?.Kill();
        // A killed tween stops mid-pulse, so the scale is put back by hand.
        Node.Scale = _defaultScale;
    }
}
