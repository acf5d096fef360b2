/*
 * Shows an item's icon and count on a slot background that stays when the place is empty.
 * UpdateData clears the cell first, so nothing of the item before remains visible.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>One place in the storage's grid: an item with its count, or nothing.</summary>
public sealed class StorageItemUI : Widget
{
    private readonly ItemIcon _imgIcon = new(120);
    private readonly Label _txtQuantity = Label(Theme.Count).SingleLine();
    private readonly Widget _iconHolder;

    public StorageItemUI()
    {
        Add(Theme.Slot());
        _iconHolder = Add(Theme.Card(Column(_imgIcon, _txtQuantity)));
    }

    public InventoryItemData? ItemData { get; private set; }

    public void UpdateData(InventoryItemData? data)
    {
        // Both null and an item with ID -1 leave the place empty; only null is logged, and only
        // the latter stays in ItemData.
        ResetUI();
        ItemData = data;
        if (data is null)
        {
            Log.Error("ItemData is null. Please assign it!");
        }
        else if (data.ItemID != -1)
        {
            _iconHolder.Active = true;
            _imgIcon.Show(data.CodeName, data.PartType);
            _txtQuantity.Text = Formats.Number(data.Quantity);
            _txtQuantity.Color = data.Quantity > 0 ? Theme.Ink : Theme.Shortage;
        }
    }

    public void ResetUI() => (ItemData, _iconHolder.Active) = (null, false);
}
