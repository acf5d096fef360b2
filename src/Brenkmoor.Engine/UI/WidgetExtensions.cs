namespace Brenkmoor.Engine.UI;

/// <summary>The words of a layout. Each gives back what it was called on, with its type.</summary>
public static class WidgetExtensions
{
    /// <summary>Sets whatever has no word of its own here, without leaving the expression.</summary>
    public static T With<T>(this T node, Action<T> setUp)
        where T : Node
    {
        setUp(node);
        return node;
    }

    public static T With<T>(this T node, Component component)
        where T : Node => node.With(_ => node.AddComponent(component));

    /// <summary>Adds children, and gives the parent.</summary>
    public static T Holding<T>(this T node, params IEnumerable<Node> children)
        where T : Node
    {
        foreach (var child in children)
        {
            node.Add(child);
        }

        return node;
    }

    public static T Named<T>(this T node, string name)
        where T : Node => node.With(_ => node.Name = name);

    public static T Hidden<T>(this T node)
        where T : Node => node.With(_ => node.Active = false);

    public static T Scaled<T>(this T node, float scale)
        where T : Node => node.With(_ => node.Scale = new Vector2(scale));

    public static T Rotated<T>(this T node, float degrees)
        where T : Node => node.With(_ => node.Rotation = degrees);

    public static T Size<T>(this T widget, Vector2 size)
        where T : Widget => widget.With(_ => widget.Size = size);

    public static T Size<T>(this T widget, float width, float height)
        where T : Widget => widget.Size(new Vector2(width, height));

    public static T Size<T>(this T widget, float side)
        where T : Widget => widget.Size(side, side);

    public static T Width<T>(this T widget, float width)
        where T : Widget => widget.With(_ => widget.FixedWidth = width);

    public static T Height<T>(this T widget, float height)
        where T : Widget => widget.With(_ => widget.FixedHeight = height);

    public static T AtLeast<T>(this T widget, float width = 0, float height = 0)
        where T : Widget => widget.With(_ => widget.MinSize = new Vector2(width, height));

    public static T AtMost<T>(
        this T widget, float width = float.PositiveInfinity, float height = float.PositiveInfinity)
        where T : Widget => widget.With(_ => widget.MaxSize = new Vector2(width, height));

    /// <summary>Takes a share of the room that is left in a row or column, or all the room in an overlay.</summary>
    public static T Fill<T>(this T widget, float share = 1)
        where T : Widget => widget.With(_ => widget.Flex = share);

    public static T Padded<T>(this T widget, Insets padding)
        where T : Widget => widget.With(_ => widget.Padding = padding);

    public static T Padded<T>(this T widget, float horizontal, float vertical)
        where T : Widget => widget.Padded(new Insets(horizontal, vertical));

    /// <summary>Says where a container's children, or a label's lines, go when they leave room.</summary>
    public static T Aligned<T>(this T widget, Anchor align)
        where T : Widget => widget.With(_ => widget.Align = align);

    /// <summary>
    /// Leaves the parent's layout: this point of the widget lies on the same of the parent, moved by x and y.
    /// </summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0)
        where T : Widget
    {
        widget.Anchors = new Rect(anchor.ToFraction(), default);
        widget.AnchoredPosition = new Vector2(x, y);
        return widget.Pivoted(anchor);
    }

    /// <summary>After <see cref="At"/>, chooses another point of the widget to put there.</summary>
    public static T Pivoted<T>(this T widget, Anchor pivot)
        where T : Widget => widget.With(_ => widget.Pivot = pivot.ToFraction());

    /// <summary>Leaves the parent's layout and covers its rectangle, but for a margin.</summary>
    public static T Stretch<T>(this T widget, Insets margin = default)
        where T : Widget => widget.With(_ => (widget.Anchors, widget.Margin) = (new Rect(0, 0, 1, 1), margin));

    /// <summary>Leaves the parent's layout and lies along the whole of one of its four edges.</summary>
    public static T Along<T>(this T widget, Anchor edge, Insets margin = default)
        where T : Widget
    {
        var span = edge is Anchor.Left or Anchor.Right ? Vector2.UnitY : Vector2.UnitX;
        widget.Anchors = edge.Place(span, new Rect(0, 0, 1, 1));
        widget.Margin = margin;
        return widget.Pivoted(edge);
    }

    public static T Clipped<T>(this T widget)
        where T : Widget => widget.With(_ => widget.ClipsChildren = true);

    public static T Faded<T>(this T widget, float alpha)
        where T : Widget => widget.With(_ => widget.Alpha = alpha);

    /// <summary>Stops the pointer, so that nothing behind the widget is touched.</summary>
    public static T Blocking<T>(this T widget)
        where T : Widget => widget.With(_ => widget.TakesPointer = true);

    /// <summary>Lets the pointer through the widget and all below it.</summary>
    public static T Untouchable<T>(this T widget)
        where T : Widget => widget.With(_ => widget.IgnoresPointer = true);

    public static T Tinted<T>(this T image, Color tint)
        where T : Image => image.With(_ => image.Color = tint);

    public static T Drawn<T>(this T image, ImageMode mode)
        where T : Image => image.With(_ => image.Mode = mode);

    /// <summary>Never wraps: a long text shrinks instead.</summary>
    public static T SingleLine<T>(this T label)
        where T : Label => label.With(_ => label.Wraps = false);

    /// <summary>Shows tags as they stand, as a player's words need.</summary>
    public static T Literal<T>(this T label)
        where T : Label => label.With(_ => label.IsRich = false);
}
