namespace Brenkmoor.Client.Handlers;

public partial class BaseController
{
    public bool CheckAvailableObjectData(PartType partType, int itemID) => Find(partType, itemID) is not null;

    public string GetCodeName(PartType partType, int itemID) => Find(partType, itemID)?.codeName ?? "";

    public string GetItemName(PartType partType, int itemID) => Find(ProduceAsTree(partType), itemID)?.name ?? "";

    /// <summary>The item's kind within its part type; -1 when it has none.</summary>
    public int GetItemDetailType(PartType partType, int itemID) => Find(ProduceAsTree(partType), itemID) switch
    {
        CostumeData costume => costume.costumeType,
        TreeData tree => tree.treeType,
        DishData dish => dish.dishType,
        ItemData item => item.type,
        AnimalData animal => animal.animalType,
        _ => -1,
    };

    /// <summary>The item's price in tokens; -1 when the catalogue lacks it.</summary>
    public int GetRumoQuantity(PartType partType, int itemID) => Find(partType, itemID)?.rumo ?? -1;

    public SeasonType GetHarvestSeason(int itemID) =>
        Find(PartType.TREE, itemID) is TreeData tree ? (SeasonType)tree.harvestSeason : SeasonType.ALL_SEASON;

    public PlayerData GetPlayerByID(int userID) =>
        _gameData.PlayerDataManager.GetOrAdd(userID, () => new() { UserID = userID });

    /// <summary>Other players' costumes are not kept, so this only makes sure that the player is known.</summary>
    public void UpdateCostumeWithUserID(int userID, int costumeID, CostumeType type) => GetPlayerByID(userID);

    public InventoryItemData GetPlayerCostumePart(CostumeType costumeType) =>
        _gameData.PlayerCostumeManager.GetOrAdd(costumeType, () => new());

    // Farm produce has no table of its own: it shares the id of the tree that bears it.
    private static PartType ProduceAsTree(PartType partType) =>
        partType == PartType.NONG_SAN ? PartType.TREE : partType;

    private ObjData? Find(PartType partType, int itemID) => _gameData.GameObjectData.GetObjectData(partType, itemID);
}
