/*
 * Builds the order board from a payload. OrderBoard reads the building's place once and passes it
 * to Order for each LIST_INFO entry, and Order reads its materials through Material.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Reads the order board, which comes in replies and in pushes.</summary>
internal static class OrderReader
{
    public static OrderJobData OrderBoard(this XGameObject data, BaseController catalogue)
    {
        var (landID, fieldID) = data.Place();
        return new() { Datas = data.List(DataKey.LIST_INFO, entry => Order(entry, landID, fieldID, catalogue)) };
    }

    private static OrderData Order(XGameObject data, int landID, int fieldID, BaseController catalogue)
    {
        var index = data.Int(DataKey.INT_IDX);
        // A missing id marks an empty slot. It gets its index and IsEmpty but no place or
        // materials, so check IsEmpty first.
        if (!data.HasInt(DataKey.INT_ID))
        {
            return new() { Index = index, IsEmpty = true };
        }

        var materials = data.List(DataKey.LIST_OBJ, entry => Material(entry, catalogue));
        // Detail packs the materials as type, id and required quantity, with the type as a number:
        // (1, 5, 3) and (2, 7, 10) give "1,5,3|2,7,10".
        var order = new OrderData
        {
            Index = index,
            ID = data.Int(DataKey.INT_ID),
            IsNew = data.Bool(DataKey.BOOL_BLOCK),
            Type = (OrderType)data.Int(DataKey.INT_ITEM_TYPE),
            CanDelivery = data.Bool(DataKey.BOOL_VALUE),
            LandID = landID,
            FieldID = fieldID,
            ReloadingTime = data.Int(DataKey.INT_COUNTDOWN),
            ExpGain = data.Int(DataKey.INT_VALUE),
            mKVXGain = data.Long(DataKey.LONG_MKVX),
            MaterialDatas = materials,
            Detail = string.Join(
                '|', materials.Select(item => $"{item.PartType:D},{item.ItemID},{item.RequiredQuantity}")),
        };
        // Comes last because GetDeliveryResult works on the order itself, whose other fields must
        // be filled by then.
        order.DeliveryErrorMsg = order.GetDeliveryResult().Message;
        return order;
    }

    private static MaterialData Material(XGameObject data, BaseController catalogue)
    {
        var item = data.LinkedItem(catalogue);
        return new()
        {
            ItemID = item.ID,
            PartType = item.Type,
            CodeName = item.CodeName,
            RequiredQuantity = data.Int(DataKey.INT_NUMBER),
            CurrentQuantity = data.Int(DataKey.INT_VALUE),
        };
    }
}
