namespace Brenkmoor.Client.Screens.Production;

/// <summary>What a machine's next level brings and costs. The machine's popup beneath sends the request.</summary>
public sealed partial class PopupUpgradeMachine : FarmPopup
{
    private MachineData? _machine;
    private List<RequirementItemData> _needs = [];
    private bool _canUpgrade;

    public PopupUpgradeMachine() => HaveShield = true;

    protected override TopBarCanvas.TopBarType? TopBar => null;

    // The map is let go by the machine's popup, which is still open when this one closes.
    protected override bool HoldsMapStill => false;

    /// <summary>Opens the popup, or fills it anew when it is open.</summary>
    public void Show(MachineUpgradeData data)
    {
        if (!IsOpen)
        {
            _machine = (PopupManager.Instance.CurrentPopupShowing() as PopupMachine)?.GetMachineData();
            ShowPopup();
            ShowBuilding();
            MessageSystem.TriggerEvent(MessageKey.DragZoomCamera.Active, false);
        }

        UpdateUI(data);
    }

    public void UpdateUI(MachineUpgradeData data)
    {
        _txtMachineCurrentLevel.Text = $"Level {data.CurrentLevel}";
        _txtTotalExpInfo.Text = data.DescExp;
        _txtTotalTimeInfo.Text = data.DescTime;
        _txtTotalSlotInfo.Text = data.DescSlot;
        (_txtCurrentEffect.Text, _txtNextEffect.Text) = (data.DescCurrentEffect, data.DescNextEffect);
        _imgEffect.Sprite = EffectSprite(data.EffectType);
        (_needs, _canUpgrade) = (data.RequirementItemDatas, data.CanUpgrade);
        ShowCost();
        (_panelLevelMax.Active, _panelOffer.Active) = (_needs.Count == 0, _needs.Count > 0);
    }

    public void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.DragZoomCamera.Active, false);
        TryClose();
    }

    /// <summary>Also asks when the button is grey: the server tells the player what is missing.</summary>
    public void OnButtonUpgradePressed()
    {
        Sounds.Click();
        MessageSystem.TriggerEvent(MessageKey.Machine.UpgradeMachine);
        Purse.ReportIfShort(_needs.TokenCost());
    }

    protected override void Subscribe(Subscriptions whileOpen)
    {
        whileOpen.Listen(MessageKey.Machine.ResponseUpgradeMachine, OnResponseUpgradeMachine);

        // The new balance may come after the reply that names the next price.
        whileOpen.Listen(MessageKey.UpdatePoint.Rumo, (_, _) => ShowCost());
    }

    private void ShowCost()
    {
        _gridRequirement.ShowEach(_needs, () => new MachineRequireItemUI(isLarge: true), (cell, need) =>
            cell.UpdateRequireDataWithoutCurrentQuantity(need, GameConstants.ColorCode.white_text));

        // The server's word is as old as its last whole reply, and a slot may have been bought since.
        _btnUpgrade.SetGrayScale(!_canUpgrade || !Purse.CanPay(_needs.TokenCost()));
    }

    private void OnResponseUpgradeMachine(MachineData data)
    {
        if (data.IsSameMachine(_machine) && data.UpgradeData is { } upgrade)
        {
            UpdateUI(upgrade);
            _building.KillTweens(complete: true);
            _building.TweenPunchScale(new Vector2(0.15f), 0.5f);
        }
    }
}
