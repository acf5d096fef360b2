namespace Brenkmoor.Client.World;

/// <summary>
/// The build shop, along the bottom of the map. It ducks out of view while a building is placed, and closes once the
/// server has confirmed the place.
/// </summary>
public sealed partial class PopupBuildingItem : FarmPopup
{
    private const float DuckDepth = 600;
    private const float SlideSeconds = 0.2f;

    private readonly ListWait _listWait = new();
    private List<BuildingItemData> _items = [];

    public PopupBuildingItem() => Animation = new DirectionMovePopupAnimation(AnimationDirection.FROM_BOTTOM);

    public enum Tab
    {
        FARM = 1,
        MACHINE = 2,
        DECOR = 3,
    }

    /// <summary>Stays when the shop closes, so that it reopens where it was.</summary>
    public Tab ChooseTab { get; private set; } = Tab.FARM;

    public Toggle MachineTab => _tabs[Tab.MACHINE - Tab.FARM];

    /// <summary>The cow pen's cell, once the current tab has drawn it.</summary>
    public BuildingCell? CowFarm { get; private set; }

    /// <summary>The bakery's cell, once the current tab has drawn it.</summary>
    public BuildingCell? Bakery { get; private set; }

    protected override TopBarCanvas.TopBarType? TopBar => TopBarCanvas.TopBarType.Gold;

    protected override bool HoldsMapStill => false;

    protected override bool LeavesMapReachable => true;

    public void Show(OrderedDictionary<int, List<BuildingItemData>> data)
    {
        // A tab's list can arrive while a level-up covers the shop.
        if (!IsOpen)
        {
            MessageSystem.TriggerEvent(MessageKey.Tutorial.GetBuildingPopup, this);
            SetPlacing(false).Kill(complete: true);
            ShowPopup();
        }

        UpdateData(data);
    }

    public void UpdateData(OrderedDictionary<int, List<BuildingItemData>> data)
    {
        _items = data.GetValueOrDefault((int)ChooseTab) ?? [];
        CheckTab();
    }

    public void OnFarmTabChange(bool isOn) => OnTabChange(Tab.FARM, isOn);

    public void OnMachineTabChange(bool isOn) => OnTabChange(Tab.MACHINE, isOn);

    public void OnDecorTabChange(bool isOn) => OnTabChange(Tab.DECOR, isOn);

    public void OnClickBuyBuilding(BuildingItemData item)
    {
        SetPlacing(true);
        MessageSystem.TriggerEvent(MessageKey.Building.InitBuilding, item);
    }

    public void CancelInitBuilding() => SetPlacing(false);

    /// <summary>Closes this very popup: a level-up that the building brought may lie on top of it.</summary>
    public void PlaceBuildingSuccess() => TryClose();

    protected override void Subscribe(Subscriptions whileOpen)
    {
        whileOpen.Listen(MessageKey.Building.CanceBuilding, CancelInitBuilding);
        whileOpen.Listen(MessageKey.Building.PlaceBuilding, PlaceBuildingSuccess);
    }

    protected override void OnHidden()
    {
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.HidePopupBuildingItem);
        base.OnHidden();
    }

    private void OnTabChange(Tab tab, bool isOn)
    {
        if (isOn && tab != ChooseTab)
        {
            ChooseTab = tab;
            _listWait.Hold();
            NetworkSender.GetListBuilding((int)ChooseTab);
        }
    }

    /// <summary>Draws the current tab's list from its start.</summary>
    private void CheckTab()
    {
        _comingSoonObj.Active = _items.Count == 0;
        CowFarm = Bakery = null;
        _list.SetCount(_items.Count);
        _arrows.InitPageView(_items.Count);
    }

    private void FillCell(BuildingCell cell, int index)
    {
        var item = _items[index];
        cell.Data = item;
        cell.OnClickButton = OnClickBuyBuilding;
        if ((ChooseTab, item.Type) is (Tab.FARM, AreaData.Type.TYPE_COW_FARM))
        {
            CowFarm = cell;
        }
        else if ((ChooseTab, item.Type) is (Tab.MACHINE, AreaData.Type.TYPE_MACHINE_BAKERY))
        {
            Bakery = cell;
        }
    }

    /// <summary>Slides the panel down, where it takes no taps and cannot be closed, or up again.</summary>
    private Tween SetPlacing(bool isPlacing)
    {
        IsHandlingAndroidBack = ButtonBack()!.Active = !isPlacing;
        _rectPanelBuilding.IgnoresPointer = isPlacing;
        _rectPanelBuilding.KillTweens();
        return _rectPanelBuilding.TweenAnchoredMoveY(isPlacing ? -DuckDepth : 0, SlideSeconds).SetEase(Ease.InSine);
    }
}
