/*
 * Takes jobs into a machine's queue, works them off one at a time and hands out what they made.
 * Enqueue, CollectProduct and Upgrade each change the machine and then call Run, since the change
 * can let the first job start. Run starts that job if it can, and moves jobs from Queue to
 * Finished once they are due.
 */
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Machine queues. A job starts when it is first in line, has a cook and has a free cell to end in.</summary>
public static class MachineRules
{
    /// <summary>
    /// Falls when a cook with the bonus leaves, but Run looks at it only before a start, so a
    /// running job still ends in Finished.
    /// </summary>
    public static int FinishSlots(this Farm farm, Machine machine) => Catalogue.Balance.Machines.FinishSlots
        + machine.Bonus(UpgradeEffect.Slot)
        + (farm.WorkerAt(machine)?.Bonus(Effect.BonusFinishSlot) ?? 0);

    /// <summary>Whether the recipe is the speciality of the machine's cook, who then makes two at a time.</summary>
    public static bool IsSpecial(this Farm farm, Machine machine, Recipe recipe) =>
        recipe.Speciality is { } speciality && farm.WorkerAt(machine)?.Bonus(Effect.SpecialGoods) == speciality;

    public static int Yield(this Farm farm, Machine machine, Recipe recipe) =>
        recipe.Product.Yield * (farm.IsSpecial(machine, recipe) ? 2 : 1);

    public static void Enqueue(this Farm farm, Machine machine, Item product)
    {
        var recipe = RecipeOf(machine, product) ?? throw new RefusedException(Refusal.NoSuchThing);
        farm.RequireLevel(product.Level);
        // The running job counts too, as it stays in the queue until it is done.
        RefusedException.Unless(machine.Queue.Count < machine.JobSlots, Refusal.QueueFull);
        var cause = new Cause("produce", machine);
        farm.Spend(cause, recipe.Needs);
        farm.SpendEnergy(product, farm.WorkerAt(machine), cause);
        machine.Queue.Add(Work.On(product));
        farm.Record(new WorkOrdered(machine, product));
        farm.Run(machine, farm.Now);
    }

    public static void CollectProduct(this Farm farm, Machine machine, int cell)
    {
        // Collect comes first: if it throws, the product keeps its cell.
        farm.Collect(machine, machine.Finished.ElementAtOrDefault(cell));
        machine.Finished.RemoveAt(cell);
        farm.Run(machine, farm.Now);
    }

    public static void BuySlot(this Farm farm, Machine machine)
    {
        var price = machine.NextSlotPrice ?? throw new RefusedException(Refusal.AtItsBest);
        farm.Spend(new Cause("buy_slot", machine), [], price);
        machine.BoughtSlots++;
    }

    public static void Upgrade(this Farm farm, Machine machine)
    {
        var upgrade = machine.NextUpgrade ?? throw new RefusedException(Refusal.AtItsBest);
        farm.Spend(new Cause("upgrade", machine), upgrade.Needs, upgrade.Price);
        machine.Level++;
        farm.Run(machine, farm.Now);
    }

    /// <summary>Finishes every job that is due by the given time; each next one starts as the last one ends.</summary>
    public static void Run(this Farm farm, Machine machine, DateTimeOffset until)
    {
        // A waiting first job starts now, but one behind a finished job starts when that one was
        // due. If the first was due at 10:00 and it is now 10:07, a second job of 5 minutes has
        // ended at 10:05, and a third starts from there.
        var freeSince = farm.Now;
        while (machine.Queue is [var job, ..])
        {
            if (job.DueAt is null && machine.Finished.Count < farm.FinishSlots(machine)
                && farm.WorkerAt(machine) is { } cook)
            {
                job.Start(cook, freeSince, machine.Bonus(UpgradeEffect.Exp), machine.Bonus(UpgradeEffect.Time));
                job.Count = farm.Yield(machine, RecipeOf(machine, job.Item)!)
                    + (farm.Chance(cook.Bonus(Effect.BonusGoods)) ? 1 : 0);
            }

            // DueAt is still null here if no cell is free or no cook is there.
            if (job.DueAt is not { } due || due > until)
            {
                return;
            }

            machine.Queue.RemoveAt(0);
            machine.Finished.Add(job);
            freeSince = due;
        }
    }

    private static Recipe? RecipeOf(Machine machine, Item product) =>
        machine.Data.Recipes.FirstOrDefault(recipe => recipe.Product == product);
}
