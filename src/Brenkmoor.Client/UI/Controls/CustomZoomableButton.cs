namespace Brenkmoor.Client.UI;

/// <summary>
/// A button that swells and sinks under the pointer, rests briefly after a click and greys out when disabled.
/// </summary>
public class CustomZoomableButton(params ReadOnlySpan<Node> look)
    : Button(look), IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float ZoomSeconds = 0.1f;
    private const float SinkSeconds = 0.15f;
    private const float SinkDepth = 5;

    private readonly HashSet<Node> _lockedGameObjects = [];
    private readonly Dictionary<Widget, float> _restHeights = [];
    private Vector2? _defaultScale;
    private int _delayClickInterval = 100;
    private bool _isZoomable = true;
    private bool _isHolding;
    private bool _allowClick = true;

    /// <summary>A press that began while the button looked resting ends without a click, whenever it ends.</summary>
    private bool _isPressedWhileResting;

    /// <summary>Raised for each click, unlike <see cref="Button.Clicked"/> also while the button is disabled.</summary>
    public event Action? Callback;

    /// <summary>The children don't sink on a press.</summary>
    public bool IsStableContent { get; set; }

    public bool IsPreventGrayscale { get; set; }

    /// <summary>A press shrinks the button instead of growing it.</summary>
    public bool IsZoomIn { get; set; }

    /// <summary>
    /// After a click the button keeps its pressed look until it takes clicks again, so that a long rest shows.
    /// </summary>
    public bool StaysPressedWhileResting { get; set; }

    /// <summary>An image that shows another sprite while the button is pressed.</summary>
    public (Image Image, Sprite Normal, Sprite Pressed)? Icon { get; set; }

    /// <summary>Whether the button is taking its rest, in which it ignores clicks.</summary>
    public bool IsResting => !_allowClick;

    /// <summary>Keeps a child from sinking.</summary>
    public void Lock(Node child) => _lockedGameObjects.Add(child);

    public void StartCooldown() => CoolDown().Forget();

    public void SetDelayClickInterval(int delayInMs) => _delayClickInterval = delayInMs;

    public void SetDefaultScale(Vector2 scale) => _defaultScale = scale;

    public void SetZoomable(bool isZoomable) => _isZoomable = isZoomable;

    public bool IsInteractable() => Interactable;

    public void SetInteractable(bool enabled)
    {
        Interactable = enabled;
        SetGrayScale(!enabled);
        if (enabled && Icon is { } icon)
        {
            icon.Image.Sprite = icon.Normal;
        }
    }

    /// <summary>Only the look: a grey button still takes clicks unless it is disabled too.</summary>
    public void SetGrayScale(bool isEnabled) => Grey = isEnabled && !IsPreventGrayscale ? 1 : 0;

    public void ResetState() => this.KillTweens(complete: true);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _isPressedWhileResting = !_allowClick;
        if (Interactable && _allowClick)
        {
            _isHolding = true;
            ShowLook(isPressed: true);
        }
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (_isHolding && Interactable)
        {
            ShowLook(isPressed: true);
        }
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        if (_isHolding)
        {
            ShowLook(isPressed: false);
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        OnPointerExit(pointer);
        _isHolding = false;
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        var isDropped = _isPressedWhileResting || !_allowClick;
        _isPressedWhileResting = false;
        if (!isDropped)
        {
            StartCooldown();
            if (StaysPressedWhileResting)
            {
                ShowLook(isPressed: true);
            }

            Callback?.Invoke();
            base.OnPointerClick(pointer);
        }
    }

    protected override void OnCreated() => _defaultScale ??= Scale;

    private async Task CoolDown()
    {
        _allowClick = false;
        await Delay(_delayClickInterval);
        _allowClick = true;
        if (StaysPressedWhileResting && !_isHolding)
        {
            ShowLook(isPressed: false);
        }
    }

    private void ShowLook(bool isPressed)
    {
        if (!isPressed)
        {
            ResetState();
        }

        var zoom = !isPressed || !_isZoomable ? 1 : IsZoomIn ? 0.95f : 1.05f;
        this.TweenScale((_defaultScale ?? Vector2.One) * zoom, ZoomSeconds).SetEase(Ease.Linear);
        if (Icon is { } icon)
        {
            icon.Image.Sprite = isPressed ? icon.Pressed : icon.Normal;
        }

        if (IsStableContent)
        {
            return;
        }

        foreach (var child in Children.Except(_lockedGameObjects).OfType<Widget>())
        {
            _restHeights.TryAdd(child, child.AnchoredPosition.Y);
            child.TweenAnchoredMoveY(_restHeights[child] - (isPressed ? SinkDepth : 0), SinkSeconds);
        }
    }
}
