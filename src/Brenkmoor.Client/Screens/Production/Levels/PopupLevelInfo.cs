/*
 * Fills the dialog from one LevelInfoData on each call of Show, opening it first only if it is
 * closed. The progress bar reads the main player instead. ShowGroup lays out the three lists, with
 * ShowItem turning a crop or a dish into a card.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>How far the player is from the next level, and what that level unlocks.</summary>
public sealed partial class PopupLevelInfo : FarmPopup
{
    protected override TopBarCanvas.TopBarType? TopBar => null;

    public void Show(LevelInfoData data)
    {
        if (!IsOpen)
        {
            ShowPopup();
        }

        _barUserExp.ShowAtOnce(GameData.MainPlayer);
        _txtName.Text = data.UserName;
        // Names the level after data.Level: 7 gives 8.
        _txtReachLevel.Text =
            LocalizationManager.GetStringFormat(LocalizeKey.Profile_Label_Reach_Level_To_Unlock, data.Level + 1);

        ShowGroup(_containerCrop, data.ListTree, ShowItem);
        ShowGroup(_containerGoods, data.ListDish, ShowItem);
        ShowGroup(_containerBuilding, data.ListBuilding, (cell, building) =>
            cell.UpdateData(building.Name, building.Type, building.Quantity));
        // Both widgets share one well, so exactly one of them is active.
        _scrollRect.Active = data.HasUnlocks;
        _txtNoMoreUnlock.Active = !data.HasUnlocks;
        _scrollRect.Offset = 0;
    }

    private static void ShowItem(ItemUnlockUI cell, ItemUnlockData item) =>
        cell.UpdateData(item.Name, item.CodeName, item.PartType, bonusQuantity: 0);

    /// <summary>A group without entries is hidden with its heading.</summary>
    private static void ShowGroup<T>(Widget container, List<T> unlocks, Action<ItemUnlockUI, T> fill)
    {
        // The parent is the row that Group built, so a grid must stay a direct child of it.
        container.Parent!.Active = unlocks.Count > 0;
        container.ShowEach(unlocks, () => new ItemUnlockUI(), fill);
    }
}
