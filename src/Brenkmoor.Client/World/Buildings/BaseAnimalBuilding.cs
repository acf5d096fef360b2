/*
 * Gives ProductionBuilding what is particular to a pen: its stored job, its messages, its
 * animations and its products. Both messages and the stored record end in OnGetAnimalFarmData,
 * which passes on only data for this pen's land and field.
 */
using static Brenkmoor.Client.State.CultivationJobData;

namespace Brenkmoor.Client.World;

/// <summary>An animal pen.</summary>
public sealed class BaseAnimalBuilding : ProductionBuilding<CultivationJobData>
{
    /// <summary>
    /// Null when the garden has no area here or the area is not an animal one.
    /// </summary>
    protected override CultivationJobData? StoredRecord => (Area as AnimalAreaData)?.JobData;

    protected override void Subscribe()
    {
        this.Listen(MessageKey.CultivationJob.UpdateData, OnGetAnimalFarmData);
        this.Listen(MessageKey.PopupMessage.ShowPopupCultivationJob, OnGetAnimalFarmData);
    }

    protected override void RequestData() => NetworkSender.RequestAnimalFarmInfo(LandId, FieldId);

    /// <summary>
    /// The job data doesn't pose the worker, so CheckPeopleStatus does it afterwards from the
    /// assigned character's record.
    /// </summary>
    protected override void ApplyStoredRecord(CultivationJobData record)
    {
        OnGetAnimalFarmData(record);
        CheckPeopleStatus();
    }

    protected override string AnimationOf(CultivationJobData record) => record.State switch
    {
        CultivationState.IDLE => IDLE_ANIM,
        CultivationState.WORKING => PRODUCE_ANIM,
        CultivationState.COLLECT => COLLECT_ANIM,
        _ => "",
    };

    /// <summary>
    /// One entry for the whole pen: three animals in HARVEST still give a single icon.
    /// </summary>
    protected override IEnumerable<BuildingStatusUI.BuildingStatusData> ProductsOf(CultivationJobData record) =>
        record.Animals.Any(animal => animal.State == AnimalState.HARVEST)
            ? [new(record.CodeName, record.PartType)]
            : [];

    private void OnGetAnimalFarmData(CultivationJobData data)
    {
        if (IsAt(data.LandID, data.AreaData.FieldId))
        {
            ApplyBuildingStatusData(data);
        }
    }
}
