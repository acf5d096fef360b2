namespace Brenkmoor.Client.State;

/// <summary>The state of an animal pen. The item is what the pen produces.</summary>
public sealed class CultivationJobData
{
    public enum CultivationState
    {
        IDLE = 0,
        WORKING = 1,
        COLLECT = 2,
    }

    public int LandID { get; set; }
    public int ItemID { get; set; }
    public long PriceNewSlot { get; set; }

    /// <summary>Absent when the state came from a push rather than a reply.</summary>
    public AnimalFoodData? FoodData { get; set; }

    /// <summary>Describes the building; it is not the garden's own record.</summary>
    public AreaData AreaData { get; set; } = new();

    public List<AnimalFarmData> Animals { get; set; } = [];
    public string CodeName { get; set; } = "";
    public PartType PartType { get; set; }
    public PeopleData.PeopleJob DefaultJob { get; set; }
    public bool CanFeed { get; set; }
    public CultivationState State { get; set; }
}

/// <summary>What one feeding takes, and how much of it the player has.</summary>
public sealed class AnimalFoodData
{
    public int ItemID { get; set; }
    public PartType PartType { get; set; }
    public int CurrentQuantity { get; set; }
    public int RequiredQuantity { get; set; }
    public string CodeName { get; set; } = "";
}
