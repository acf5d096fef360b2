namespace Brenkmoor.Engine.UI;

/// <summary>A scrolling list that has widgets only for the items in view, and reuses them for the others.</summary>
public sealed class ListView(Axis axis, float gap = 0) : ScrollView(axis, new ListStrip(axis, gap))
{
    private readonly Dictionary<string, Template> _templates = [];
    private readonly Dictionary<Widget, Template> _templateOf = [];
    private readonly List<Widget> _released = [];
    private Func<int, Widget?> _provide = _ => null;
    private Widget? _sample;
    private float? _snapOffset;

    /// <summary>Raised when another item has become the nearest to the start of the view, or was snapped to.</summary>
    public event Action<int>? SnappedIndexChanged;

    public int Count => Strip.Count;

    public float Gap => Strip.Gap;

    /// <summary>The length of an item of the first template.</summary>
    public float ItemLength => _sample is null ? 0 : Strip.LengthOf(_sample);

    /// <summary>Whether the list always comes to rest with an item at the start of the view.</summary>
    public bool Snaps { get; set; }

    public int SnappedIndex
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                SnappedIndexChanged?.Invoke(value);
            }
        }
    }

    /// <summary>The widgets in view, by index.</summary>
    public IReadOnlyDictionary<int, Widget> ShownItems => Strip.Shown;

    private protected override float WheelStep => Snaps ? ItemLength + Gap : base.WheelStep;

    private ListStrip Strip => (ListStrip)Content;

    /// <summary>Names a kind of item for <see cref="Take{T}"/>.</summary>
    public ListView WithTemplate(string name, Func<Widget> create)
    {
        var template = _templates[name] = new Template(create);
        if (_sample is null)
        {
            _sample = Create(template).Hidden();
            template.Spare.Push(_sample);
        }

        return this;
    }

    /// <summary>For a list with one kind of item: how to make one, and how to fill it for an index.</summary>
    public ListView WithItems<T>(Func<T> create, Action<T, int> fill)
        where T : Widget
    {
        _provide = index => Take<T>(typeof(T).Name).With(item => fill(item, index));
        return WithTemplate(typeof(T).Name, create);
    }

    /// <summary>
    /// Starts the list off with a provider, which takes an item and fills it for an index, or gives null to leave
    /// the place empty.
    /// </summary>
    public void SetUp(int count, Func<int, Widget?> provide)
    {
        _provide = provide;
        SetCount(count);
    }

    /// <summary>A spare or new item of a template, for the provider to fill and return.</summary>
    public T Take<T>(string template)
        where T : Widget
    {
        var kind = _templates[template];
        var item = kind.Spare.TryPop(out var spare) ? spare : Create(kind);
        _released.Remove(item);
        item.Active = true;
        return (T)item;
    }

    /// <summary>Sets the number of items and fills those in view again.</summary>
    public void SetCount(int count, bool keepPosition = false)
    {
        var estimate = ItemLength;
        ReleaseAll();
        Strip.SetCount(count, estimate);
        Offset = keepPosition ? Offset : 0;
        ShowItemsInView();
    }

    /// <summary>Fills the items in view again.</summary>
    public void Refresh()
    {
        ReleaseAll();
        ShowItemsInView();
    }

    /// <summary>Jumps to where an item is at the start of the view, or as near as the list's end allows.</summary>
    public void MoveTo(int index)
    {
        // The second time, the items around it have their true lengths.
        for (var pass = 0; pass < 2; pass++)
        {
            Offset = Strip.StartOf(Math.Clamp(index, 0, Count));
            ShowItemsInView();
        }
    }

    /// <summary>Glides to where an item is at the start of the view, or as near as the list's end allows.</summary>
    public void SnapTo(int index)
    {
        index = Math.Max(0, Math.Min(index, Count - 1));
        _snapOffset = Math.Min(Strip.StartOf(index), MaxOffset);
        GlideTo(_snapOffset.Value);
        SnappedIndex = index;
    }

    // A list asks for room for one item; it is there to be given more.
    protected override float MeasureWidth() =>
        IsVertical ? base.MeasureWidth() : (_sample?.PreferredWidth ?? 0) + Content.Padding.Horizontal;

    protected override float MeasureHeight(float width) =>
        IsVertical ? (_sample?.PreferredHeightAt(width) ?? 0) + Content.Padding.Vertical : base.MeasureHeight(width);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ShowItemsInView();
    }

    private protected override float Landing(float offset)
    {
        if (!Snaps)
        {
            return offset;
        }

        var start = Math.Min(Strip.StartOf(NearestIndex(offset)), MaxOffset);
        return MaxOffset - offset < Math.Abs(start - offset) ? MaxOffset : start;
    }

    private protected override void Shift(float way)
    {
        // On the way to an item that was asked for, the ones that pass by are not reported.
        var isSnapping = _snapOffset is { } goal && Goal == goal;
        base.Shift(way);
        if (!isSnapping && Offset != _snapOffset)
        {
            _snapOffset = null;
            SnappedIndex = NearestIndex(Offset);
        }
    }

    private int NearestIndex(float offset)
    {
        var index = 0;
        for (; index < Count - 1 && offset > (Strip.LengthAt(index) + Gap) / 2; index++)
        {
            offset -= Strip.LengthAt(index) + Gap;
        }

        return index;
    }

    private Widget Create(Template template)
    {
        var item = Strip.Add(template.Create());
        _templateOf[item] = template;
        return item;
    }

    private void ShowItemsInView()
    {
        var start = Strip.LeadingPadding;
        var viewLength = ViewportLength;
        var steady = FirstThatStaysInView();
        for (var index = 0; index < Count; index++)
        {
            if (start + Strip.LengthAt(index) < Offset || start > Offset + viewLength)
            {
                Release(index);
            }
            else
            {
                Show(index, pushesOthers: index < steady);
            }

            start += Strip.LengthAt(index) + Gap;
        }

        _released.ForEach(item => item.Active = false);
        _released.Clear();
    }

    private int? FirstThatStaysInView()
    {
        var first = Count;
        foreach (var index in Strip.Shown.Keys)
        {
            first = Math.Min(first, index);
        }

        return first < Count && Strip.StartOf(first) < Offset + ViewportLength ? first : null;
    }

    private void Show(int index, bool pushesOthers)
    {
        if (!Strip.Shown.ContainsKey(index))
        {
            if (_provide(index) is not { } item)
            {
                return;
            }

            Strip.Show(index, item);
        }

        // An item that comes in from the start with another length than was guessed must not make the rest jump.
        var growth = Strip.Remeasure(index);
        if (pushesOthers && Offset > 0)
        {
            Compensate(growth);
        }
    }

    /// <summary>From the last to the first, so that each index gets its own widget back.</summary>
    private void ReleaseAll()
    {
        for (var index = Count - 1; index >= 0; index--)
        {
            Release(index);
        }
    }

    // The widget is hidden only if it isn't taken again at once, so that a refresh doesn't restart what it shows.
    private void Release(int index)
    {
        if (Strip.Shown.Remove(index, out var item))
        {
            _templateOf[item].Spare.Push(item);
            _released.Add(item);
        }
    }

    private sealed record Template(Func<Widget> Create)
    {
        public Stack<Widget> Spare { get; } = new();
    }
}
