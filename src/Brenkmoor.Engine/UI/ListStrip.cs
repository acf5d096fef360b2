namespace Brenkmoor.Engine.UI;

/// <summary>
/// The content of a <see cref="ListView"/>: a place for every item, and widgets for those that are shown.
/// </summary>
internal sealed class ListStrip(Axis axis, float gap) : Widget
{
    private readonly List<float> _lengths = [];

    public float Gap => gap;

    public int Count => _lengths.Count;

    public Dictionary<int, Widget> Shown { get; } = [];

    public float LeadingPadding => IsVertical ? Padding.Top : Padding.Left;

    private protected override bool LinesUpChildren => true;

    private bool IsVertical => axis == Axis.Vertical;

    private float TotalLength => Math.Max(0, StartOf(Count) - gap);

    /// <summary>Items that have not been shown yet are taken to be as long as the estimate.</summary>
    public void SetCount(int count, float estimate)
    {
        var kept = Math.Min(count, Count);
        _lengths.RemoveRange(kept, Count - kept);
        for (var added = kept; added < count; added++)
        {
            _lengths.Add(estimate);
        }

        InvalidateLayout();
    }

    public float LengthAt(int index) => _lengths[index];

    public float LengthOf(Widget item) =>
        IsVertical ? item.PreferredHeightAt(item.WidthWithin(Inner.Width)) : item.PreferredWidth;

    public float StartOf(int index)
    {
        var start = 0f;
        for (var i = 0; i < index; i++)
        {
            start += _lengths[i] + gap;
        }

        return start;
    }

    public void Show(int index, Widget item)
    {
        Shown[index] = item;
        InvalidateLayout();
    }

    /// <summary>Takes the length of a shown item anew, and gives by how much it has grown.</summary>
    public float Remeasure(int index)
    {
        var length = LengthOf(Shown[index]);
        var growth = length - _lengths[index];
        if (growth != 0)
        {
            _lengths[index] = length;
            InvalidateLayout();
        }

        return growth;
    }

    /// <summary>The extent across the axis, which the hidden spare items tell before any is shown.</summary>
    public float MeasureBreadth()
    {
        var breadth = 0f;
        foreach (var item in LaidOutChildren(includeHidden: true))
        {
            breadth = Math.Max(breadth, IsVertical ? item.PreferredWidth : item.PreferredHeightAt(item.PreferredWidth));
        }

        return breadth;
    }

    protected override float MeasureWidth() => IsVertical ? MeasureBreadth() : TotalLength;

    protected override float MeasureHeight(float width) => IsVertical ? TotalLength : MeasureBreadth();

    private protected override void ArrangeChildren(in Rect inner)
    {
        foreach (var (index, item) in Shown)
        {
            var (start, length) = (StartOf(index), _lengths[index]);
            var slot = IsVertical
                ? inner with { Y = inner.MaxY - start - length, Height = length }
                : inner with { X = inner.X + start, Width = length };
            item.PlaceWithin(slot, Anchor.Center);
        }
    }
}
