/*
 * Turns machine replies into machine state and passes that on over the message bus. Replies with
 * the whole state go through AssignWholeData, which builds a new object, stores it in its area and
 * returns it for the event. A new work or slot instead changes the machine already stored, which
 * FindMachine looks up, and the reply is dropped if there is none. In both cases the state is in
 * place before the event goes out.
 */
using static Brenkmoor.Protocol.CommandKey.MACHINE_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the machines' replies. Most carry the whole state; a new work or slot comes alone.</summary>
public sealed class ProcessMachines(GameData gameData, BaseController baseController, GameController gameController)
    : BuildingHandler(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessMachines: - {go.SubCommand()}");
        switch (go.SubCommand())
        {
            case MACHINE_DATA:
                GetResponseOpenPopup(go);
                break;
            case MACHINE_ADD:
                GetResponseAddItem(go);
                break;
            case MACHINE_UPGRADE:
                GetResponseUpgradeMachine(go);
                break;
            case MACHINE_OPEN_SLOT:
                GetResponseOpenWorkingSlot(go);
                break;
            case MACHINE_GET_PRODUCT:
                GetResponseCollectProduct(go);
                break;
            case MACHINE_COMPLETE_WORKING:
                GetResponseCompleteWorking(go);
                break;
            case MACHINE_VERIFY_DATA:
                GetResponseMachineData(go);
                break;
        }
    }

    private MachineData AssignWholeData(XGameObject data)
    {
        var machine = data.MachineOutline(_baseController, areaTypeKey: DataKey.INT_ITEM_TYPE);
        // The worker's code is held both by the machine and by its field data. It must be set
        // before StoreMachine, which uses the machine's copy to find the worker.
        machine.PeopleItemCode = machine.FieldData.PeopleItemCode = data.Long(DataKey.LONG_ITEM_CODE);
        machine.IsPeopleWorking = data.Bool(DataKey.BOOL_BLOCK);
        machine.Level = data.Int(DataKey.INT_LEVEL);
        machine.MachineQueueDatas = data.Recipes(_baseController, withStatus: true);
        machine.MachineWorkingDatas = data.List(DataKey.LIST_WORKING_ITEM, slot => slot.Work(_baseController));
        machine.UpgradeData = data.UpgradeOffer(_baseController);
        // If the place is not a machine area nothing is stored, but the object is still returned
        // and the caller's event still goes out.
        StoreMachine(machine);
        return machine;
    }

    /// <summary>
    /// The machine is stored while the argument is evaluated, and so before listeners hear of it.
    /// The other replies with the whole state work the same way.
    /// </summary>
    private void GetResponseOpenPopup(XGameObject data) =>
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupMachine, AssignWholeData(data));

    private void GetResponseMachineData(XGameObject data) =>
        MessageSystem.TriggerEvent(MessageKey.Machine.UpdateData, AssignWholeData(data));

    private void GetResponseCompleteWorking(XGameObject data) =>
        MessageSystem.TriggerEvent(MessageKey.Machine.ResponseCompleteWorking, AssignWholeData(data));

    private void GetResponseCollectProduct(XGameObject data)
    {
        MessageSystem.TriggerEvent(MessageKey.Machine.ResponseCollectItem, AssignWholeData(data));
        MessageSystem.TriggerEvent(MessageKey.UI.ShowStorageButton);
    }

    private void GetResponseUpgradeMachine(XGameObject data)
    {
        var machine = AssignWholeData(data);
        MessageSystem.TriggerEvent(MessageKey.Machine.ResponseUpgradeMachine, machine);
        MessageSystem.TriggerEvent(MessageKey.Tracking.Machine_Upgrade, machine);
    }

    private void GetResponseAddItem(XGameObject data)
    {
        var index = data.Int(DataKey.INT_IDX);
        // A work can only take the place of an existing slot. With an unknown machine or an index
        // outside its slots, nothing changes and no event is raised.
        if (FindMachine(data) is not { } machine
            || machine.MachineWorkingDatas.ElementAtOrDefault(index) is not { } slot)
        {
            return;
        }

        // The reply has no price, and the slots are where the popup finds that of the next one.
        var work = data.Work(_baseController, slot.PriceNew);
        Log.Error($">>> ProcessMachine_GetResponseAddItem: idx:{index} - RemainTime:{work.RemainTime}"
            + $" - CodeName:{work.CodeName}");
        // The recipes in this reply are read without a status, unlike those in a whole state.
        machine.MachineQueueDatas = data.Recipes(_baseController, withStatus: false);
        machine.MachineWorkingDatas[index] = work;
        // A work already under way is left alone. This follows the assignment above so that a work
        // put in slot 0 is the one picked up; in the reverse order it would be the slot object
        // just replaced.
        machine.MachineCurrentWorking ??= machine.MachineWorkingDatas[0];
        var added = new MachineAddData { WorkingData = work, MachineQueueDatas = machine.MachineQueueDatas };
        MessageSystem.TriggerEvent(MessageKey.Machine.ResponseAddItem, index, added);
    }

    private void GetResponseOpenWorkingSlot(XGameObject data)
    {
        var slot = new MachineWorkingData { PriceNew = data.Long(DataKey.LONG_WORKING_MONEY) };
        if (FindMachine(data) is not { } machine)
        {
            return;
        }

        slot.Reset();
        // Added at the end, so the indexes of the other slots stay valid: a machine with 3 slots
        // gets its new one at index 3.
        machine.MachineWorkingDatas.Add(slot);
        MessageSystem.TriggerEvent(MessageKey.Machine.ResponseOpenWorkSlot, slot.PriceNew);
        MessageSystem.TriggerEvent(MessageKey.Tracking.Machine_Buy_Slot, machine);
    }

    /// <summary>
    /// Null when the place is not a machine area, and also when that area has no machine data.
    /// </summary>
    private MachineData? FindMachine(XGameObject data)
    {
        var (landID, fieldID) = data.Place();
        return (_gameController.GetArea(landID, fieldID) as MachineAreaData)?.MachineData;
    }
}
