namespace Brenkmoor.Client.UI;

/// <summary>
/// A screen that opens over the scene. It is made once, hidden, and reused; it covers its canvas with a dimming panel
/// and holds its content above that.
/// </summary>
public abstract class PopupBase : Widget
{
    private Image _panelBlack = null!;
    private Widget _root = null!;
    private CloseButton? _btnClose;

    protected PopupBase() => this.Stretch();

    /// <summary>Whether the back key may close the popup.</summary>
    public bool IsHandlingAndroidBack { get; set; } = true;

    /// <summary>Whether a tap outside the content closes the popup.</summary>
    public bool HaveShield { get; set; }

    public Action? onShowComplete { get; set; }

    public Action? onHideComplete { get; set; }

    public bool isShowComplete { get; private set; }

    public bool isHideComplete { get; private set; }

    /// <summary>Whether another popup lies over this one.</summary>
    public bool IsCovered
    {
        get;
        set
        {
            field = value;
            ShowCovered();
        }
    }

    /// <summary>Whether the popup is anywhere on the stack.</summary>
    public bool IsOpen => PopupManager.Instance.IsPopupShowing(this);

    /// <summary>Whether the popup stays open through a scene change.</summary>
    public virtual bool OutlivesScenes => false;

    /// <summary>Whether the popups beneath this one are out of sight while it is open.</summary>
    public virtual bool StandsAlone => false;

    /// <summary>Null shows and hides at once. Set before the popup is created.</summary>
    protected PopupAnimationBase? Animation { get; init; } = ScaleCenterPopupAnimation.Brisk();

    /// <summary>Whether taps beside the content go through to the map.</summary>
    protected virtual bool LeavesMapReachable => false;

    public Widget GetRoot() => _root;

    public Button? ButtonBack() => _btnClose;

    public virtual void ShowPopup()
    {
        TouchBlock.ReleaseForPopup();
        isShowComplete = isHideComplete = false;
        MoveToFront();
        PopupManager.Instance.ShowPopup(this);

        // The shield lies beneath the dimming panel and has to get the taps.
        _panelBlack.TakesPointer = !HaveShield && !LeavesMapReachable;
        _root.IgnoresPointer = false;
        if (Animation is null)
        {
            _panelBlack.Active = _root.Active = true;
            CompleteShow();
        }
        else
        {
            Animation.Show(CompleteShow);
        }
    }

    /// <summary>
    /// Plays the hide. The manager calls this as it takes the popup off the stack; screens close instead.
    /// </summary>
    public virtual void HidePopup()
    {
        _root.IgnoresPointer = true;
        if (Animation is null)
        {
            _panelBlack.Active = _root.Active = false;
            CompleteHide();
        }
        else
        {
            Animation.Hide(CompleteHide);
        }
    }

    /// <summary>Closes whichever popup is on top.</summary>
    public void ClosePopup() => PopupManager.Instance.HidePopup();

    /// <summary>Closes this very popup; false while it is closed or still coming in.</summary>
    public bool TryClose() => PopupManager.Instance.TryHide(this);

    /// <summary>The popup's content, built once. A <see cref="CloseButton"/> in it closes the popup.</summary>
    protected abstract Widget Build();

    protected override void OnCreated()
    {
        _panelBlack = Add(Image(Theme.Dusk.WithAlpha(LeavesMapReachable ? 0 : 0.5f)).Stretch().Hidden());
        _root = Add(Build().Hidden());
        _btnClose = _root.FindAll<CloseButton>(includeInactive: true).LastOrDefault();
        _btnClose?.Clicked += () => TryClose();
        Animation?.Attach(this, _panelBlack, _root);
    }

    /// <summary>Tells each dialog of the popup whether something lies over it.</summary>
    protected virtual void ShowCovered()
    {
        foreach (var dialog in FindAll<Dialog>(includeInactive: true))
        {
            dialog.IsCovered = IsCovered;
        }
    }

    /// <summary>The hide has finished, and <see cref="onHideComplete"/> is about to run.</summary>
    protected virtual void OnHidden()
    {
    }

    private void CompleteShow()
    {
        isShowComplete = true;
        onShowComplete?.Invoke();
    }

    private void CompleteHide()
    {
        isHideComplete = true;
        OnHidden();
        onHideComplete?.Invoke();
    }
}
