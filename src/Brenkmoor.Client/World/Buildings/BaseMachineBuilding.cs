/*
 * Gives ProductionBuilding what is particular to a machine: its stored record, its messages, its
 * animations and its finished goods. Four messages and the stored record meet in OnGetMachineData,
 * which ignores other machines' data, then updates the bubble, the animation and the worker. A
 * fifth message changes only the worker's pose.
 */
using static Brenkmoor.Client.State.MachineData;

namespace Brenkmoor.Client.World;

/// <summary>A production machine.</summary>
public sealed class BaseMachineBuilding : ProductionBuilding<MachineData>
{
    protected override MachineData? StoredRecord => (Area as MachineAreaData)?.MachineData;

    protected override void Subscribe()
    {
        this.Listen(MessageKey.Machine.ResponseCollectItem, OnGetMachineData);
        this.Listen(MessageKey.Machine.UpdateData, OnGetMachineData);
        this.Listen(MessageKey.PopupMessage.ShowPopupMachine, OnGetMachineData);
        this.Listen(MessageKey.Machine.ResponseCompleteWorking, OnGetMachineData);
        this.Listen(MessageKey.People.CheckAction, OnCheckPeopleAction);
    }

    protected override void RequestData() => NetworkSender.RequestMachineData(LandId, FieldId);

    /// <summary>
    /// Needs no CheckPeopleStatus, because the record itself says whether the worker is working.
    /// </summary>
    protected override void ApplyStoredRecord(MachineData record) => OnGetMachineData(record);

    protected override string AnimationOf(MachineData record) => record.State switch
    {
        MachineState.IDLE => IDLE_ANIM,
        MachineState.WORKING => PRODUCE_ANIM,
        MachineState.COMPLETE => COLLECT_ANIM,
        _ => "",
    };

    /// <summary>
    /// Slots with an ItemID of -1 are skipped. Distinct compares entries by value, so three slots
    /// with the same code name and part type give one icon.
    /// </summary>
    protected override IEnumerable<BuildingStatusUI.BuildingStatusData> ProductsOf(MachineData record) =>
        record.MachineFinishDatas
            .Where(slot => slot.ItemID != -1)
            .Select(slot => new BuildingStatusUI.BuildingStatusData(slot.CodeName, slot.PartType))
            .Distinct();

    private void OnGetMachineData(MachineData data)
    {
        if (IsAt(data.LandID, data.FieldID))
        {
            ApplyBuildingStatusData(data);
            UpdateAnimation();
            PlayActionForPeople(data.IsPeopleWorking);
        }
    }

    /// <summary>
    /// Carries no machine data, so the bubble and the animation stay as they are.
    /// </summary>
    private void OnCheckPeopleAction(int landId, int fieldId, bool needWorking)
    {
        if (IsAt(landId, fieldId))
        {
            PlayActionForPeople(needWorking);
        }
    }
}
