namespace Brenkmoor.Client.UI;

/// <summary>
/// A popup over the farm. While it is open it listens to its events, holds the map still and chooses what the top bar
/// shows; once it has gone, the top bar and the main buttons come back.
/// </summary>
public abstract class FarmPopup : PopupBase
{
    private readonly Subscriptions _whileOpen;

    protected FarmPopup() => _whileOpen = new Subscriptions(this);

    protected static GameData GameData => GameController.Instance.Data;

    /// <summary>What the top bar shows meanwhile; null leaves it as it is.</summary>
    protected virtual TopBarCanvas.TopBarType? TopBar => TopBarCanvas.TopBarType.None;

    protected virtual bool HoldsMapStill => true;

    protected virtual string? HideSound => SoundKey.sfx_button_click;

    public override void ShowPopup()
    {
        _whileOpen.Clear();
        Subscribe(_whileOpen);
        if (TopBar is { } topBar)
        {
            MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowSettingTopBar, topBar);
        }

        if (HoldsMapStill)
        {
            MessageSystem.TriggerEvent(MessageKey.DragZoomCamera.Active, false);
        }

        base.ShowPopup();
    }

    public override void HidePopup()
    {
        if (HideSound is not null)
        {
            Sounds.Play(HideSound);
        }

        _whileOpen.Clear();
        if (HoldsMapStill)
        {
            MessageSystem.TriggerEvent(MessageKey.DragZoomCamera.Active, true);
        }

        base.HidePopup();
    }

    /// <summary>Makes the subscriptions that last until the popup closes.</summary>
    protected virtual void Subscribe(Subscriptions whileOpen)
    {
    }

    protected override void OnHidden()
    {
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowSettingTopBar, TopBarCanvas.TopBarType.All);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.SetActiveUiInGame, true);
    }
}
