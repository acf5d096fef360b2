namespace Brenkmoor.Client.State;

/// <summary>One plot of a crop field.</summary>
public sealed class PlantData
{
    /// <summary>A crop that is not assigned waits for a worker; the third phase is ripe.</summary>
    public enum PlantPhase
    {
        NOT_ASSIGN = -2,
        NONE = -1,
        PHASE_1 = 0,
        PHASE_2 = 1,
        PHASE_3 = 2,
    }

    public int Row { get; set; }
    public int Col { get; set; }

    /// <summary>The crop's item id; -1 for an empty plot.</summary>
    public int ID { get; set; }

    /// <summary>Seconds until the crop is ripe; -1 when nothing grows.</summary>
    public long TimeRemain { get; set; }

    public long TimeGrow { get; set; }
    public PlantPhase Phase { get; set; }
    public int Index { get; set; }
    public string CodeName { get; set; } = "";
    public string Name { get; set; } = "";
    public DateTimeOffset HarvestTime { get; set; }

    /// <summary>Starts the countdown from now.</summary>
    public void SetRemainingTime(long seconds)
    {
        TimeRemain = seconds;
        HarvestTime = Game.Current.Clock.GetUtcNow().AddSeconds(seconds);
    }
}
