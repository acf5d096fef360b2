namespace Brenkmoor.Engine.Tweening;

/// <summary>Hands its eased progress, from 0 to 1, to a callback.</summary>
internal sealed class ProgressTween(object? target, Action<float> step, float seconds) : Tween(target, seconds)
{
    private protected override void Apply(float time) => step(Eased(Progress(time)));
}
