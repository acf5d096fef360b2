namespace Brenkmoor.Client.Handlers;

/// <summary>An item as the wire names it, with the code name that the catalogue has for it.</summary>
internal readonly record struct ItemReference(int ID, PartType Type, string CodeName);

/// <summary>Reads the forms that many commands have in common.</summary>
internal static class CommonReader
{
    public static List<T> List<T>(this XGameObject data, uint key, Func<XGameObject, T> read) =>
        [.. data.Objects(key).Select(read)];

    /// <summary>The building that a payload is about.</summary>
    public static (int LandID, int FieldID) Place(this XGameObject data) =>
        (data.Int(DataKey.INT_LAND_ID), data.Int(DataKey.INT_FIELD_ID));

    public static List<Vector2Int> Cells(this XGameObject data) =>
        data.List(DataKey.LIST_COORDINATE, cell => new Vector2Int(cell.Int(DataKey.INT_X), cell.Int(DataKey.INT_Y)));

    /// <summary>The item that an object stands for, under its own id and type.</summary>
    public static ItemReference Item(this XGameObject data, BaseController catalogue) =>
        Item(data, DataKey.INT_ID, DataKey.INT_TYPE, catalogue);

    /// <summary>The item that an object refers to, under its item id and item type.</summary>
    public static ItemReference LinkedItem(this XGameObject data, BaseController catalogue) =>
        Item(data, DataKey.INT_ITEM_ID, DataKey.INT_ITEM_TYPE, catalogue);

    /// <summary>Puts a crop on a plot as reported. Without a remaining time it waits for a worker.</summary>
    public static void SetCrop(
        this PlantData plot, int cropID, long remainTime, long timeGrow, BaseController catalogue)
    {
        plot.ID = cropID;
        plot.CodeName = catalogue.GetCodeName(PartType.TREE, cropID);
        plot.TimeGrow = timeGrow;
        plot.SetRemainingTime(remainTime);
        plot.Phase = remainTime == -1 ? PlantData.PlantPhase.NOT_ASSIGN
            : cropID == -1 ? PlantData.PlantPhase.NONE
            : PlayerController.GetPlantPhase(remainTime, timeGrow);
    }

    /// <summary>The three unlock lists of a level. Only a level-up says how many of each item it grants.</summary>
    public static LevelInfoData Unlocks(this XGameObject data, BaseController catalogue, bool withQuantities)
    {
        return new()
        {
            ListTree = data.List(DataKey.LIST_TREE, ReadUnlock),
            ListDish = data.List(DataKey.LIST_DISH, ReadUnlock),
            ListBuilding = data.Buildings(withQuantities: false),
        };

        ItemUnlockData ReadUnlock(XGameObject entry)
        {
            var item = entry.Item(catalogue);
            return new()
            {
                ItemID = item.ID,
                PartType = item.Type,
                CodeName = item.CodeName,
                Name = KSVDUtils.GetLocalizedItemName(item.CodeName),
                Quantity = withQuantities ? entry.Int(DataKey.INT_NUMBER) : 0,
            };
        }
    }

    public static List<BuildingUnlockData> Buildings(this XGameObject data, bool withQuantities) =>
        data.List(DataKey.LIST_LAND_ITEM, entry =>
        {
            var type = (AreaData.Type)entry.Int(DataKey.INT_TYPE);
            return new BuildingUnlockData
            {
                Type = type,
                Name = KSVDUtils.GetBuildingName(type),
                Quantity = withQuantities ? entry.Int(DataKey.INT_NUMBER) : 0,
            };
        });

    private static ItemReference Item(XGameObject data, uint idKey, uint typeKey, BaseController catalogue)
    {
        var id = data.Int(idKey);
        var type = (PartType)data.Int(typeKey);
        return new(id, type, catalogue.GetCodeName(type, id));
    }
}
