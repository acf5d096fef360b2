namespace Brenkmoor.Client.Handlers;

/// <summary>The base of the handlers that put a fresh state of a machine, a pen or the order board in place.</summary>
public abstract class BuildingHandler(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    protected void StoreMachine(MachineData machine)
    {
        if (_gameController.GetArea(machine.LandID, machine.FieldID) is MachineAreaData area)
        {
            area.MachineData = machine;
            CheckWorker(machine.LandID, machine.FieldID, machine.PeopleItemCode);
        }
    }

    /// <summary>False when the garden has no such pen.</summary>
    protected bool StorePen(CultivationJobData pen)
    {
        if (_gameController.GetArea(pen.LandID, pen.AreaData.FieldId) is not AnimalAreaData area)
        {
            return false;
        }

        CheckWorker(pen.LandID, area.FieldId, pen.AreaData.PeopleItemCode);
        area.JobData = pen;
        return true;
    }

    protected void StoreOrders(XGameObject data)
    {
        _gameData.Order = data.OrderBoard(_baseController);
        ShowDot(NotificationDotType.ORDER, _gameData.Order.DeliverableCount);
    }

    private void CheckWorker(int landID, int fieldID, long itemCode)
    {
        if (_gameData.PeopleDataMgr.TryGetValue(itemCode, out var worker))
        {
            MessageSystem.TriggerEvent(MessageKey.People.CheckAction, landID, fieldID, worker.IsWorked);
        }
    }
}
