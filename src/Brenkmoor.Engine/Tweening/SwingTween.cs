namespace Brenkmoor.Engine.Tweening;

/// <summary>Swings a value to and fro, less each time, and leaves it where it started: a punch or a shake.</summary>
internal sealed class SwingTween : Tween
{
    private readonly Func<Vector2> _read;
    private readonly Action<Vector2> _write;
    private readonly Vector2[] _offsets;
    private Vector2 _rest;

    /// <param name="vibrato">Swings a second.</param>
    /// <param name="reach">The full offset of each swing, by its index.</param>
    public SwingTween(
        Node target, Func<Vector2> read, Action<Vector2> write, int vibrato, float seconds, Func<int, Vector2> reach)
        : base(target, seconds)
    {
        (_read, _write) = (read, write);
        var swings = Math.Max(2, (int)MathF.Ceiling(vibrato * seconds));

        // By a loop: a query over vectors would have the runtime compile it when the first punch is thrown.
        _offsets = new Vector2[swings + 1];
        for (var i = 0; i < swings - 1; i++)
        {
            _offsets[i + 1] = reach(i) * (swings - i) / swings;
        }
    }

    private protected override void Begin() => _rest = _read();

    private protected override void Apply(float time)
    {
        var place = Progress(time) * (_offsets.Length - 1);
        var swing = Math.Min((int)place, _offsets.Length - 2);
        _write(_rest + Vector2.Lerp(_offsets[swing], _offsets[swing + 1], Eased(place - swing)));
    }
}
