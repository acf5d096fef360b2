namespace Brenkmoor.Client.UI;

/// <summary>
/// The stack of open popups, the shield that closes one from outside, the touch blocker and the back key.
/// </summary>
public sealed class PopupManager : MonoSingleton<PopupManager>
{
    private const int SpinnerDelayMs = 1000;

    private readonly List<PopupBase> _stackPopupBases = [];
    private readonly Canvas _blockTouchCanvas;
    private Button? _btnShield;
    private CancellationTokenSource? _cancellationToken;
    private int _blockTouchTime;

    public PopupManager() => _blockTouchCanvas = Add(new Canvas(
        UiLayer.TouchBlocker,
        Image(Theme.Dusk.WithAlpha(0.3f)),
        Theme.Spinner(160)).Blocking().Faded(0).Hidden());

    public bool IsPopupShowing(PopupBase popup) => _stackPopupBases.Contains(popup);

    public bool IsPopupShowing<T>() => _stackPopupBases.Exists(popup => popup is T);

    public PopupBase? CurrentPopupShowing() => _stackPopupBases.Count > 0 ? _stackPopupBases[^1] : null;

    public int GetStackCount() => _stackPopupBases.Count;

    public bool IsBlockTouch() => _blockTouchTime > 0;

    /// <summary>Registers a popup that is showing itself.</summary>
    public void ShowPopup(PopupBase popup)
    {
        if (IsPopupShowing(popup))
        {
            Log.Error($"Duplicate Popup Base {popup.Name}");
            return;
        }

        // The stack keeps the order in which the popups are drawn, so that a popup that opens while a dialog of a higher
        // layer shows waits beneath it, for the back key and the shield as much as for the eye.
        var above = _stackPopupBases.FindLastIndex(open => LayerOf(open) <= LayerOf(popup)) + 1;
        _stackPopupBases.Insert(above, popup);
        InitBtnShield(CurrentPopupShowing());
        HideCoveredPopups();
    }

    /// <summary>Closes the popup on top, unless it is still coming in.</summary>
    public void HidePopup()
    {
        if (CurrentPopupShowing() is { } top)
        {
            TryHide(top);
        }
    }

    /// <summary>Closes a popup wherever it is on the stack; false when it is not there or still coming in.</summary>
    public bool TryHide(PopupBase popup)
    {
        if (!popup.isShowComplete || !_stackPopupBases.Remove(popup))
        {
            return false;
        }

        if (_btnShield?.Parent == popup)
        {
            _btnShield.Interactable = false;
        }

        popup.HidePopup();
        HideCoveredPopups();
        PassShieldOn(popup).Forget();
        return true;
    }

    /// <summary>Puts the one shield beneath a popup's content, or away if the popup has none.</summary>
    public void InitBtnShield(PopupBase? popup)
    {
        if (popup is not { HaveShield: true })
        {
            _btnShield?.Active = false;
            return;
        }

        _btnShield = popup.Add(_btnShield.OrNull() ?? Button(HidePopup).Stretch(-2).Named("Shield"));
        _btnShield.MoveToBack();
        _btnShield.Active = _btnShield.Interactable = true;
    }

    /// <summary>Counts a block on or off. One that is held for a second brings up the spinner.</summary>
    public void SetBlockTouch(bool isOn)
    {
        _blockTouchTime = Math.Max(0, _blockTouchTime + (isOn ? 1 : -1));
        if (_blockTouchTime == 0)
        {
            LiftBlocker();
        }
        else if (isOn && _blockTouchTime == 1)
        {
            _cancellationToken = new CancellationTokenSource();
            ShowBlocker(_cancellationToken.Token).Forget();
        }
    }

    /// <summary>Forgets the old scene's popups without hiding them, and lifts the block.</summary>
    public void ResetView()
    {
        _stackPopupBases.RemoveAll(popup => !popup.OutlivesScenes);
        InitBtnShield(CurrentPopupShowing());
        _blockTouchTime = 0;
        HeldTaps.Instance.Forget();
        PendingRequests.Instance.Forget();
        LiftBlocker();
    }

    protected override void OnCreated() => this.Listen(MessageKey.UI.BlockTouch, SetBlockTouch);

    protected override void OnUpdate()
    {
        if (Game.Input.WasPressed(Key.Escape)
            && !IsBlockTouch()
            && GameController.Instance.Data.MainPlayer is null or { TutorialStep: >= TutorialManager.LastStep }
            && CurrentPopupShowing() is { IsHandlingAndroidBack: true })
        {
            HidePopup();
        }
    }

    protected override void OnDestroyed() => _cancellationToken?.Dispose();

    private static int LayerOf(Node popup)
    {
        for (var node = popup.Parent; node is not null; node = node.Parent)
        {
            if (node is Canvas canvas)
            {
                return canvas.SortingOrder;
            }
        }

        return 0;
    }

    private void HideCoveredPopups()
    {
        var lowestInSight = _stackPopupBases.FindLastIndex(popup => popup.StandsAlone);
        foreach (var (index, popup) in _stackPopupBases.Index())
        {
            popup.Alpha = index >= lowestInSight || popup.OutlivesScenes ? 1 : 0;
            popup.IsCovered = index < _stackPopupBases.Count - 1;
        }
    }

    private async Task PassShieldOn(PopupBase closing)
    {
        await Until(() => closing.isHideComplete || closing.IsDestroyed || IsPopupShowing(closing));
        InitBtnShield(CurrentPopupShowing());
    }

    private async Task ShowBlocker(CancellationToken token)
    {
        _blockTouchCanvas.Active = true;
        await UnscaledDelay(SpinnerDelayMs, token);
        _blockTouchCanvas.Alpha = 1;

        // A server may go on answering pings although the awaited reply was lost or unreadable.
        await UnscaledDelay(NetworkManager.PatienceMs, token);
        NetworkManager.Instance.GiveUpUnless(() => token.IsCancellationRequested);
    }

    private void LiftBlocker()
    {
        _cancellationToken?.Cancel();
        _cancellationToken?.Dispose();
        _cancellationToken = null;
        _blockTouchCanvas.Alpha = 0;
        _blockTouchCanvas.Active = false;
    }
}
