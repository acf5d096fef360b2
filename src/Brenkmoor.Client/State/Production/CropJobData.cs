namespace Brenkmoor.Client.State;

/// <summary>What the popup of a crop field shows: the field, and what can be sown on it.</summary>
public sealed class CropJobData
{
    public int LandID { get; set; }
    public required FieldAreaData FieldArea { get; set; }
    public List<SeedData> Seeds { get; set; } = [];
    public PeopleData.PeopleJob DefaultJob { get; set; }
}

/// <summary>One crop on offer for sowing.</summary>
public sealed class SeedData
{
    public enum Status
    {
        NONE = 0,
        OUT_OF_QUANTITY = 1,
        OUT_OF_LEVEL = 2,
    }

    public int ID { get; set; }
    public int Quantity { get; set; }
    public long ItemCode { get; set; }
    public int LevelRequire { get; set; }
    public Status Stt { get; set; }
    public string CodeName { get; set; } = "";
}
