namespace Brenkmoor.Engine.UI;

// Layout is lazy: a change marks the tree, and the next reading of any size or position in it lays it out again.
public partial class Widget
{
    private Vector2 _size;
    private Vector2 _origin;
    private float? _preferredWidth;
    private (float Width, float Height)? _preferredHeight;
    private bool _isStale = true;
    private bool _isLayingOut;
    private bool _awaitsFirstPlace;

    /// <summary>Raised when a layout has given the widget another size.</summary>
    public event Action? Resized;

    /// <summary>The size that the layout gave. Setting it fixes both sides.</summary>
    public Vector2 Size
    {
        get
        {
            RebuildLayout();
            return _size;
        }

        set => (FixedWidth, FixedHeight) = (value.X, value.Y);
    }

    public float Width { get => Size.X; set => FixedWidth = value; }

    public float Height { get => Size.Y; set => FixedHeight = value; }

    /// <summary>Null leaves the width to the anchors, the parent or the content.</summary>
    public float? FixedWidth { get; set => SetLayout(ref field, value); }

    public float? FixedHeight { get; set => SetLayout(ref field, value); }

    /// <summary>The least size that the widget asks for, however small its content.</summary>
    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    /// <summary>The largest size that the widget asks for, however large its content.</summary>
    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The widget's share of the room that is left in a row or column; 0 for none.</summary>
    public float Flex { get; set => SetLayout(ref field, value); }

    /// <summary>The room between the edges and the children that the widget lays out.</summary>
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Where the content goes when it leaves room.</summary>
    public Anchor Align { get; set => SetLayout(ref field, value); }

    /// <summary>The point of the rectangle that is positioned, scaled and turned; (0, 0) is the bottom left.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = new(0.5f);

    /// <summary>
    /// The part of the parent's rectangle that the widget is tied to, in fractions of it: a point, or a span to
    /// stretch over. An anchored widget is left out of its parent's layout.
    /// </summary>
    public Rect? Anchors { get; set => SetLayout(ref field, value); }

    /// <summary>How far the edges keep inside the anchors.</summary>
    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>How far the widget is from where its anchors or its parent's layout put it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public override Vector2 Position
    {
        get
        {
            RebuildLayout();
            return _origin + AnchoredPosition;
        }

        set
        {
            // A newcomer to a row, column or grid goes to its place, wherever it came from.
            if (!_awaitsFirstPlace || Anchors is not null)
            {
                RebuildLayout();
                AnchoredPosition = value - _origin;
            }
        }
    }

    /// <summary>The width that the widget asks of a layout.</summary>
    public float PreferredWidth => _preferredWidth ??=
        FixedWidth ?? Math.Max(MinSize.X, Math.Min(MaxSize.X, MeasureWidth() + Padding.Horizontal));

    /// <summary>The rectangle inside the padding.</summary>
    protected Rect Inner => Rect.Shrink(Padding);

    /// <summary>Whether the widget keeps its preferred size where a layout offers it more.</summary>
    protected virtual bool HugsContent => false;

    private protected virtual bool LinesUpChildren => false;

    private protected virtual Widget? LayoutParent => Parent as Widget;

    public float PreferredHeightAt(float width)
    {
        if (_preferredHeight?.Width != width)
        {
            _preferredHeight = (width, FixedHeight ?? Math.Max(
                MinSize.Y, Math.Min(MaxSize.Y, MeasureHeight(width - Padding.Horizontal) + Padding.Vertical)));
        }

        return _preferredHeight.Value.Height;
    }

    /// <summary>Lays the widget's whole tree out now, if anything in it has changed.</summary>
    public void RebuildLayout()
    {
        var root = this;
        while (root.LayoutParent is { } parent)
        {
            root = parent;
        }

        if (root is { _isStale: true, _isLayingOut: false })
        {
            root._isLayingOut = true;
            try
            {
                root.PlaceByAnchors(default);
            }
            finally
            {
                root._isLayingOut = false;
            }
        }
    }

    /// <summary>The width that the widget takes when a layout offers it so much.</summary>
    internal float WidthWithin(float room) => FixedWidth
        ?? Math.Clamp(HugsContent && Flex == 0 ? PreferredWidth : MaxSize.X, 0, Math.Max(0, room));

    internal float HeightWithin(float room, float width) => FixedHeight
        ?? Math.Clamp(HugsContent && Flex == 0 ? PreferredHeightAt(width) : MaxSize.Y, 0, Math.Max(0, room));

    /// <summary>Gives the widget as much of a slot as it takes, aligned in the rest.</summary>
    internal void PlaceWithin(in Rect slot, Anchor align)
    {
        var width = WidthWithin(slot.Width);
        Place(align.Place(new Vector2(width, HeightWithin(slot.Height, width)), slot));
    }

    /// <summary>Gives the widget its rectangle in the parent's space, and lays out what is inside it.</summary>
    internal void Place(in Rect area)
    {
        if (_awaitsFirstPlace && Anchors is null)
        {
            AnchoredPosition = default;
        }

        _awaitsFirstPlace = false;
        _origin = area.Min + (Pivot * area.Size);
        var isResized = _size != area.Size;
        if (!isResized && !_isStale)
        {
            return;
        }

        _size = area.Size;
        _isStale = false;
        ArrangeChildren(Inner);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Anchors: not null } child && child.LayoutParent == this)
            {
                child.PlaceByAnchors(Rect);
            }
        }

        if (isResized)
        {
            Log.Guard(Resized);
        }
    }

    /// <summary>The width of the content, without the padding.</summary>
    protected virtual float MeasureWidth()
    {
        var width = 0f;
        foreach (var child in LaidOutChildren())
        {
            width = Math.Max(width, child.PreferredWidth);
        }

        return width;
    }

    /// <summary>The height of the content at a width, both without the padding.</summary>
    protected virtual float MeasureHeight(float width)
    {
        var height = 0f;
        foreach (var child in LaidOutChildren())
        {
            height = Math.Max(height, child.PreferredHeightAt(child.WidthWithin(width)));
        }

        return height;
    }

    private protected virtual void ArrangeChildren(in Rect inner)
    {
        // Hidden children too, so that their sizes can be read before they are shown.
        foreach (var child in LaidOutChildren(includeHidden: true))
        {
            child.PlaceWithin(inner, Align);
        }
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.LayoutParent)
        {
            widget._isStale = true;
            widget._preferredWidth = null;
            widget._preferredHeight = null;
        }
    }

    /// <summary>The setter of a property that the layout depends on.</summary>
    protected void SetLayout<T>(ref T storage, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(storage, value))
        {
            storage = value;
            InvalidateLayout();
        }
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected override void OnParentChanged()
    {
        _awaitsFirstPlace = LayoutParent is { LinesUpChildren: true };
        InvalidateLayout();
    }

    private protected ChildWalk LaidOutChildren(bool includeHidden = false) => new(this, includeHidden);

    private void PlaceByAnchors(in Rect parent)
    {
        var anchors = Anchors ?? default;
        var span = new Rect(parent.Min + (anchors.Min * parent.Size), anchors.Size * parent.Size).Shrink(Margin);
        var width = FixedWidth ?? (anchors.Width > 0 ? Math.Max(0, span.Width) : PreferredWidth);
        var size = new Vector2(
            width, FixedHeight ?? (anchors.Height > 0 ? Math.Max(0, span.Height) : PreferredHeightAt(width)));
        Place(new Rect(span.Min + (Pivot * (span.Size - size)), size));
    }

    /// <summary>Walks the children that are not anchored, without allocating.</summary>
    private protected struct ChildWalk(Widget parent, bool includeHidden)
    {
        private int _index = -1;

        public readonly Widget Current => (Widget)parent.Children[_index];

        public readonly ChildWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < parent.Children.Count)
            {
                if (parent.Children[_index] is Widget { Anchors: null, LayoutParent: not null } child
                    && (child.Active || includeHidden))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
