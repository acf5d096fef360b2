/*
 * Shows the bag's items by tab, its fill and the price of the next upgrade, and asks the server
 * for that upgrade. UpdateUI writes the fill and the upgrade panel; ShowItems filters the bag into
 * _shown and tells the list how many lines it has, which FillLine then fills from _shown. Opening
 * and the bag's events run both, a tab change only ShowItems, and a new balance only UpdateUI.
 */
using System.Runtime.CompilerServices;

namespace Brenkmoor.Client.Screens.Production;

/// <summary>Shows what the storage holds, how full it is and what its next upgrade takes.</summary>
public sealed partial class PopupStorage : FarmPopup
{
    private TabType _currentTab;
    /// <summary>
    /// Kept from the last UpdateUI, so that a tap can report a short balance without the bag at
    /// hand.
    /// </summary>
    private long _mKVXToUpgrade;
    private List<InventoryItemData> _shown = [];

    public PopupStorage() => HaveShield = true;

    public enum TabType
    {
        ALL = 0,
        CROP = 1,
        GOOD = 2,
        RESOURCES = 3,
    }

    protected override TopBarCanvas.TopBarType? TopBar => TopBarCanvas.TopBarType.Gold;

    public void Show(PlayerBagData data)
    {
        // While open, the events in Subscribe keep it current; a second Show would also lose the
        // scroll position.
        if (IsOpen)
        {
            return;
        }

        ShowPopup();
        UpdateUI(data);
        ShowItems();
    }

    /// <summary>Shows what has changed, where the player has scrolled to.</summary>
    public void RefreshUI(PlayerBagData data)
    {
        UpdateUI(data);
        ShowItems(keepPosition: true);
    }

    public void OnTabAllChanged(bool isOn) => OnTabChanged(TabType.ALL, isOn);

    public void OnTabCropChanged(bool isOn) => OnTabChanged(TabType.CROP, isOn);

    public void OnTabGoodChanged(bool isOn) => OnTabChanged(TabType.GOOD, isOn);

    public void OnTabResourcesChanged(bool isOn) => OnTabChanged(TabType.RESOURCES, isOn);

    /// <summary>Always asks; the server refuses what can't be paid.</summary>
    public void OnButtonUpgradeStoragePressed()
    {
        Sounds.Click();
        Purse.ReportIfShort(_mKVXToUpgrade);
        NetworkSender.RequestUpgradeStorage();
    }

    protected override void Subscribe(Subscriptions whileOpen)
    {
        whileOpen.Listen(MessageKey.PopupMessage.ShowPopupStorage, RefreshUI);
        whileOpen.Listen(MessageKey.PlayerPocket.UpdateData, RefreshUI);
        whileOpen.Listen(MessageKey.PlayerPocket.Upgrade, () => Sounds.Play(SoundKey.sfx_upgrade));

        // The new balance may come after the reply that names the next price.
        whileOpen.Listen(MessageKey.UpdatePoint.Rumo, (_, _) => UpdateUI(GameData.PlayerBagData));
    }

    private void OnTabChanged(TabType tab, bool isOn, [CallerMemberName] string handler = "")
    {
        Log.Info($"{handler} {isOn}");
        // A tab reports being turned off as well as on; only the one turned on counts.
        if (isOn)
        {
            Sounds.Click();
            _currentTab = tab;
            ShowItems();
        }
    }

    /// <summary>
    /// The first tab shows everything but PEOPLE, so it can hold items that no other tab lists.
    /// </summary>
    private bool IsOnCurrentTab(InventoryItemData slot) => _currentTab switch
    {
        TabType.CROP => slot.PartType == PartType.TREE,
        TabType.GOOD => slot.PartType == PartType.DISH,
        TabType.RESOURCES => slot.PartType == PartType.ITEM,
        _ => slot.PartType != PartType.PEOPLE,
    };

    private void ShowItems(bool keepPosition = false)
    {
        Log.Info($"ShowItems {_currentTab}");
        _shown = GameData.PlayerBagData.SlotDatas.FindAll(IsOnCurrentTab);

        // Empty places fill the view, or else the last line; a tab that holds nothing says so instead.
        _emptyNotice.Active = _shown.Count == 0;
        // Rounded up to whole lines: 7 items give max(15, 11) / 5 = 3 lines, and 16 give max(15,
        // 20) / 5 = 4, the last with four empty places.
        _lines.SetCount(_shown.Count == 0 ? 0 : Math.Max(PlacesInView, _shown.Count + Columns - 1) / Columns, keepPosition);
    }

    private void FillLine(Grid line, int index)
    {
        var first = index * Columns;
        for (var place = 0; place < Columns; place++)
        {
            var cell = (StorageItemUI)line.Children[place];
            // A reused line may still show other items, so places past the end are cleared.
            if (first + place < _shown.Count)
            {
                cell.UpdateData(_shown[first + place]);
            }
            else
            {
                cell.ResetUI();
            }
        }
    }

    private void UpdateUI(PlayerBagData data)
    {
        var requirements = data.UpgradeRequirementDatas;
        _capacity.SetValue(data.PocketCur, data.PocketMax);
        // The format puts a sign before the number: 20 reads +20, and 0 reads +0.
        _btnUpgrade.Caption.Text =
            LocalizationManager.GetStringFormat(LocalizeKey.Storage_Button_Upgrade, $"{data.NumberSlotUpgrade:+0;-0}");
        _layoutRequirement.ShowEach(
            requirements.Take(MostRequirements),
            () => new StorageRequirementItemUI(),
            (cell, need) => cell.UpdateRequireData(need));
        _btnUpgrade.SetGrayScale(!data.CanUpgrade);
        _mKVXToUpgrade = requirements.TokenCost();
        // An empty list of requirements means that there is no further level.
        _panelRequirements.Active = requirements.Count > 0;
        _panelMaxLevel.Active = requirements.Count == 0;
    }
}
