namespace Brenkmoor.Client.State;

/// <summary>Says which plot an event is about. The plot record is the garden's own.</summary>
public abstract class PlotEventData
{
    public int LandID { get; set; }
    public int FieldID { get; set; }
    public int Index { get; set; }
    public required PlantData PlantData { get; set; }
}

/// <summary>A plot was sown.</summary>
public sealed class SeedingData : PlotEventData
{
    /// <summary>The stack in the bag that the seed came from.</summary>
    public long ItemCode { get; set; }
}

/// <summary>A plot was harvested.</summary>
public sealed class HarvestData : PlotEventData
{
    /// <summary>Whether the plot is empty now, rather than ripening again.</summary>
    public bool IsHarvestComplete { get; set; }
}

/// <summary>A crop reached its next phase.</summary>
public sealed class UpdatePlantData : PlotEventData;
