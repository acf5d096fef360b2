namespace Brenkmoor.Client.UI;

/// <summary>Shows the tooltip of the held element while the pointer is held on it.</summary>
public sealed class ToolTipController : Canvas
{
    private const float ThresHoldTime = 0.5f;
    private const float LingerTime = 0.25f;

    /// <summary>How far the panel keeps from the window's edges.</summary>
    private const float FromEdges = 24;

    /// <summary>How far the panel keeps from what it explains.</summary>
    private const float Gap = 12;

    private readonly ToolTipUi _toolTipUi;
    private bool _isStartTouching;
    private float _holdingTime;
    private float _hideTime;

    public ToolTipController()
        : base(UiLayer.Tooltips) => _toolTipUi = Add(new ToolTipUi());

    public void OnTouchBegin()
    {
        if (!_isStartTouching)
        {
            (_isStartTouching, _holdingTime) = (true, 0);
        }
    }

    public void OnTouchEnd()
    {
        if (_isStartTouching)
        {
            (_isStartTouching, _hideTime) = (false, LingerTime);
        }
    }

    public void OnToolTipCancel()
    {
        _toolTipUi.HideToolTip();
        _holdingTime = 0;
    }

    protected override void OnUpdate()
    {
        var touches = Game.Input.Touches;
        switch (touches)
        {
            case [{ Phase: TouchPhase.Began }, ..]:
                OnTouchBegin();
                break;
            case [{ IsOver: true }, ..]:
                OnTouchEnd();
                break;
        }

        if (_isStartTouching)
        {
            _holdingTime += DeltaTime;

            // A hold that has told what an icon is doesn't press the button that holds the icon as well.
            if (_holdingTime > ThresHoldTime && touches is [var touch, ..] && ActiveHold(touch.Id))
            {
                Game.UI.ForgoClick(touch.Id);
            }
        }
        else if (_hideTime > 0)
        {
            _hideTime -= DeltaTime;
        }
        else
        {
            OnToolTipCancel();
        }
    }

    /// <summary>Gives whether a tooltip shows, which it does only for what the held press began on.</summary>
    private bool ActiveHold(int touch)
    {
        if (Game.UI.HeldSelectable(touch) is not { ActiveInHierarchy: true } selected
            || selected.Get<IToolTip>() is not { } source
            || source.GetContent() is not { Length: > 0 } content)
        {
            return false;
        }

        var panel = _toolTipUi.ShowToolTip(content, source.GetTitle());
        var item = (selected as Widget)?.WorldRect ?? new Rect(selected.WorldPosition, Vector2.Zero);
        var top = WorldToLocal(new Vector2(item.Center.X, item.MaxY));
        var bottom = WorldToLocal(new Vector2(item.Center.X, item.Y));
        var half = panel.Size / 2;
        var room = Vector2.Max(Vector2.Zero, (Size / 2) - half - new Vector2(FromEdges));

        // Just above what it explains, or below it where there is no room above or a popup's title lies there, and
        // never over what it explains.
        var above = Vector2.Clamp(new Vector2(top.X, top.Y + Gap + half.Y), -room, room);
        var below = Vector2.Clamp(new Vector2(top.X, bottom.Y - Gap - half.Y), -room, room);
        var isRoomAbove = top.Y + Gap + half.Y <= room.Y;
        panel.AnchoredPosition = isRoomAbove && !CoversATitle(Rect.Around(above, panel.Size)) ? above : below;
        return true;
    }

    private bool CoversATitle(Rect panel)
    {
        foreach (var canvas in Game.UI.Canvases)
        {
            if (canvas.SortingOrder < SortingOrder && canvas.FindAll<Image>().Any(image =>
                    image.Name == Theme.RibbonName && WorldToLocal(image.WorldRect).Overlaps(panel)))
            {
                return true;
            }
        }

        return false;
    }
}
