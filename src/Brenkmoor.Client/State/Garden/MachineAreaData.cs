namespace Brenkmoor.Client.State;

/// <summary>A production machine. It has no machine data until the server has described it.</summary>
public sealed class MachineAreaData : AreaData
{
    public override GeneralType GeneralAreaType => GeneralType.MACHINE;
    public MachineData? MachineData { get; set; }
}
