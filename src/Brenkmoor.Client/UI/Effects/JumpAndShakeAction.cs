namespace Brenkmoor.Client.UI;

/// <summary>Makes its node hop and wobble, rest, and do so again.</summary>
/// <param name="rotation">The wobble in degrees.</param>
/// <param name="distance">The height of the hop, in the units of the node's parent.</param>
public sealed class JumpAndShakeAction(
    float duration = 0.75f, float rotation = 10, float distance = 10, float delayInterval = 1) : Component
{
    private Tween _loop = null!;
    private float _lift;

    protected override void OnCreated() => _loop = this.TweenSequence()
        .Append(Node.TweenRotation(rotation, duration / 3))
        .Append(Node.TweenRotation(-rotation, duration / 3))
        .Append(Node.TweenRotation(0, duration / 3))
        .Insert(0, this.TweenValue(0, 1, duration, Hop).SetEase(Ease.Linear))
        .AppendInterval(delayInterval)
        .SetLoops(Tween.Forever)
        .Pause();

    protected override void OnEnabled() => PlayEffect().Forget();

    protected override void OnDisabled()
    {
        _loop.Pause();
        Node.Rotation = 0;
    }

    /// <summary>A node that goes on without its effect is left where the hop began, and upright.</summary>
    protected override void OnDestroyed()
    {
        Hop(0);
        Node.Rotation = 0;
    }

    private async Task PlayEffect()
    {
        await NextFrame();
        if (IsRunning)
        {
            _ = _loop.Play();
        }
    }

    /// <summary>Moves by the change alone, so that a layout or its owner can still move the node.</summary>
    private void Hop(float progress)
    {
        var lift = 4 * distance * progress * (1 - progress);
        Node.Position += new Vector2(0, lift - _lift);
        _lift = lift;
    }
}
