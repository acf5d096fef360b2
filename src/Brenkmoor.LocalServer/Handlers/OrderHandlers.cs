/*
 * Serves the order board: a request lists the orders, delivers one or discards one, and the board
 * is sent back afterwards. Delivering and discarding share one path, which checks the building,
 * lets OrderRules act on the card and then shows the result. Showing the board also marks its
 * orders as seen.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The order board. Every answer is the whole board.</summary>
internal static class OrderHandlers
{
    public static void AddTo(Routes routes)
    {
        // A plain look at the board names no card, so 0 is sent as its index.
        routes.Add(ORDER, ORDER_SUB.ORDER_GET_LIST_ORDER, request => Show(request, ORDER_SUB.ORDER_GET_LIST_ORDER, 0));
        AddCardRequest(ORDER_SUB.ORDER_FINISH_ORDER, OrderRules.Deliver);
        AddCardRequest(ORDER_SUB.ORDER_REMOVE_ORDER, OrderRules.Discard);

        void AddCardRequest(int sub, Action<Farm, int> act) => routes.Add(ORDER, sub, request =>
        {
            // The land and field in the request must lead to this farm's order board; any other
            // building is refused before an order is touched.
            RefusedException.Unless(request.Building<Building>() == request.Farm.OrderBoard(), Refusal.NoSuchThing);
            var card = request.Int(DataKey.INT_IDX);
            act(request.Farm, card);
            Show(request, sub, card);
        });
    }

    /// <summary>The board's place and all its cards. One that a later level opens has no order id.</summary>
    public static XGameObject WithOrders(this XGameObject data, Farm farm) => data
        .WithPlace(farm, farm.OrderBoard())
        .WithObjects(DataKey.LIST_INFO, Forms.Padded(farm.State.Orders, Catalogue.Balance.Orders.SlotLevels.Count)
            .Select((order, card) => (order is null ? new() : Card(farm, order)).WithInt(DataKey.INT_IDX, card)));

    /// <summary>
    /// Orders are marked only after the reply is sent off, because Card reads IsSeen for
    /// BOOL_BLOCK. A new order thus has the flag set the first time it is shown and cleared the
    /// next.
    /// </summary>
    private static void Show(Request request, int sub, int card)
    {
        request.Reply(Payload.Sub(sub).WithInt(DataKey.INT_IDX, card).WithOrders(request.Farm));
        request.Farm.State.Orders.ForEach(order => order.IsSeen = true);
    }

    /// <summary>
    /// INT_VALUE means two things here: on the card it is the order's Exp, and within LIST_OBJ it
    /// is how many of the needed item the farm holds, beside INT_NUMBER for how many are needed.
    /// </summary>
    private static XGameObject Card(Farm farm, Order order) => new XGameObject()
        .WithInt(DataKey.INT_ID, order.Id)
        .WithInt(DataKey.INT_ITEM_TYPE, (int)order.Kind)
        .WithBool(DataKey.BOOL_BLOCK, !order.IsSeen)
        .WithBool(DataKey.BOOL_VALUE, farm.CanSpend(order.Needs))
        .WithInt(DataKey.INT_COUNTDOWN, (int)farm.SecondsUntil(order.ArrivesAt))
        .WithInt(DataKey.INT_VALUE, order.Exp)
        .WithLong(DataKey.LONG_MKVX, order.Tokens)
        .WithObjects(DataKey.LIST_OBJ, order.Needs.Select(need => new XGameObject()
            .WithOtherItem(need.Item)
            .WithInt(DataKey.INT_NUMBER, need.Count)
            .WithInt(DataKey.INT_VALUE, farm.Count(need.Item))));
}
