namespace Brenkmoor.Engine.UI;

/// <summary>Shares the length of a row or column out among its children.</summary>
internal struct LineShare(float room, float gap)
{
    private int _count;
    private float _rigid;
    private float _yielding;
    private float _flexible;
    private float _flex;

    /// <summary>The length in which every child would get what it asks for.</summary>
    public readonly float Preferred => _rigid + _yielding + _flexible;

    /// <summary>The room that no child takes; negative when the fixed ones overflow.</summary>
    public readonly float Spare =>
        room - _rigid - (_yielding * Squeeze) - (_flex > 0 ? Leftover : 0);

    private readonly float Leftover => Math.Max(0, room - _rigid - _yielding);

    private readonly float Squeeze => _yielding > 0 ? Math.Clamp((room - _rigid) / _yielding, 0, 1) : 1;

    public void Add(float preferred, float? fixedLength, float flex)
    {
        _rigid += _count++ > 0 ? gap : 0;
        if (flex > 0)
        {
            _flexible += preferred;
            _flex += flex;
        }
        else if (fixedLength is null)
        {
            _yielding += preferred;
        }
        else
        {
            _rigid += preferred;
        }
    }

    public readonly float LengthOf(float preferred, float? fixedLength, float flex) =>
        flex > 0 ? Leftover * flex / Math.Max(flex, _flex) : fixedLength ?? (preferred * Squeeze);
}
