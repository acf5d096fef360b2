namespace Brenkmoor.Client.State;

/// <summary>One slot of an animal pen.</summary>
public sealed class AnimalFarmData
{
    public int ID { get; set; }
    public int Index { get; set; }
    public GameConstants.AnimalType Type { get; set; }
    public AnimalState State { get; set; }

    /// <summary>Seconds of eating left.</summary>
    public long TimeHungry { get; set; }

    public int LandID { get; set; }
    public int FieldID { get; set; }

    /// <summary>The slot has not been bought yet.</summary>
    public bool IsLocked { get; set; }
}

public enum AnimalState
{
    NONE = -1,
    HUNGRY = 0,
    FEEDING = 1,
    HARVEST = 2,
}
