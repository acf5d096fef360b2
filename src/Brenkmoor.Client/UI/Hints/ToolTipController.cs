namespace Brenkmoor.Client.UI;

/// <summary>Shows the tooltip of the pressed element while the pointer is held on it.</summary>
public sealed class ToolTipController : Canvas
{
    private const float ThresHoldTime = 0.5f;
    private const float LingerTime = 0.25f;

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
        switch (Game.Input.Touches)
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
            if (_holdingTime > ThresHoldTime)
            {
                ActiveHold();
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

    private void ActiveHold()
    {
        if (Game.UI.Selected is not { ActiveInHierarchy: true } selected
            || selected.Get<IToolTip>() is not { } source
            || source.GetContent() is not { Length: > 0 } content)
        {
            return;
        }

        var panel = _toolTipUi.ShowToolTip(content, source.GetTitle());
        var middle = (selected as Widget)?.WorldRect.Center ?? selected.WorldPosition;
        var above = WorldToLocal(middle + new Vector2(0, Game.Camera.Size / 4.5f));

        // A tall panel grows upward, so that it never covers what it explains, and stays on the screen.
        above.Y += Math.Max(0, (panel.Height / 2) - 56);
        var room = Vector2.Max(Vector2.Zero, (Size - panel.Size) / 2);
        panel.AnchoredPosition = Vector2.Clamp(above, -room, room);
    }
}
