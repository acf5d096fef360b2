/*
 * Answers requests to list one tab of the building shop, mark an entry as seen, buy a building and
 * move one. AddTo binds each sub-command to its method. The methods look up the entry or building,
 * leave the purchase or move itself to the farm, and build the answer from the result. List and
 * Buy both take their price from OfferOf, which depends on how many of that type the farm owns
 * when it is asked.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.CommandKey.BUILDING_SUB;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The build shop, and placing and moving buildings. A shop entry's id is its building type.</summary>
internal static class BuildingHandlers
{
    private const int FarmTab = 1;
    private const int MachineTab = 2;

    public static void AddTo(Routes routes)
    {
        routes.Add(BUILDING, BUILDING_DATA, List);
        routes.Add(BUILDING, BUILDING_SEEN, MarkSeen);
        routes.Add(BUILDING, BUILDING_MOVE, Move);
        // A refusal undoes the run that threw it. This answer then goes out in a second run,
        // followed by a toast with the reason. It has the same sub-command as a success, so
        // BOOL_VALUE tells the two apart.
        routes.Add(BUILDING, BUILDING_ADD, Buy, whenRefused: request =>
            request.Reply(Payload.Sub(BUILDING_ADD).WithBool(DataKey.BOOL_VALUE, false)));
    }

    /// <summary>
    /// False sorts before true and OrderBy is stable, so sold-out entries move to the end while
    /// both groups keep the catalogue's order.
    /// </summary>
    private static void List(Request request)
    {
        // Machines match tab 2 and other entries tab 1, so a number such as 3 gets an empty list,
        // not a refusal.
        var tab = request.Int(DataKey.INT_TYPE);
        request.Reply(Payload.Sub(BUILDING_DATA)
            .WithInt(DataKey.INT_TYPE, tab)
            .WithObjects(DataKey.LIST_OBJ, Catalogue.Shop
                .Where(entry => tab == (entry is MachineData ? MachineTab : FarmTab))
                .OrderBy(entry => IsSoldOut(request.Farm, entry))
                .Select(entry => Entry(request, entry))));
    }

    /// <summary>The client lowers its count of new entries with every answer, so a repeated mark gets none.</summary>
    private static void MarkSeen(Request request)
    {
        var type = request.Int(DataKey.INT_TYPE);
        // The cast accepts numbers that name no building type, so it is the lookup that tells
        // whether the type exists. An unknown one gets no answer.
        if (Catalogue.FindBuilding((BuildingType)type) is { } entry && request.Farm.IsNew(entry))
        {
            request.Farm.State.SeenInShop.Add(entry.Type);
            request.Reply(Payload.Sub(BUILDING_SEEN).WithInt(DataKey.INT_TYPE, type));
        }
    }

    private static void Buy(Request request)
    {
        var farm = request.Farm;
        var entry = Catalogue.FindBuilding((BuildingType)request.Int(DataKey.INT_TYPE))
            ?? throw new RefusedException(Refusal.NoSuchThing);
        // Read before the purchase, because the offer depends on the number owned: afterwards
        // OfferOf would look up the terms of the next building, not those of this one.
        var price = OfferOf(farm, entry).Price;
        var building = farm.Buy(entry, farm.Land(request.Int(DataKey.INT_LAND_ID)), AnchorOf(request));
        request.Reply(Payload.Sub(BUILDING_ADD)
            .WithBool(DataKey.BOOL_VALUE, true)
            .WithLong(DataKey.LONG_MKVX, price)
            .WithInt(DataKey.INT_TYPE, (int)building.Type)
            .WithPlace(farm, building)
            .WithCells(building));
        GardenForms.SendAreas(request, building);
    }

    private static void Move(Request request)
    {
        var (farm, building) = (request.Farm, request.Building<Workplace>());
        // Begun before the move so that WithPlace writes the place the building leaves. The
        // destination and the cells are added after the move.
        var answer = Payload.Sub(BUILDING_MOVE).WithPlace(farm, building);
        // The old land must be read before the move too, or the comparison below would find no
        // change.
        var (from, to) = (farm.LandOf(building), farm.Land(request.Int(DataKey.INT_DES_LAND_ID)));
        farm.Move(building, to, AnchorOf(request));
        request.Reply(answer
            .WithInt(DataKey.INT_DES_LAND_ID, to.Id)
            .WithInt(DataKey.INT_DES_FIELD_ID, building.Id)
            .WithCells(building));

        // The client stops counting down a pen or a machine whose record names another land than it stands on.
        if (from != to)
        {
            GardenForms.SendAreas(request, building);
        }
    }

    private static Cell AnchorOf(Request request) => new(request.Int(DataKey.INT_X), request.Int(DataKey.INT_Y));

    /// <summary>
    /// NextOffer is asked with the number already owned, and null means that there are no terms for
    /// one more.
    /// </summary>
    private static bool IsSoldOut(Farm farm, ShopBuilding entry) => entry.NextOffer(farm.Owned(entry.Type)) is null;

    /// <summary>
    /// The client can't drop an entry, so one that is sold out keeps its last terms, says so, and is marked blocked.
    /// </summary>
    private static BuildingOffer OfferOf(Farm farm, ShopBuilding entry) =>
        entry.NextOffer(farm.Owned(entry.Type)) ?? entry.Offers[^1];

    private static XGameObject Entry(Request request, ShopBuilding entry)
    {
        // An entry needs at least one offer, since a sold-out one falls back to the last in its
        // list.
        var offer = OfferOf(request.Farm, entry);
        var isSoldOut = IsSoldOut(request.Farm, entry);
        var name = isSoldOut ? Texts.Get("Shop_Sold_Out").With(entry.Name) : entry.Name;
        // The item shown with an entry is a pen's product or that of a machine's first recipe, so
        // a machine needs at least one recipe. Other buildings show none.
        var answer = new XGameObject()
            .WithInt(DataKey.INT_ID, (int)entry.Type)
            .WithInt(DataKey.INT_TYPE, (int)entry.Type)
            .WithText(DataKey.STR_NAME, request.Say(name))
            .WithLong(DataKey.LONG_USER_RUMO, offer.Price)
            .WithInt(DataKey.INT_LEVEL, offer.Level)
            .WithBool(DataKey.BOOL_VALUE, request.Farm.IsNew(entry))
            .WithOtherItem(entry switch
            {
                PenData pen => pen.Product,
                MachineData machine => machine.Recipes[0].Product,
                _ => null,
            });
        // The block flag is written only for a sold-out entry and is otherwise left out, not sent
        // as false.
        return isSoldOut ? answer.WithBool(DataKey.BOOL_BLOCK, true) : answer;
    }
}
