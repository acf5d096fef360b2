/*
 * Applies a pushed batch of building changes to the model, one entry at a time. Each entry carries
 * its own kind, which decides whether it is read as the order board, a pen or a machine and which
 * of the inherited Store methods receives it. An entry of any other kind is logged and passed
 * over, and the loop goes on.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the server's pushes about buildings that changed without being asked.</summary>
public sealed class ProcessUpdateData(GameData gameData, BaseController baseController, GameController gameController)
    : BuildingHandler(gameData, baseController, gameController)
{
    /// <summary>
    /// The numbers are the values sent in INT_VALUE and cast straight to this enum, so they must
    /// not be renumbered.
    /// </summary>
    private enum AreaKind
    {
        OrderBoard = 0,
        Pen = 1,
        Machine = 2,
    }

    public override void Process(XGameObject go)
    {
        Log.Info($">>> ProcessUpdateData {go.SubCommand()}");
        if (go.SubCommand() == CommandKey.UPDATE_DATA_SUB.UPDATE_GARDEN_DATA)
        {
            UpdateGardenData(go);
        }
    }

    private void UpdateGardenData(XGameObject data)
    {
        // INT_VALUE on the message itself is the count of new buildings; within an entry the same
        // key holds the kind.
        _gameData.BuildingUiData.TotalNewBuildings = data.Int(DataKey.INT_VALUE);
        foreach (var entry in data.Objects(DataKey.LIST_DATA))
        {
            var (landID, fieldID) = entry.Place();
            var kind = (AreaKind)entry.Int(DataKey.INT_VALUE);
            Log.Info($">>> ProcessUpdateData - UpdateGardenData: landID:{landID}, fieldID:{fieldID}, type:{kind:D}");
            switch (kind)
            {
                case AreaKind.OrderBoard:
                    StoreOrders(entry);
                    // Raised after StoreOrders, so that the tracking gets the orders as just
                    // stored.
                    MessageSystem.TriggerEvent(MessageKey.Tracking.Order_New, _gameData.Order.Datas);
                    break;
                // Here LinkedItem names the pen itself, whereas in ProcessPet it names the food. A
                // pen without an outline matches no case and is skipped.
                case AreaKind.Pen when entry.PenOutline(entry.LinkedItem(_baseController)) is { } pen:
                    StorePen(pen);
                    break;
                case AreaKind.Machine:
                    StoreMachine(entry.MachineOutline(_baseController, areaTypeKey: DataKey.INT_TYPE));
                    break;
            }
        }
    }
}
