namespace Brenkmoor.Client.State;

/// <summary>One working slot of a machine, or the work in progress.</summary>
public sealed class MachineWorkingData
{
    public int ItemID { get; set; }
    public string CodeName { get; set; } = "";

    /// <summary>Seconds of work left; -1 while idle.</summary>
    public long RemainTime { get; set; }

    /// <summary>The price of the machine's next slot; -1 when there is none to buy.</summary>
    public long PriceNew { get; set; }

    public PartType PartType { get; set; }

    /// <summary>Makes the slot idle. The price stays.</summary>
    public void Reset()
    {
        ItemID = -1;
        CodeName = "";
        PartType = PartType.NONE;
        RemainTime = -1;
    }
}

/// <summary>A work that has just been queued, and the recipes with the stock that it left.</summary>
public sealed class MachineAddData
{
    public MachineWorkingData WorkingData { get; set; } = new();
    public List<MachineQueueData> MachineQueueDatas { get; set; } = [];
}
