namespace Brenkmoor.Client.State;

/// <summary>An animal pen. It has no job data until the server has described it.</summary>
public sealed class AnimalAreaData : AreaData
{
    public override GeneralType GeneralAreaType => GeneralType.ANIMAL_FARM;
    public CultivationJobData? JobData { get; set; }
}
