namespace Brenkmoor.Client.State;

/// <summary>What a machine's next level brings, in the server's words, and what it costs.</summary>
public sealed class MachineUpgradeData
{
    public bool CanUpgrade { get; set; }
    public int CurrentLevel { get; set; }
    public MachineUpgradeEffectType EffectType { get; set; }
    public string DescExp { get; set; } = "";
    public string DescTime { get; set; } = "";
    public string DescSlot { get; set; } = "";
    public string DescCurrentEffect { get; set; } = "";
    public string DescNextEffect { get; set; } = "";
    public List<RequirementItemData> RequirementItemDatas { get; set; } = [];
}

public enum MachineUpgradeEffectType
{
    Exp = 1,
    Time = 2,
    Slot = 3,
}
