namespace Brenkmoor.Client.State;

/// <summary>One entry of the building shop. The entry that links to the land shop has the id -1 and no type.</summary>
public sealed class BuildingItemData
{
    public int IdBuilding { get; set; }
    public string Name { get; set; } = "";
    public AreaData.Type Type { get; set; }
    public long Price { get; set; }
    public int LevelRequire { get; set; }
    public string Url { get; set; } = "";
    public bool IsNew { get; set; }
    public string CodeName { get; set; } = "";
    public int ItemId { get; set; }
    public PartType ItemType { get; set; }

    /// <summary>The player has every one of these that there is. Only a server that says so sets it.</summary>
    public bool IsSoldOut { get; set; }
}
