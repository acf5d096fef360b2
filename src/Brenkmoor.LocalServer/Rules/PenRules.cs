/*
 * Moves the animals of a pen between hungry, which is a null in Animals, and busy with a product.
 * Feed takes the meal and the breeder's energy and puts a started Work in the slot; CollectProduct
 * sets the slot back to null. BuySlot appends one more hungry animal.
 */
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Feeding and collecting. A client can't show a meal that waits, so feeding needs the breeder.</summary>
public static class PenRules
{
    public static bool CanFeed(this Farm farm, Pen pen) =>
        pen.Worker != 0 && pen.Animals.Contains(null) && farm.CanSpend(Meal(pen));

    public static void Feed(this Farm farm, Pen pen, int slot)
    {
        RefusedException.Unless(slot >= 0 && slot < pen.Animals.Count && pen.Animals[slot] is null, Refusal.NotHungry);
        var breeder = farm.WorkerAt(pen) ?? throw new RefusedException(Refusal.NeedsBreeder);
        var cause = new Cause("feed", pen);
        farm.Spend(cause, Meal(pen));
        farm.SpendEnergy(pen.Data.Product, breeder, cause);
        var meal = pen.Animals[slot] = Work.On(pen.Data.Product);
        meal.Start(breeder, farm.Now);
        meal.Count += farm.Chance(breeder.Bonus(Effect.BonusGoods)) ? 1 : 0;
        farm.Record(new WorkOrdered(pen, meal.Item));
    }

    public static void CollectProduct(this Farm farm, Pen pen, int slot)
    {
        // Clearing the slot last keeps the product there if Collect throws.
        farm.Collect(pen, pen.Animals.ElementAtOrDefault(slot));
        pen.Animals[slot] = null;
    }

    /// <summary>Slots are bought in order, and each comes with its animal.</summary>
    public static void BuySlot(this Farm farm, Pen pen, int slot)
    {
        // With four animals, in slots 0 to 3, only slot 4 passes.
        RefusedException.Unless(slot == pen.Animals.Count, Refusal.NoSuchThing);
        // Without a next price this throws before Spend is called.
        farm.Spend(new Cause("buy_slot", pen), [], pen.NextSlotPrice ?? throw new RefusedException(Refusal.AtItsBest));
        pen.Animals.Add(null);
    }

    private static ItemStack[] Meal(Pen pen) => [new(pen.Data.Food, pen.Data.FoodCount)];
}
