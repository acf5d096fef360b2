/*
 * Replaces the order board in the game state with the one from a reply and then passes it to
 * listeners. ApplyData does the replacing through StoreOrders in the base class, which also
 * updates the notification dot. Tracking of a finished or reloaded order runs before that step,
 * and tracking of new orders after it.
 */
using static Brenkmoor.Protocol.CommandKey.ORDER_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the order board's replies, each of which carries the whole board.</summary>
public sealed class ProcessOrder(GameData gameData, BaseController baseController, GameController gameController)
    : BuildingHandler(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessOrder");
        switch (go.SubCommand())
        {
            case ORDER_GET_LIST_ORDER:
                GetListOrders(go);
                break;
            case ORDER_FINISH_ORDER:
                FinishOrder(go);
                break;
            case ORDER_REMOVE_ORDER:
                ReloadOrder(go);
                break;
        }
    }

    private void GetListOrders(XGameObject data)
    {
        ApplyData(data);
        // Read again from the game data after the replacement, so this is the new board.
        MessageSystem.TriggerEvent(MessageKey.Tracking.Order_New, _gameData.Order.Datas);
        MessageSystem.TriggerEvent(MessageKey.Orders.ReceiveData, _gameData.Order);
    }

    private void FinishOrder(XGameObject data)
    {
        var index = data.Int(DataKey.INT_IDX);
        // The index points into the old board, so this has to run before ApplyData replaces it.
        MessageSystem.TriggerEvent(MessageKey.Tracking.Order_Finish, _gameData.Order.Datas, index);
        ApplyData(data);
        MessageSystem.TriggerEvent(MessageKey.Tracking.Order_New, _gameData.Order.Datas);
        MessageSystem.TriggerEvent(MessageKey.Orders.FinishOrder, index, _gameData.Order);
    }

    private void ReloadOrder(XGameObject data)
    {
        var index = data.Int(DataKey.INT_IDX);
        // As in FinishOrder, the index belongs to the board as it was before the replacement.
        MessageSystem.TriggerEvent(MessageKey.Tracking.Order_Reload, _gameData.Order.Datas, index);
        ApplyData(data);
        MessageSystem.TriggerEvent(MessageKey.Orders.ReloadOrder, index, _gameData.Order);
    }

    private void ApplyData(XGameObject data)
    {
        Log.Info("ProcessOrder_GetListOrders");
        StoreOrders(data);
    }
}
