/*
 * Answers requests to look at a field, sow a plot and harvest one. Each handler takes the farm and
 * the field from the request, lets the farm apply the change, and then builds the answer from the
 * state that results, so the rule call has to come before the reply. An empty plot is a null in
 * the field's list, and goes out with the shared "none" value for its id and times.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Crop fields.</summary>
internal static class FieldHandlers
{
    public static void AddTo(Routes routes)
    {
        routes.Add(FARM_ACTION, FARM_ACTION_SUB.THONGTIN_FIELD, Describe);
        routes.Add(FARM_ACTION, FARM_ACTION_SUB.GIEO_HAT, Sow);
        routes.Add(FARM_ACTION, FARM_ACTION_SUB.THU_HOACH, Harvest);
    }

    /// <summary>
    /// Null plots are kept rather than filtered out, so an entry's position in the list stays the
    /// index that sowing and harvesting take.
    /// </summary>
    public static IEnumerable<XGameObject> Plots(Farm farm, Field field) => field.Plots.Select(plant =>
        new XGameObject().WithInt(DataKey.INT_ID, plant?.Item.Id ?? Forms.None).WithGrowth(farm, plant));

    private static void Describe(Request request)
    {
        var (farm, field) = (request.Farm, request.Building<Field>());
        // The list holds the whole crop catalogue by rising level, whatever the player's own level
        // or stock; each entry carries its level and the count in the bag.
        request.Reply(Payload.Sub(FARM_ACTION_SUB.THONGTIN_FIELD)
            .WithPlace(farm, field)
            .WithWorker(farm, field)
            .WithObjects(DataKey.LIST_PLANT_PLOT, Plots(farm, field))
            .WithObjects(DataKey.LIST_TREE, Catalogue.Crops.OrderBy(crop => crop.Level).Select(crop => Forms
                .Stack(crop, farm.Count(crop))
                .WithLong(DataKey.LONG_ITEM_CODE, Forms.StackCode(crop))
                .WithInt(DataKey.INT_USER_LEVEL, crop.Level))));
    }

    private static void Sow(Request request)
    {
        var (farm, field, plot) = (request.Farm, request.Building<Field>(), request.Int(DataKey.INT_IDX));
        // The kind is fixed to crops, so the id of another kind of item can't be sown; an unknown
        // id throws before the farm is touched.
        var crop = Catalogue.FindItem((int)ItemKind.Crop, request.Int(DataKey.INT_TREE_ID))
            ?? throw new RefusedException(Refusal.NoSuchThing);
        farm.Sow(field, plot, crop);
        request.Reply(Payload.Sub(FARM_ACTION_SUB.GIEO_HAT)
            .WithPlace(farm, field)
            .WithInt(DataKey.INT_IDX, plot)
            .WithInt(DataKey.INT_TREE_ID, crop.Id)
            .WithLong(DataKey.LONG_ITEM_CODE, Forms.StackCode(crop))
            .WithGrowth(farm, field.Plots[plot]));
    }

    private static void Harvest(Request request)
    {
        var (farm, field, plot) = (request.Farm, request.Building<Field>(), request.Int(DataKey.INT_IDX));
        farm.Harvest(field, plot);
        // The null work sends "none" as the time left.
        request.Reply(Payload.Sub(FARM_ACTION_SUB.THU_HOACH)
            .WithPlace(farm, field)
            .WithInt(DataKey.INT_IDX, plot)
            .WithBool(DataKey.BOOL_VALUE, true)
            .WithTimeLeft(farm, null));
    }

    /// <summary>
    /// Sends the time left and the full duration together. For a plant that takes 60 seconds with
    /// 20 to go, that is 20 and 60; an empty plot gets -1 for both.
    /// </summary>
    private static XGameObject WithGrowth(this XGameObject data, Farm farm, Work? plant) =>
        data.WithTimeLeft(farm, plant).WithLong(DataKey.INT_TIME_TRUONG_THANH, plant?.Seconds ?? Forms.None);
}
