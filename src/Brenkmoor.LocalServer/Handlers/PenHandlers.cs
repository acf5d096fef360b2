/*
 * Handles requests about animal pens, with PenRules making the changes and Whole describing the
 * pen afterwards. Buying a slot, feeding and collecting go through one helper that acts first and
 * then replies under the same sub-command. Verifying first finishes work that is due.
 * PeopleHandlers also calls SendState when a worker is assigned to a pen.
 */
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.CommandKey.ANIMAL_FARM_SUB;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Animal pens. Every answer is the pen's whole state.</summary>
internal static class PenHandlers
{
    /// <summary>
    /// The numbers go to the client as INT_STATUS, so they must not be renumbered.
    /// </summary>
    private enum AnimalState
    {
        Hungry = 0,
        Eating = 1,
        Ready = 2,
    }

    public static void AddTo(Routes routes)
    {
        routes.Add(ANIMAL_FARM, ANIMAL_FARM_INFO, request => request.Reply(Whole(request, ANIMAL_FARM_INFO)));
        routes.Add(ANIMAL_FARM, ANIMAL_FARM_VERIFY_INFO, Verify);

        // A slot comes with its animal, so there is never one to add.
        routes.Add(ANIMAL_FARM, ANIMAL_FARM_ADD_ANIMAL, Verify);
        AddSlotRequest(ANIMAL_FARM_OPEN_SLOT, PenRules.BuySlot);
        AddSlotRequest(ANIMAL_FARM_FEED, PenRules.Feed);
        AddSlotRequest(ANIMAL_FARM_HARVEST, PenRules.CollectProduct);

        // The reply is built after the rule has run, so it shows the new state, and it repeats the
        // slot that was asked about. If the rule throws, no reply is sent from here.
        void AddSlotRequest(int sub, Action<Farm, Pen, int> act) => routes.Add(ANIMAL_FARM, sub, request =>
        {
            var slot = request.Int(DataKey.INT_IDX);
            act(request.Farm, request.Building<Pen>(), slot);
            request.Reply(Whole(request, sub).WithInt(DataKey.INT_IDX, slot));
        });
    }

    /// <summary>The pen's place and all its slots, the locked ones too.</summary>
    public static XGameObject WithAnimals(this XGameObject data, Farm farm, Pen pen) => data
        .WithPlace(farm, pen)
        .WithObjects(DataKey.LIST_INFO, Forms.Padded(pen.Animals, pen.Data.Slots + pen.Data.SlotPrices.Count)
            .Select((meal, slot) => new XGameObject()
                .WithInt(DataKey.INT_ITEM_ID, pen.Data.Animal)
                .WithInt(DataKey.INT_IDX, slot)
                .WithInt(DataKey.INT_TYPE, slot < pen.Animals.Count ? 1 : 0)
                .WithInt(DataKey.INT_STATUS, (int)StateOf(farm, meal))
                .WithLong(DataKey.INT_TIME_HUNGRY, farm.SecondsUntil(meal?.DueAt ?? farm.Now))));

    /// <summary>Tells the client of a change that it won't ask about, such as a new breeder who can feed.</summary>
    public static void SendState(Request request) => request.Send(ANIMAL_FARM, Whole(request, ANIMAL_FARM_VERIFY_INFO));

    /// <summary>
    /// A meal due in 30 seconds is Eating; one due exactly now is already Ready. Locked slots have
    /// no meal and so count as Hungry too, and only INT_TYPE, 0 for locked and 1 for owned, tells
    /// them apart.
    /// </summary>
    private static AnimalState StateOf(Farm farm, Work? meal) =>
        meal is null ? AnimalState.Hungry : meal.DueAt > farm.Now ? AnimalState.Eating : AnimalState.Ready;

    /// <summary>
    /// Due work is finished before the state is read. The answer goes out as
    /// ANIMAL_FARM_VERIFY_INFO, even to a request to add an animal.
    /// </summary>
    private static void Verify(Request request)
    {
        request.Farm.FinishDueWork(request.Building<Pen>());
        SendState(request);
    }

    /// <summary>
    /// The pen is found from the land and field in the request, so SendState too works only for a
    /// request that names a pen. LONG_MKVX is the price of the next slot, or Forms.None when there
    /// is no price.
    /// </summary>
    private static XGameObject Whole(Request request, int sub)
    {
        var (farm, pen) = (request.Farm, request.Building<Pen>());
        return Payload.Sub(sub)
            .WithAnimals(farm, pen)
            .WithWorker(farm, pen)
            .WithItem(pen.Data.Product)
            .WithOtherItem(pen.Data.Food)
            .WithInt(DataKey.INT_NUMBER, pen.Data.FoodCount)
            .WithInt(DataKey.INT_VALUE, farm.Count(pen.Data.Food))
            .WithBool(DataKey.BOOL_HUNGRY, farm.CanFeed(pen))
            .WithLong(DataKey.LONG_MKVX, pen.NextSlotPrice ?? Forms.None);
    }
}
