using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.LocalServer.Tests.Support;

/// <summary>What several tests ask of a farm.</summary>
internal static class Requests
{
    public static Cause Gift { get; } = new("gift", "Test");

    /// <summary>A request about a building on the first land.</summary>
    public static XGameObject At(int sub, int building, int index = 0) => Payload.Sub(sub)
        .WithInt(DataKey.INT_LAND_ID, 1)
        .WithInt(DataKey.INT_FIELD_ID, building)
        .WithInt(DataKey.INT_IDX, index);

    public static XGameObject SowWheat(int field, int plot) =>
        At(CommandKey.FARM_ACTION_SUB.GIEO_HAT, field, plot).WithInt(DataKey.INT_TREE_ID, 1);
}
