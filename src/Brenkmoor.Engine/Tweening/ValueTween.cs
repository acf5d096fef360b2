namespace Brenkmoor.Engine.Tweening;

/// <summary>Moves a value of up to four components from where it stands to an end value.</summary>
internal sealed class ValueTween(object? target, Func<Vector4> read, Action<Vector4> write, Vector4 end, float seconds)
    : Tween(target, seconds)
{
    private Vector4 _from;
    private Vector4 _to;

    private protected override void Begin()
    {
        _from = read();
        _to = IsRelative ? _from + end : end;
    }

    private protected override void Apply(float time)
    {
        var progress = Progress(time);
        write(progress == 1 ? _to : _from + (_to - _from) * Eased(progress));
    }
}
