namespace Brenkmoor.Client.Handlers;

/// <summary>Reads a pen's state, which comes in replies and in pushes.</summary>
internal static class PenReader
{
    /// <summary>The pen and its animals; null without animals, since they alone tell what kind of pen it is.</summary>
    public static CultivationJobData? PenOutline(this XGameObject data, ItemReference product)
    {
        var (landID, fieldID) = data.Place();
        var animals = data.List(DataKey.LIST_INFO, animal => new AnimalFarmData
        {
            ID = animal.Int(DataKey.INT_ITEM_ID),
            Type = (GameConstants.AnimalType)animal.Int(DataKey.INT_ITEM_ID),
            Index = animal.Int(DataKey.INT_IDX),
            TimeHungry = animal.Long(DataKey.INT_TIME_HUNGRY),
            State = (AnimalState)animal.Int(DataKey.INT_STATUS),
            IsLocked = animal.Int(DataKey.INT_TYPE) == 0,
            LandID = landID,
            FieldID = fieldID,
        });
        if (animals.Count == 0)
        {
            return null;
        }

        return new()
        {
            LandID = landID,
            Animals = animals,
            AreaData = AreaData.Create(KSVDUtils.ConvertAnimaIdToAreaType(animals[0].Type), fieldID),
            ItemID = product.ID,
            PartType = product.Type,
            CodeName = product.CodeName,
            DefaultJob = PeopleData.PeopleJob.BREEDER,
        };
    }
}
