/*
 * Keeps the player's storage in step with the server, either by refilling the whole bag
 * (PocketData) or by setting the quantity of one item (Update). Both paths end the same way:
 * Recount derives the total held from the slots, an event tells the listeners, and UpdateOrderList
 * checks the orders against the new stock. Upgrade changes just the storage level and touches
 * neither slots nor orders. All of them work on the one bag held by GameData.
 */
using static Brenkmoor.Protocol.CommandKey.PLAYER_POCKET_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the storage, and keeps the order board in step with what it holds.</summary>
public sealed class ProcessPlayerPocket(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    /// <summary>
    /// Looked up on each use rather than kept, so the handler follows GameData if its bag object is
    /// replaced.
    /// </summary>
    private PlayerBagData Bag => _gameData.PlayerBagData;

    public override void Process(XGameObject go)
    {
        Log.Info("ProcessPlayerPocket");
        switch (go.SubCommand())
        {
            case POCKET_DATA:
                PocketData(go);
                break;
            case POCKET_ADD:
                Log.Info("ProcessPlayerPocket_Add");
                break;
            case POCKET_UPGRADE:
                Upgrade(go);
                break;
            case POCKET_HARVEST:
                Log.Info("ProcessPlayerPocket_Harvest");
                break;
            case POCKET_OPEN:
                Log.Info("Pocket Open");
                break;
            case POCKET_SORT:
                Log.Info("Pocket Sort");
                // A sort reply has the same layout as POCKET_DATA, so the slots are refilled first
                // and the Sort event then goes out with the new order in place.
                PocketData(go);
                MessageSystem.TriggerEvent(MessageKey.PlayerPocket.Sort, Bag);
                break;
            case POCKET_UPDATE:
                Update(go);
                break;
        }
    }

    private void PocketData(XGameObject data)
    {
        Log.Info("ProcessPlayerPocket_PocketData");
        // This figure is provisional: Recount replaces it with the sum over the slots before any
        // event is raised.
        Bag.PocketCur = data.Int(DataKey.INT_POCKET_CUR);
        Bag.PocketMax = data.Int(DataKey.INT_POCKET_MAX);
        Bag.NumberSlotUpgrade = data.Int(DataKey.INT_NUMBER);
        Bag.StorageLevel = data.Int(DataKey.INT_LEVEL);
        Bag.CanUpgrade = data.Bool(DataKey.BOOL_UPGRADE);

        var entries = data.Objects(DataKey.LIST_OBJ);
        Log.Info($"PocketData count = {entries.Count}");
        // The position in the list is the slot's index, so empty slots have to be present in the
        // message too, or later items would move up.
        foreach (var (index, entry) in entries.Index())
        {
            FillSlot(Bag.GetSlotDataAtIndex(index), entry);
        }

        // The number of entries, empty ones included, says how many slots the message accounts
        // for.
        Bag.RemoveUnuseSlot(entries.Count);
        Bag.UpgradeRequirementDatas = data.List(DataKey.LIST_INFO, ReadRequirement);
        Recount();
        // The same reply serves to open the storage popup or to refresh it quietly; the flag
        // decides which, and the bag passed is the same.
        var key = data.Bool(DataKey.BOOL_VALUE)
            ? MessageKey.PopupMessage.ShowPopupStorage
            : MessageKey.PlayerPocket.UpdateData;
        MessageSystem.TriggerEvent(key, Bag);
        UpdateOrderList();
    }

    private void FillSlot(InventoryItemData slot, XGameObject data)
    {
        // The reset has to come before the check for an empty entry, which returns at once;
        // otherwise the slot would go on showing its earlier item.
        slot.Reset();
        // An ID of -1 marks an empty slot, and the entry's other values are not read.
        if (data.Int(DataKey.INT_ID) == -1)
        {
            return;
        }

        (slot.ItemID, slot.PartType, slot.CodeName) = data.Item(_baseController);
        slot.ItemCode = data.Long(DataKey.LONG_ITEM_CODE);
        slot.Quantity = data.Int(DataKey.INT_NUMBER);
        slot.Star = data.Int(DataKey.INT_STAR);
        slot.RemainTimeUse = data.Int(DataKey.INT_REMAIN_TIME_USING);
        slot.IsTradeLocked = data.Bool(DataKey.BOOL_BLOCK);
        Log.Info($"ItemName: {slot.Name} - ItemCode {slot.ItemCode} - ItemID: {slot.ItemID} - PartType: {slot.PartType}"
            + $" - CodeName: {slot.CodeName} - Quantity: {slot.Quantity} - Star: {slot.Star}"
            + $" - Description: {slot.Description} - RemainTimeUse: {slot.RemainTimeUse}");
    }

    private RequirementItemData ReadRequirement(XGameObject data)
    {
        // A requirement of type NONE is a sum of money, not an item. It gets ItemID -1 and the
        // amount in Money, and its quantity is not read.
        if ((PartType)data.Int(DataKey.INT_TYPE) == PartType.NONE)
        {
            return new() { PartType = PartType.NONE, ItemID = -1, Money = data.Long(DataKey.LONG_USER_RUMO) };
        }

        var requirement = new RequirementItemData { Quantity = data.Int(DataKey.INT_NUMBER) };
        (requirement.ItemID, requirement.PartType, requirement.CodeName) = data.Item(_baseController);
        return requirement;
    }

    private void Upgrade(XGameObject data)
    {
        Log.Info("Pocket Upgrade");
        // Only the level changes here; capacity and requirements keep their values until the next
        // PocketData.
        Bag.StorageLevel = data.Int(DataKey.INT_LEVEL);
        MessageSystem.TriggerEvent(MessageKey.PlayerPocket.Upgrade);
        MessageSystem.TriggerEvent(MessageKey.Tracking.Storage_Upgrade);
    }

    private void Update(XGameObject data)
    {
        var itemCode = data.Long(DataKey.LONG_ITEM_CODE);
        var item = data.Item(_baseController);
        var quantity = data.Int(DataKey.INT_NUMBER);
        // The slot is found by code name and type, not by item code. Only a new slot takes the
        // item's identity; one that was found keeps its own and gets just the quantity.
        if (Bag.FindItemData(item.CodeName, item.Type) is not { } slot)
        {
            slot = Bag.CreateNewSlot();
            slot.Reset();
            slot.ItemCode = itemCode;
            (slot.ItemID, slot.PartType, slot.CodeName) = item;
        }

        // The message carries the new total, not a change: a slot with 5 and a message of 8 ends
        // with 8.
        slot.Quantity = quantity;
        Recount();
        MessageSystem.TriggerEvent(MessageKey.PlayerPocket.Update, item.ID, itemCode, quantity);
        UpdateOrderList();
    }

    // An empty slot's quantity is -1.
    private void Recount() => Bag.PocketCur = Bag.SlotDatas.Where(slot => slot.ItemID != -1).Sum(slot => slot.Quantity);

    private void UpdateOrderList()
    {
        var board = _gameData.Order;
        // An empty board leaves the dot as it is and raises no event.
        if (board.Datas.Count == 0)
        {
            return;
        }

        foreach (var order in board.Datas)
        {
            // The quantities of all the order's materials are refreshed before GetDeliveryResult
            // is asked, so that its verdict can reflect the current stock.
            foreach (var material in order.MaterialDatas)
            {
                material.CurrentQuantity = Bag.GetItemQuantity(material.ItemID, material.CodeName, material.PartType);
            }

            (order.CanDelivery, order.DeliveryErrorMsg) = order.GetDeliveryResult();
        }

        // Read after the loop, when each order has its new verdict; earlier it would count stale
        // ones.
        ShowDot(NotificationDotType.ORDER, board.DeliverableCount);
        MessageSystem.TriggerEvent(MessageKey.Orders.ReceiveData, board);
    }
}
