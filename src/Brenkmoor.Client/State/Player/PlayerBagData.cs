/*
 * Keeps the storage as a list of slots that can be refilled in place. A caller writes indexes from
 * 0 upwards, reusing slots or appending one at the end, then passes the number written to
 * RemoveUnuseSlot to drop the rest. A reused slot keeps its old values until they are overwritten.
 * PocketCur is set separately, not counted from the slots.
 */
namespace Brenkmoor.Client.State;

/// <summary>The player's storage.</summary>
public sealed class PlayerBagData
{
    public int PocketMax { get; set; }
    public int PocketCur { get; set; }

    /// <summary>The capacity that the next upgrade adds.</summary>
    public int NumberSlotUpgrade { get; set; }

    public int StorageLevel { get; set; }
    public bool CanUpgrade { get; set; }
    public List<InventoryItemData> SlotDatas { get; } = [];
    public List<RequirementItemData> UpgradeRequirementDatas { get; set; } = [];

    /// <summary>The slot at an index; the index just past the end appends one.</summary>
    public InventoryItemData GetSlotDataAtIndex(int index) =>
        index == SlotDatas.Count ? CreateNewSlot() : SlotDatas[index];

    public InventoryItemData CreateNewSlot()
    {
        var slot = new InventoryItemData();
        SlotDatas.Add(slot);
        return slot;
    }

    /// <summary>Removes the slots from an index on.</summary>
    public void RemoveUnuseSlot(int index) => SlotDatas.RemoveRange(index, SlotDatas.Count - index);

    public InventoryItemData? FindItemData(string codeName, PartType partType) =>
        SlotDatas.Find(slot => slot.CodeName == codeName && slot.PartType == partType);

    public InventoryItemData? FindSlotDataWithItemCode(long itemCode) =>
        SlotDatas.Find(slot => slot.ItemCode == itemCode);

    /// <summary>
    /// Reads the first matching stack only; 0 when none matches.
    /// </summary>
    public int GetItemQuantity(int itemID, string codeName, PartType partType) =>
        SlotDatas.Find(slot => slot.ItemID == itemID && slot.CodeName == codeName && slot.PartType == partType)
            ?.Quantity ?? 0;

    /// <summary>
    /// Filling up exactly is allowed: with 95 of 100 used, adding 5 gives false and 6 true.
    /// </summary>
    public bool IsOverStorageCap(int addedValue) => PocketCur + addedValue > PocketMax;
}
