namespace Brenkmoor.Client.State;

/// <summary>The state of a production machine.</summary>
public sealed class MachineData
{
    public enum MachineState
    {
        IDLE = 0,
        WORKING = 1,
        COMPLETE = 2,
    }

    /// <summary>Describes the building; it is not the garden's own record.</summary>
    public AreaData FieldData { get; set; } = new();

    public int LandID { get; set; }
    public int FieldID { get; set; }
    public int Level { get; set; }
    public long PeopleItemCode { get; set; }
    public bool IsPeopleWorking { get; set; }
    public PeopleData.PeopleJob DefaultJob { get; set; }
    public MachineState State { get; set; }

    /// <summary>The recipes.</summary>
    public List<MachineQueueData> MachineQueueDatas { get; set; } = [];

    public List<MachineWorkingData> MachineWorkingDatas { get; set; } = [];
    public List<MachineFinishData> MachineFinishDatas { get; set; } = [];
    public MachineUpgradeData? UpgradeData { get; set; }
    public MachineWorkingData? MachineCurrentWorking { get; set; }

    public bool IsSameMachine(MachineData? other) => other?.LandID == LandID && other.FieldID == FieldID;
}

/// <summary>One recipe of a machine.</summary>
public sealed class MachineQueueData
{
    public List<RequirementItemData> RequireItemDatas { get; set; } = [];
    public InventoryItemData ProductData { get; set; } = new();
    public bool IsSpecial { get; set; }

    public bool HasIngredients => RequireItemDatas.TrueForAll(need => need.Quantity >= need.RequireQuantity);
}

/// <summary>One slot for a finished product; its item id is -1 while it is empty.</summary>
public sealed class MachineFinishData
{
    public int ItemID { get; set; }
    public string CodeName { get; set; } = "";
    public PartType PartType { get; set; }
}
