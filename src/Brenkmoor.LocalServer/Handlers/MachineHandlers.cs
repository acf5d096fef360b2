/*
 * Serves the machines: their queue of jobs, finished products, recipes, slots and upgrades. Most
 * requests share one path, which finds the machine, applies an optional action and then answers
 * with the full state under the request's own sub-command. Adding a job and buying a slot have
 * handlers of their own that send just what changed. The farm carries out each action, and the
 * answer is built afterwards from the machine, so the order of action and reply matters.
 * WithOutput is also used by the garden's area updates.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.CommandKey.MACHINE_SUB;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Machines. A queued job and a bought slot are answered as changes, all else by the whole state.</summary>
internal static class MachineHandlers
{
    public static void AddTo(Routes routes)
    {
        routes.Add(MACHINE, MACHINE_ADD, Enqueue);
        routes.Add(MACHINE, MACHINE_OPEN_SLOT, BuySlot);
        AddWhole(MACHINE_DATA);
        AddWhole(MACHINE_VERIFY_DATA);
        AddWhole(MACHINE_UPGRADE, (request, machine) => request.Farm.Upgrade(machine));
        AddWhole(MACHINE_COMPLETE_WORKING, (request, machine) => request.Farm.Run(machine, request.Farm.Soon));
        AddWhole(MACHINE_GET_PRODUCT, (request, machine) =>
            request.Farm.CollectProduct(machine, request.Int(DataKey.INT_IDX)));

        // Registers a request that is answered by the whole state. Without an action it is a plain
        // query.
        void AddWhole(int sub, Action<Request, Machine>? act = null) => routes.Add(MACHINE, sub, request =>
        {
            var machine = request.Building<Machine>();
            // Runs before the state is read, so that the answer shows its effect; if it throws, no
            // state is sent from here.
            act?.Invoke(request, machine);
            request.Reply(Whole(request, machine, sub));
        });
    }

    /// <summary>What shows from outside: the machine's place, its first job and its finished products.</summary>
    public static XGameObject WithOutput(this XGameObject data, Farm farm, Machine machine) => data
        .WithPlace(farm, machine)
        .WithObjects(DataKey.LIST_OBJ, machine.Queue.Take(1).Select(job => JobSlot(farm, job, nextPrice: null)))
        .WithObjects(DataKey.LIST_FINISH_ITEM, Forms
            .Padded(machine.Finished, Math.Max(machine.Finished.Count, farm.FinishSlots(machine)))
            .Select(product => new XGameObject().WithItem(product?.Item)));

    private static void Enqueue(Request request)
    {
        var (farm, machine) = (request.Farm, request.Building<Machine>());
        // Kind and id together name the product, and an unknown pair is refused before the queue
        // changes.
        var product = Catalogue.FindItem(request.Int(DataKey.INT_TYPE), request.Int(DataKey.INT_ID))
            ?? throw new RefusedException(Refusal.NoSuchThing);
        farm.Enqueue(machine, product);
        // The new job is read from the end of the queue, so this must follow the farm's call: with
        // three jobs queued, the index is 2. The recipes go along because they state how much of
        // each ingredient the farm holds.
        request.Reply(Payload.Sub(MACHINE_ADD)
            .WithPlace(farm, machine)
            .WithInt(DataKey.INT_IDX, machine.Queue.Count - 1)
            .WithItem(product)
            .WithTimeLeft(farm, machine.Queue[^1])
            .WithRecipes(farm, machine));
    }

    private static void BuySlot(Request request)
    {
        var (farm, machine) = (request.Farm, request.Building<Machine>());
        farm.BuySlot(machine);
        // The price is read after the purchase, so it is that of the following slot, or "none"
        // when no more can be bought.
        request.Reply(Payload.Sub(MACHINE_OPEN_SLOT)
            .WithPlace(farm, machine)
            .WithLong(DataKey.LONG_WORKING_MONEY, machine.NextSlotPrice ?? Forms.None));
    }

    /// <summary>
    /// The full state, with what shows from outside plus the worker, recipes, job slots and
    /// upgrade. Only the last job slot carries a price: with 3 job slots, slots 0 and 1 send "none"
    /// and slot 2 sends the next slot's price. The machine's type goes under the item type key
    /// here, since the upgrade uses the plain type key for its effect.
    /// </summary>
    private static XGameObject Whole(Request request, Machine machine, int sub)
    {
        var farm = request.Farm;
        return Payload.Sub(sub)
            .WithOutput(farm, machine)
            .WithWorker(farm, machine)
            .WithInt(DataKey.INT_ITEM_TYPE, (int)machine.Type)
            .WithInt(DataKey.INT_LEVEL, machine.Level)
            .WithRecipes(farm, machine)
            .WithObjects(DataKey.LIST_WORKING_ITEM, Forms.Padded(machine.Queue, machine.JobSlots)
                .Select((job, slot) => JobSlot(farm, job, slot == machine.JobSlots - 1 ? machine.NextSlotPrice : null)))
            .WithUpgrade(request, machine);
    }

    /// <summary>
    /// An empty slot sends "none" for item and time. A job that has an item but no due time yet
    /// also sends "none" as its time, so the item is what tells the two apart.
    /// </summary>
    private static XGameObject JobSlot(Farm farm, Work? job, long? nextPrice) => new XGameObject()
        .WithItem(job?.Item)
        .WithTimeLeft(farm, job)
        .WithLong(DataKey.LONG_WORKING_MONEY, nextPrice ?? Forms.None);

    /// <summary>
    /// The number of a recipe's product is what one run yields, not what is in the bag; the stock
    /// is given for the ingredients alone.
    /// </summary>
    private static XGameObject WithRecipes(this XGameObject data, Farm farm, Machine machine) => data.WithObjects(
        DataKey.LIST_QUEUE_ITEM,
        machine.Data.Recipes.Select(recipe => Forms.Stack(recipe.Product, farm.Yield(machine, recipe))
            .WithInt(DataKey.INT_USER_LEVEL, recipe.Product.Level)
            .WithInt(DataKey.INT_STATUS, farm.IsSpecial(machine, recipe) ? 1 : 0)
            .WithObjects(DataKey.LIST_DATA, recipe.Needs.Select(need => Forms.Need(farm, need)))));

    /// <summary>
    /// At the highest level there is no next upgrade: the effect falls back to experience, the
    /// upgrade flag is false, the cost list is empty, and the left and right texts are the same.
    /// </summary>
    private static XGameObject WithUpgrade(this XGameObject data, Request request, Machine machine)
    {
        var (farm, next) = (request.Farm, machine.NextUpgrade);
        var effect = next?.Effect ?? UpgradeEffect.Exp;
        // The flag covers both ingredients and tokens. The left text gives the effect's present
        // value and the right text the value after the upgrade.
        return data
            .WithInt(DataKey.INT_TYPE, (int)effect)
            .WithBool(DataKey.BOOL_UPGRADE, next is not null && farm.CanSpend(next.Needs, next.Price))
            .WithObjects(DataKey.LIST_INFO, next is null ? [] : Forms.Cost(farm, next.Needs, next.Price))
            .WithText(DataKey.STR_EXP_DES, Describe(UpgradeEffect.Exp))
            .WithText(DataKey.STR_TIME_DES, Describe(UpgradeEffect.Time))
            .WithText(DataKey.STR_SLOT_DES, Describe(UpgradeEffect.Slot))
            .WithText(DataKey.STR_LEFT_DES, Describe(effect))
            .WithText(DataKey.STR_RIGHT_DES, Describe(effect, next?.Amount ?? 0));

        // Bonuses count from zero, but finish slots start from a base number, which is added for
        // that effect only. With a base of 6, a bonus of 1 and an upgrade of 1 more, the left text
        // says 7 and the right one 8.
        string Describe(UpgradeEffect of, int more = 0) => request.Say(Texts.Get($"Upgrade_{of}")
            .With(machine.Bonus(of) + more + (of == UpgradeEffect.Slot ? Catalogue.Balance.Machines.FinishSlots : 0)));
    }
}
