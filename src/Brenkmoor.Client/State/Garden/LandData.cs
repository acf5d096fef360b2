namespace Brenkmoor.Client.State;

/// <summary>One land of the farm and the buildings on it.</summary>
public sealed class LandData
{
    public enum LandType
    {
        CROPLAND = 1,
        HIGHDESERT = 2,
        DRYLAND = 3,
        FORESTLAND = 4,
        AQUATICLAND = 5,
        VOCALNICLAND = 6,
    }

    public int ID { get; set; }
    public LandType Type { get; set; }

    /// <summary>The buildings by field id.</summary>
    public OrderedDictionary<int, AreaData> Areas { get; } = [];
}
