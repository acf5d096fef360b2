using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The whole garden, and the push that fills in what the garden leaves out.</summary>
internal static class GardenForms
{
    private enum AreaKind
    {
        OrderBoard = 0,
        Pen = 1,
        Machine = 2,
    }

    public static XGameObject Garden(Farm farm) => new XGameObject()
        .WithInt(DataKey.INT_ROW, Land.Rows)
        .WithInt(DataKey.INT_COLUMN, Land.Columns)
        .WithObjects(DataKey.LIST_LAND, farm.State.Lands.Select(land => new XGameObject()
            .WithInt(DataKey.INT_ID, land.Id)
            .WithInt(DataKey.INT_TYPE, (int)land.Kind)
            .WithObjects(DataKey.LIST_OBJ, land.Buildings.Select(building => Area(farm, building)))));

    /// <summary>
    /// Sends the state of the order board, pens and machines among the buildings. Never for a machine whose popup may
    /// be open: this form lacks the recipes, and replaces the one that has them.
    /// </summary>
    public static void SendAreas(Request request, params IEnumerable<Building> buildings)
    {
        var farm = request.Farm;
        var areas = buildings.Select(building => building switch
        {
            { Type: BuildingType.OrderBoard } => Of(AreaKind.OrderBoard).WithOrders(farm),
            Pen pen => Of(AreaKind.Pen).WithAnimals(farm, pen).WithOtherItem(pen.Data.Product),
            Machine machine => Of(AreaKind.Machine)
                .WithOutput(farm, machine)
                .WithInt(DataKey.INT_TYPE, (int)machine.Type),
            _ => null,
        });
        request.Send(UPDATE_DATA, Payload.Sub(UPDATE_DATA_SUB.UPDATE_GARDEN_DATA)
            .WithInt(DataKey.INT_VALUE, farm.NewInShop())
            .WithObjects(DataKey.LIST_DATA, areas.OfType<XGameObject>()));

        static XGameObject Of(AreaKind kind) => new XGameObject().WithInt(DataKey.INT_VALUE, (int)kind);
    }

    private static XGameObject Area(Farm farm, Building building)
    {
        var area = new XGameObject()
            .WithInt(DataKey.INT_ID, building.Id)
            .WithInt(DataKey.INT_TYPE, (int)building.Type)
            .WithLong(DataKey.LONG_ITEM_CODE, (building as Workplace)?.Worker ?? 0)
            .WithCells(building);
        return building switch
        {
            Field field => area.WithObjects(DataKey.LIST_INFO, FieldHandlers.Plots(farm, field)),
            Site site => area.WithPhase(farm, site)
                .WithInt(DataKey.INT_LEVEL, site.Level)
                .WithInt(DataKey.INT_VALUE, site.Data.Product.Energy),
            _ => area,
        };
    }
}
