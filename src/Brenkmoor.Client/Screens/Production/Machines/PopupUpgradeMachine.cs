namespace Brenkmoor.Client.Screens.Production;

/// <summary>What a machine's next level brings and costs. The machine's popup beneath sends the request.</summary>
public sealed partial class PopupUpgradeMachine : PopupBase
{
    private readonly Subscriptions _whileOpen;
    private MachineData? _machine;
    private List<RequirementItemData> _needs = [];
    private bool _canUpgrade;
    private long _mKVXToUpgrade;

    public PopupUpgradeMachine() => (_whileOpen, HaveShield) = (new(this), true);

    /// <summary>Opens the popup, or fills it anew when it is open.</summary>
    public void Show(MachineUpgradeData data)
    {
        if (!IsOpen)
        {
            _machine = (PopupManager.Instance.CurrentPopupShowing() as PopupMachine)?.GetMachineData();
            ShowPopup();
            ShowBuilding();
            MessageSystem.TriggerEvent(MessageKey.DragZoomCamera.Active, false);
            _whileOpen.Listen(MessageKey.Machine.ResponseUpgradeMachine, OnResponseUpgradeMachine);

            // The new balance may come after the reply that names the next price.
            _whileOpen.Listen(MessageKey.UpdatePoint.Rumo, (_, _) => ShowCost());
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
        _needs = data.RequirementItemDatas;
        ShowCost();

        _canUpgrade = data.CanUpgrade;
        _mKVXToUpgrade = _needs.Find(need => need.PartType == PartType.NONE)?.Money ?? 0;
        _btnUpgrade.SetGrayScale(!_canUpgrade);
        (_panelLevelMax.Active, _panelOffer.Active) = (_needs.Count == 0, _needs.Count > 0);
    }

    public void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.DragZoomCamera.Active, false);
        TryClose();
    }

    public override void HidePopup()
    {
        Sounds.Click();
        _whileOpen.Clear();
        base.HidePopup();
    }

    /// <summary>Also asks when the button is grey: the server tells the player what is missing.</summary>
    public void OnButtonUpgradePressed()
    {
        Sounds.Click();
        MessageSystem.TriggerEvent(MessageKey.Machine.UpgradeMachine);
        if (!_canUpgrade && GameController.Instance.Data.MainPlayer.mKVX < _mKVXToUpgrade)
        {
            MessageSystem.TriggerEvent(MessageKey.Tracking.Alert_KVX);
        }
    }

    private void ShowCost() => _gridRequirement.ShowEach(
        _needs,
        () => new MachineRequireItemUI(isLarge: true),
        (cell, need) => cell.UpdateRequireDataWithoutCurrentQuantity(need, GameConstants.ColorCode.white_text));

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
