namespace Brenkmoor.Client.State;

/// <summary>The crops, goods and buildings that a level unlocks.</summary>
public sealed class LevelInfoData
{
    public int Level { get; set; }
    public int CurrentExp { get; set; }
    public int MaxExp { get; set; }
    public string UserName { get; set; } = "";
    public List<ItemUnlockData> ListTree { get; set; } = [];
    public List<ItemUnlockData> ListDish { get; set; } = [];
    public List<BuildingUnlockData> ListBuilding { get; set; } = [];

    public bool HasUnlocks => ListTree.Count + ListDish.Count + ListBuilding.Count > 0;
}

/// <summary>An item that a level unlocks, and how many of it come as a gift.</summary>
public sealed class ItemUnlockData
{
    public int ItemID { get; set; }
    public int Quantity { get; set; }
    public string CodeName { get; set; } = "";
    public string Name { get; set; } = "";
    public PartType PartType { get; set; }
}

/// <summary>A building that a level unlocks or a payback refunds.</summary>
public sealed class BuildingUnlockData
{
    public AreaData.Type Type { get; set; }
    public string Name { get; set; } = "";
    public int Quantity { get; set; }
}
