namespace Brenkmoor.Engine.Tweening;

/// <summary>Moves a position to an end in hops of equal height. The ease shapes the way there, not the hops.</summary>
internal sealed class JumpTween(
    Node target, Func<Vector2> read, Action<Vector2> write, Vector2 end, float height, int jumps, float seconds)
    : Tween(target, seconds)
{
    private Vector2 _from;
    private Vector2 _to;

    private protected override void Begin()
    {
        _from = read();
        _to = IsRelative ? _from + end : end;
    }

    private protected override void Apply(float time)
    {
        var progress = Progress(time);
        var hop = progress * jumps % 1;
        write(Vector2.Lerp(_from, _to, Eased(progress)) + new Vector2(0, 4 * height * hop * (1 - hop)));
    }
}
