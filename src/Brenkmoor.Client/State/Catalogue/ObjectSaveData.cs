namespace Brenkmoor.Client.State;

/// <summary>The catalogue as it is kept on the device: a table of records by item id for each part type.</summary>
public sealed class ObjectSaveData : BaseStoreData
{
    public Dictionary<PartType, Dictionary<int, ObjData>> Data { get; set; } = [];

    public ObjData? GetObjectData(PartType partType, int itemID) =>
        Data.GetValueOrDefault(partType)?.GetValueOrDefault(itemID);
}
