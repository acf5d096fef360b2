using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The groups of keys that recur in many messages.</summary>
internal static class Forms
{
    /// <summary>The wire's "none" for an id, a type, a time or a price.</summary>
    public const int None = -1;

    /// <summary>The code of an item's one stack in the bag.</summary>
    public static long StackCode(Item item) => ((int)item.Kind * 1000) + item.Id;

    /// <summary>An item as the subject of a record.</summary>
    public static XGameObject WithItem(this XGameObject data, Item? item) =>
        data.WithInt(DataKey.INT_ID, item?.Id ?? None).WithInt(DataKey.INT_TYPE, (int?)item?.Kind ?? None);

    /// <summary>An item that a record about something else refers to.</summary>
    public static XGameObject WithOtherItem(this XGameObject data, Item? item) =>
        data.WithInt(DataKey.INT_ITEM_ID, item?.Id ?? None).WithInt(DataKey.INT_ITEM_TYPE, (int?)item?.Kind ?? None);

    public static XGameObject Stack(Item item, int count) =>
        new XGameObject().WithItem(item).WithInt(DataKey.INT_NUMBER, count);

    /// <summary>How many of an item are needed, and how many the player has.</summary>
    public static XGameObject Need(Farm farm, ItemStack need) =>
        Stack(need.Item, need.Count).WithInt(DataKey.INT_VALUE, farm.Count(need.Item));

    /// <summary>What an upgrade costs; the tokens come last, as an entry without a type.</summary>
    public static IEnumerable<XGameObject> Cost(Farm farm, IEnumerable<ItemStack> needs, long tokens) => needs
        .Select(need => Need(farm, need))
        .Append(new XGameObject()
            .WithItem(null)
            .WithInt(DataKey.INT_NUMBER, 0)
            .WithLong(DataKey.LONG_USER_RUMO, tokens));

    public static XGameObject WithPlace(this XGameObject data, Farm farm, Building? building) => data
        .WithInt(DataKey.INT_LAND_ID, building is null ? None : farm.LandOf(building).Id)
        .WithInt(DataKey.INT_FIELD_ID, building?.Id ?? None);

    public static XGameObject WithWorker(this XGameObject data, Farm farm, Workplace place) => data
        .WithLong(DataKey.LONG_ITEM_CODE, place.Worker)
        .WithBool(DataKey.BOOL_BLOCK, place.Worker != 0 && place.IsBusy(farm.Now));

    public static XGameObject WithCells(this XGameObject data, Building building) => data.WithObjects(
        DataKey.LIST_COORDINATE,
        building.Cells().Select(cell => new XGameObject()
            .WithInt(DataKey.INT_X, cell.Column)
            .WithInt(DataKey.INT_Y, cell.Row)));

    /// <summary>The seconds that work still takes; none when there is no work or it waits for a worker.</summary>
    public static XGameObject WithTimeLeft(this XGameObject data, Farm farm, Work? work) =>
        data.WithLong(DataKey.INT_REMAIN_TIME_USING, work?.DueAt is { } due ? farm.SecondsUntil(due) : None);

    /// <summary>A list of a fixed length, with nulls behind what there is.</summary>
    public static IEnumerable<T?> Padded<T>(IReadOnlyList<T?> entries, int length)
        where T : class => Enumerable.Range(0, length).Select(entries.ElementAtOrDefault);
}
