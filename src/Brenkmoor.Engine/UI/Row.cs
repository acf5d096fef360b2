/*
 * Shares its width out through LineShare, which is filled anew from the children for each
 * measuring or arranging. Heights are asked for only once the widths are known, since a child's
 * height can depend on its width.
 */
namespace Brenkmoor.Engine.UI;

/// <summary>
/// Lines its children up from left to right. When they don't fit, those without a fixed width give way.
/// </summary>
public class Row(float gap = 0, params ReadOnlySpan<Node> children) : Widget(children)
{
    private protected override bool LinesUpChildren => true;

    /// <summary>
    /// Preferred doesn't depend on the room, so 0 will do.
    /// </summary>
    protected override float MeasureWidth() => Share(0).Preferred;

    protected override float MeasureHeight(float width)
    {
        var share = Share(width);
        var height = 0f;
        foreach (var child in LaidOutChildren())
        {
            height = Math.Max(height, child.PreferredHeightAt(WidthOf(child, share)));
        }

        return height;
    }

    private protected override void ArrangeChildren(in Rect inner)
    {
        var share = Share(inner.Width);
        var x = inner.X + (share.Spare * Align.ToFraction().X);
        foreach (var child in LaidOutChildren(includeHidden: true))
        {
            var width = WidthOf(child, share);
            var size = new Vector2(width, child.HeightWithin(inner.Height, width));
            child.Place(Align.Place(size, inner with { X = x, Width = width }));
            // Hidden children get a place too, but take up no room.
            x += child.Active ? width + gap : 0;
        }
    }

    private static float WidthOf(Widget child, in LineShare share) =>
        share.LengthOf(child.PreferredWidth, child.FixedWidth, child.Flex);

    private LineShare Share(float room)
    {
        var share = new LineShare(room, gap);
        foreach (var child in LaidOutChildren())
        {
            share.Add(child.PreferredWidth, child.FixedWidth, child.Flex);
        }

        return share;
    }
}
