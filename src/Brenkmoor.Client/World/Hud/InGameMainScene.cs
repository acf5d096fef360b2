namespace Brenkmoor.Client.World;

/// <summary>The main buttons round the edge of the farm. They make way for popups and for the edit mode.</summary>
public sealed partial class InGameMainScene() : Canvas(UiLayer.Hud)
{
    private const int CooldownMs = 1000;

    private bool _isCooldown;
    private bool _isEditing;

    /// <summary>The last request was to show the buttons.</summary>
    private bool _canShowAll = true;

    private static bool IsPopupShowing => PopupManager.Instance.CurrentPopupShowing() is not null;

    public void ListenerClickBtnMail() => Press(MessageKey.PopupMessage.ShowPopupMailBox);

    public void ListenerClickBtnSetting() => Press(MessageKey.PopupMessage.ShowPopupSetting);

    public void ListenerClickBtnSocial() => Press(MessageKey.PopupMessage.ShowPopupSocial);

    public void ListenerClickBtnBuilding() => Press(MessageKey.PopupMessage.ShowPopupBuildingItem);

    public void ListenerClickBtnQuest() => Press(MessageKey.PopupMessage.ShowPopupDailyQuest);

    public void ListenerClickBtnOrder() => Press(MessageKey.PopupMessage.ShowPopupOrders);

    public void ListenerClickBtnOffer() => Press(NetworkSender.RequestOfferData);

    /// <summary>Shows the buttons only when no popup is open, and hides them only when one is.</summary>
    public void ShowAllButtonInMain(bool isShow)
    {
        _canShowAll = isShow;
        if (isShow != IsPopupShowing)
        {
            SetButtonsVisible(isShow && !_isEditing);
        }
    }

    protected override void OnCreated()
    {
        _buttons = Add(Build());
        Add(new BroadcastController());
    }

    protected override void OnStart()
    {
        this.Listen(MessageKey.PopupMessage.HidePopupBuildingItem, () => ShowAllButtonInMain(true));
        this.Listen(MessageKey.DetectInput.ActiveEditModeBuilding, ActiveEditMode);
        this.Listen(MessageKey.PopupMessage.SetActiveUiInGame, ShowAllButtonInMain);
        this.Listen(MessageKey.UI.ShowNotificationDot, OnNotificationDotUpdate);

        // Giving up a new building ends the edit mode without its event.
        this.Listen(MessageKey.Building.CanceBuilding, () => ActiveEditMode(false));
        SetButtonsVisible(!IsPopupShowing);
        AnnounceBuildingButton().Forget();
    }

    protected override void OnUpdate()
    {
        // A notice that lay over the farm when the buttons were due back doesn't ask for them as it closes.
        if (_canShowAll && !_isEditing && !_buttons.Active && !IsPopupShowing)
        {
            SetButtonsVisible(true);
        }

        if (Game.Input.Keyboard.Count == 0)
        {
            return;
        }

        Shortcut(Key.F1, _btnSocial, ListenerClickBtnSocial);
        Shortcut(Key.F2, _btnOrder, ListenerClickBtnOrder);
        Shortcut(Key.F3, _btnQuest, ListenerClickBtnQuest);
    }

    private static void Press(EventKey key) => Press(() => MessageSystem.TriggerEvent(key));

    private static void Press(Action open)
    {
        Sounds.Click();
        if (!IsPopupShowing)
        {
            TouchBlock.HoldForPopup();
            open();
        }
    }

    /// <summary>A key works only while nothing is being typed and a tap would reach its button.</summary>
    private void Shortcut(Key key, Widget button, Action press)
    {
        if (Game.Input.WasPressed(key) && !_isCooldown && !IsPopupShowing && Game.UI.Focused is null
            && Game.UI.HitTest(button.ScreenRect.Center)?.IsBelow(button) == true)
        {
            CoolDown().Forget();
            press();
        }
    }

    private async Task CoolDown()
    {
        _isCooldown = true;
        await Delay(CooldownMs);
        _isCooldown = false;
    }

    private async Task AnnounceBuildingButton()
    {
        await NextFrame();
        MessageSystem.TriggerEvent(MessageKey.Tutorial.GetBuildingButtonPosition, _btnBuilding, this);
    }

    private void ActiveEditMode(bool isActive)
    {
        _isEditing = isActive;
        SetButtonsVisible(!isActive && !IsPopupShowing);
    }

    private void OnNotificationDotUpdate(NotificationDotType type, int count)
    {
        if (type == NotificationDotType.OFFER && _canShowAll)
        {
            _btnOffer.Active = count > 0;
        }
    }

    private void SetButtonsVisible(bool isVisible)
    {
        _buttons.Active = isVisible;
        _btnOffer.Active = GameController.Instance.Data.Offer.ListOffer.Count > 0;
    }
}
