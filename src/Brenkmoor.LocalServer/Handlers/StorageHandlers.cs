/*
 * Shows the player's storage and upgrades it. Bag builds the whole picture, both for a client that
 * asks and for SendChanged, which reports changed items one by one and then the bag. WithStack
 * writes an item the same way in either message.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.CommandKey.PLAYER_POCKET_SUB;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The storage, which the wire calls the pocket.</summary>
internal static class StorageHandlers
{
    public static void AddTo(Routes routes)
    {
        routes.Add(PLAYER_POCKET, POCKET_DATA, request =>
            request.Reply(Bag(request.Farm, request.Bool(DataKey.BOOL_VALUE))));
        routes.Add(PLAYER_POCKET, POCKET_UPGRADE, Upgrade);
    }

    public static XGameObject Bag(Farm farm, bool showPopup)
    {
        // Null when there is no further level: the gain is then 0, the upgrade is barred and its
        // cost is empty. Otherwise the gain is the difference, so going from 100 to 150 sends 50.
        var next = farm.NextStorage;
        // Sorted so that the list doesn't depend on the order in which the stock holds its keys.
        var stacks = farm.State.Stock.Keys.OrderBy(Forms.StackCode);
        return Payload.Sub(POCKET_DATA)
            .WithBool(DataKey.BOOL_VALUE, showPopup)
            .WithInt(DataKey.INT_POCKET_CUR, farm.Stored)
            .WithInt(DataKey.INT_POCKET_MAX, farm.Capacity)
            .WithInt(DataKey.INT_LEVEL, farm.State.StorageLevel)
            .WithInt(DataKey.INT_NUMBER, next is null ? 0 : next.Capacity - farm.Capacity)
            .WithBool(DataKey.BOOL_UPGRADE, next is not null && farm.CanSpend(next.Needs, next.Price))
            .WithObjects(DataKey.LIST_INFO, next is null ? [] : Forms.Cost(farm, next.Needs, next.Price))
            .WithObjects(DataKey.LIST_OBJ, stacks.Select(item => new XGameObject()
                .WithStack(farm, item)
                .WithInt(DataKey.INT_STAR, 0)
                .WithInt(DataKey.INT_REMAIN_TIME_USING, Forms.None)
                .WithBool(DataKey.BOOL_BLOCK, false)));
    }

    /// <summary>Open popups follow the single counts, and the storage button follows the whole bag.</summary>
    public static void SendChanged(Request request, IReadOnlyList<Item> items)
    {
        foreach (var item in items)
        {
            request.Send(PLAYER_POCKET, Payload.Sub(POCKET_UPDATE).WithStack(request.Farm, item));
        }

        // An upgrade may change the capacity and the next cost while no item is listed as changed,
        // so its event alone is enough to send the bag.
        if (items.Count > 0 || request.Farm.Events.OfType<StorageUpgraded>().Any())
        {
            request.Send(PLAYER_POCKET, Bag(request.Farm, showPopup: false));
        }
    }

    private static void Upgrade(Request request)
    {
        // Must come before the reply, which reads the new level. The reply holds nothing else of
        // the storage; the new capacity and cost reach the client with the bag that SendChanged
        // sends on StorageUpgraded.
        request.Farm.UpgradeStorage();
        request.Reply(Payload.Sub(POCKET_UPGRADE).WithInt(DataKey.INT_LEVEL, request.Farm.State.StorageLevel));
    }

    private static XGameObject WithStack(this XGameObject data, Farm farm, Item item) => data
        .WithItem(item)
        .WithInt(DataKey.INT_NUMBER, farm.Count(item))
        .WithLong(DataKey.LONG_ITEM_CODE, Forms.StackCode(item));
}
