/*
 * Stacks children downwards by means of a LineShare, which Share fills with their preferred
 * heights. Measuring needs just its preferred total, so it passes no room; arranging passes the
 * real size and asks for each child's final height.
 */
namespace Brenkmoor.Engine.UI;

/// <summary>
/// Lines its children up from top to bottom. When they don't fit, those without a fixed height give way.
/// </summary>
public class Column(float gap = 0, params ReadOnlySpan<Node> children) : Widget(children)
{
    private protected override bool LinesUpChildren => true;

    protected override float MeasureHeight(float width) => Share(new Vector2(width, 0)).Preferred;

    private protected override void ArrangeChildren(in Rect inner)
    {
        var share = Share(inner.Size);
        // Y grows upwards. With 40 spare and a fraction of 0.5, the line starts 20 below the top
        // edge.
        var top = inner.MaxY - (share.Spare * (1 - Align.ToFraction().Y));
        foreach (var child in LaidOutChildren(includeHidden: true))
        {
            var width = child.WidthWithin(inner.Width);
            var height = share.LengthOf(child.PreferredHeightAt(width), child.FixedHeight, child.Flex);
            child.Place(Align.Place(new Vector2(width, height), inner with { Y = top - height, Height = height }));
            // A hidden child is placed but takes no room, so the next one gets the same top.
            top -= child.Active ? height + gap : 0;
        }
    }

    private LineShare Share(Vector2 room)
    {
        var share = new LineShare(room.Y, gap);
        foreach (var child in LaidOutChildren())
        {
            share.Add(child.PreferredHeightAt(child.WidthWithin(room.X)), child.FixedHeight, child.Flex);
        }

        return share;
    }
}
