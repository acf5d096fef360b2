namespace Brenkmoor.Client.UI;

/// <summary>A list between two arrows that page through it. An arrow shows while there is more on its side.</summary>
public sealed class ScrollViewNavigationArrowController : Widget
{
    private const float ArrowSize = 72;

    private readonly ListView _list;
    private readonly Widget _leftArrow;
    private readonly Widget _rightArrow;
    private int _itemPageCount;
    private int _totalItem;
    private int _currentSnapItem;

    /// <summary>The arrows straddle the ends of the list.</summary>
    public ScrollViewNavigationArrowController(ListView list)
    {
        _list = Add(list);
        _leftArrow = Add(Theme.RoundButton("previous", OnLeftClick, ArrowSize).At(Anchor.Left, -ArrowSize * 0.7f));
        _rightArrow = Add(Theme.RoundButton("next", OnRightClick, ArrowSize).At(Anchor.Right, ArrowSize * 0.7f));
        list.Scrolled += _ => OnValueChanged();
        list.Resized += () => RefreshArrowsSoon().Forget();
        list.SnappedIndexChanged += OnSnapNearestChanged;
    }

    /// <summary>Called whenever the list is filled; takes it to the item to start at.</summary>
    public void InitPageView(int totalItem, int startIndex = 0)
    {
        if (totalItem == 0)
        {
            _leftArrow.Active = _rightArrow.Active = false;
            return;
        }

        _totalItem = totalItem;
        MeasurePage(startIndex).Forget();
    }

    /// <summary>Fills the list anew. It goes back to its start only when the number of items has changed.</summary>
    public void Refill(int totalItem)
    {
        if (_list.Count == totalItem)
        {
            _list.Refresh();
            return;
        }

        _list.SetCount(totalItem);
        InitPageView(totalItem);
    }

    public void OnLeftClick() => SnapTo(Math.Max(0, _currentSnapItem - _itemPageCount));

    public void OnRightClick() => SnapTo(Math.Min(_totalItem - 1, _currentSnapItem + _itemPageCount));

    public void OnValueChanged() => CheckNavigationArrows();

    public void OnSnapNearestChanged(int index) => _currentSnapItem = index;

    protected override void OnEnabled() => _list.Offset = 0;

    protected override void OnStart() => CheckNavigationArrows();

    private async Task MeasurePage(int startIndex)
    {
        await Wait.Frames(2).OwnedBy(this);
        _itemPageCount = (int)(_list.ViewportLength / Math.Max(1, _list.ItemLength + _list.Gap)) + 1;
        _currentSnapItem = startIndex;
        _list.MoveTo(startIndex);
        CheckNavigationArrows();
    }

    private async Task RefreshArrowsSoon()
    {
        await NextFrame();
        CheckNavigationArrows();
    }

    private void SnapTo(int index)
    {
        _currentSnapItem = index;
        _list.SnapTo(index);
        Sounds.Click();
    }

    private void CheckNavigationArrows()
    {
        var scrolls = _list.MaxOffset > 0;
        _leftArrow.Active = scrolls && _list.NormalizedPosition > 0.01f;
        _rightArrow.Active = scrolls && _list.NormalizedPosition < 0.99f;
    }
}
