/*
 * Turns the wire object of a machine into the client's data classes, with one extension method for
 * each part, so that a caller can read just the parts its payload holds. MachineOutline reads the
 * place, the finished goods and the current job, and leaves the job to Work. Recipes and
 * UpgradeOffer read the longer lists and share ItemRequirement for costs paid in items. Nothing is
 * kept between calls: each one builds new objects and takes code names from the catalogue passed
 * in.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Reads the parts of a machine's state, which come in replies and in pushes.</summary>
internal static class MachineReader
{
    /// <summary>What even a push says of a machine: where it is, what it works on and what is ready.</summary>
    public static MachineData MachineOutline(this XGameObject data, BaseController catalogue, uint areaTypeKey)
    {
        var (landID, fieldID) = data.Place();
        // Just the first entry of LIST_OBJ is read as the current job, and an empty list leaves
        // MachineCurrentWorking null.
        return new()
        {
            LandID = landID,
            FieldID = fieldID,
            DefaultJob = PeopleData.PeopleJob.COOKER,
            FieldData = AreaData.Create((AreaData.Type)data.Int(areaTypeKey), fieldID),
            MachineCurrentWorking = data.Objects(DataKey.LIST_OBJ) is [var work, ..] ? work.Work(catalogue) : null,
            MachineFinishDatas = data.List(DataKey.LIST_FINISH_ITEM, slot =>
            {
                var item = slot.Item(catalogue);
                return new MachineFinishData { ItemID = item.ID, PartType = item.Type, CodeName = item.CodeName };
            }),
        };
    }

    /// <summary>
    /// A price passed in wins over the payload's, even a price of 0, because only null falls back
    /// to LONG_WORKING_MONEY.
    /// </summary>
    public static MachineWorkingData Work(this XGameObject data, BaseController catalogue, long? priceNew = null)
    {
        var item = data.Item(catalogue);
        return new()
        {
            ItemID = item.ID,
            PartType = item.Type,
            CodeName = item.CodeName,
            RemainTime = data.Long(DataKey.INT_REMAIN_TIME_USING),
            PriceNew = priceNew ?? data.Long(DataKey.LONG_WORKING_MONEY),
        };
    }

    /// <summary>
    /// INT_STATUS is read only if withStatus is true, and any value but 0 then makes the recipe
    /// special. Without it IsSpecial is false for the whole list.
    /// </summary>
    public static List<MachineQueueData> Recipes(this XGameObject data, BaseController catalogue, bool withStatus) =>
        data.List(DataKey.LIST_QUEUE_ITEM, recipe =>
        {
            var product = recipe.Item(catalogue);
            return new MachineQueueData
            {
                ProductData = new()
                {
                    ItemID = product.ID,
                    PartType = product.Type,
                    CodeName = product.CodeName,
                    Quantity = recipe.Int(DataKey.INT_NUMBER),
                    LevelRequire = recipe.Int(DataKey.INT_USER_LEVEL),
                },
                IsSpecial = withStatus && recipe.Int(DataKey.INT_STATUS) != 0,
                RequireItemDatas = recipe.List(DataKey.LIST_DATA, entry => ItemRequirement(entry, catalogue)),
            };
        });

    /// <summary>
    /// A requirement of type NONE names no item, so it is read as a token cost and skips the
    /// catalogue lookup.
    /// </summary>
    public static MachineUpgradeData UpgradeOffer(this XGameObject data, BaseController catalogue) => new()
    {
        CurrentLevel = data.Int(DataKey.INT_LEVEL),
        CanUpgrade = data.Bool(DataKey.BOOL_UPGRADE),
        DescCurrentEffect = data.Text(DataKey.STR_LEFT_DES),
        DescNextEffect = data.Text(DataKey.STR_RIGHT_DES),
        DescExp = data.Text(DataKey.STR_EXP_DES),
        DescSlot = data.Text(DataKey.STR_SLOT_DES),
        DescTime = data.Text(DataKey.STR_TIME_DES),
        EffectType = (MachineUpgradeEffectType)data.Int(DataKey.INT_TYPE),
        RequirementItemDatas = data.List(DataKey.LIST_INFO, entry =>
            (PartType)entry.Int(DataKey.INT_TYPE) == PartType.NONE
                ? TokenRequirement(entry)
                : ItemRequirement(entry, catalogue)),
    };

    /// <summary>
    /// Sets Money where an item cost sets Quantity, and leaves ItemID and CodeName unset, so check
    /// PartType before using them.
    /// </summary>
    private static RequirementItemData TokenRequirement(XGameObject data) => new()
    {
        PartType = PartType.NONE,
        RequireQuantity = data.Int(DataKey.INT_NUMBER),
        Money = data.Long(DataKey.LONG_USER_RUMO),
    };

    private static RequirementItemData ItemRequirement(XGameObject data, BaseController catalogue)
    {
        var item = data.Item(catalogue);
        return new()
        {
            ItemID = item.ID,
            PartType = item.Type,
            CodeName = item.CodeName,
            RequireQuantity = data.Int(DataKey.INT_NUMBER),
            Quantity = data.Int(DataKey.INT_VALUE),
        };
    }
}
