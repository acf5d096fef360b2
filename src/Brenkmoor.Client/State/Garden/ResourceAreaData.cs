namespace Brenkmoor.Client.State;

/// <summary>A mine or a tree that a miner can work.</summary>
public sealed class ResourceAreaData : AreaData
{
    public enum ResourcesPhase
    {
        NONE = 0,
        INPROGRESS = 1,
        PRODUCT = 2,
        RESTORE = 3,
    }

    public override GeneralType GeneralAreaType => GeneralType.RESOURCES;
    public ResourcesPhase CurrentPhase { get; set; }

    /// <summary>When the current phase ends, in Unix milliseconds.</summary>
    public long CompleteTime { get; set; }

    public int CostEnergy { get; set; }
    public PartType ItemType { get; set; }
    public int ItemId { get; set; }
    public string CodeName { get; set; } = "";

    /// <summary>Cleared by whoever asks for the site's state, and set when it has arrived.</summary>
    public bool IsUpdateData { get; set; }
}

/// <summary>What the popup of a resource site shows.</summary>
public sealed class MinerJobData
{
    public int LandId { get; set; }
    public PeopleData.PeopleJob DefaultJob { get; set; }
    public required ResourceAreaData ResourceData { get; set; }
}
