using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>
/// The order board. Nothing can be sold any other way, so orders ask only for what the farm can make, and for what
/// clogs the storage when it is nearly full.
/// </summary>
public static class OrderRules
{
    /// <summary>Long enough that a delivery sent twice finds the next order still on its way.</summary>
    private const int SecondsAfterDelivery = 3;

    private static OrderBalance Balance => Catalogue.Balance.Orders;

    public static Building OrderBoard(this Farm farm) =>
        farm.Buildings.First(building => building.Type == BuildingType.OrderBoard);

    public static void Deliver(this Farm farm, int card)
    {
        var order = farm.ArrivedOrder(card);
        var cause = new Cause("order", nameof(BuildingType.OrderBoard));
        farm.Spend(cause, order.Needs);
        farm.Record(new OrderDelivered());
        farm.Grant(cause, order.Tokens, order.Exp);
        farm.State.Orders[card] = farm.State.TutorialStep == ProgressRules.OrderStep - 1
            ? farm.Write(Balance.Second, OrderKind.Normal, 100, SecondsAfterDelivery)
            : farm.DrawOrder(SecondsAfterDelivery);
    }

    public static void Discard(this Farm farm, int card)
    {
        farm.ArrivedOrder(card);
        farm.State.Orders[card] = farm.DrawOrder(Balance.ReloadSeconds);
    }

    /// <summary>Whether the farm has the item's source and its worker, and the same for all that goes in.</summary>
    public static bool CanMake(this Farm farm, Item item) => item.Level <= farm.State.Level
        && farm.Buildings.Any(building => building switch
        {
            Field field => item.Kind == ItemKind.Crop
                && (farm.Count(item) > 0 || field.AllWork().Any(plant => plant.Item == item)),
            Pen pen => pen.Data.Product == item && farm.CanMake(pen.Data.Food),
            Machine machine => machine.Data.Recipes.Any(
                recipe => recipe.Product == item && recipe.Needs.All(need => farm.CanMake(need.Item))),
            Site site => site.Data.Product == item && farm.State.Characters.Exists(hand => hand.Job == Job.Miner),
            _ => false,
        });

    /// <summary>Gives an order to each card that the player's level has opened.</summary>
    internal static void FillOrderBoard(this Farm farm)
    {
        var orders = farm.State.Orders;
        while (orders.Count < Balance.SlotLevels.Count(level => level <= farm.State.Level))
        {
            orders.Add(orders.Count == 0 ? farm.Write(Balance.First, OrderKind.Normal, 100, 0) : farm.DrawOrder(0));
        }
    }

    private static Order ArrivedOrder(this Farm farm, int card)
    {
        var order = farm.State.Orders.ElementAtOrDefault(card) ?? throw new RefusedException(Refusal.NoSuchThing);
        RefusedException.Unless(order.ArrivesAt <= farm.Soon, Refusal.NotReady);
        return order;
    }

    private static Order DrawOrder(this Farm farm, int delaySeconds)
    {
        var kinds = Balance.Kinds.SelectMany(kind => Enumerable.Repeat(kind, kind.Weight)).ToList();
        var kind = kinds[farm.Roll(kinds.Count)];
        return farm.Write(farm.DrawNeeds(), kind.Kind, kind.RewardPercent, delaySeconds);
    }

    private static List<ItemStack> DrawNeeds(this Farm farm)
    {
        if (farm.Stored * 100L > farm.Capacity * 80L && farm.Surplus() is { Count: > 0 } surplus)
        {
            return surplus;
        }

        var choices = Catalogue.Items.Where(farm.CanMake).DefaultIfEmpty(Balance.First[0].Item).ToList();
        var lines = Math.Min(choices.Count, 1 + farm.Roll(Balance.MaxLines));
        var worth = (Balance.BaseValue + (Balance.ValuePerLevel * farm.State.Level)) / lines;
        var needs = new List<ItemStack>();
        while (needs.Count < lines)
        {
            var item = choices[farm.Roll(choices.Count)];
            choices.Remove(item);
            var count = worth * (70 + farm.Roll(61)) / 100 / item.Value;
            needs.Add(new(item, Math.Clamp(count, 1, Balance.MaxCount)));
        }

        return needs;
    }

    /// <summary>Half of each of the items that there is most of.</summary>
    private static List<ItemStack> Surplus(this Farm farm) =>
    [
        .. farm.State.Stock.Keys.Where(item => farm.Spare(item) > 0)
            .OrderByDescending(farm.Spare)
            .Take(Balance.MaxLines)
            .Select(item => new ItemStack(item, Math.Min((farm.Spare(item) + 1) / 2, Balance.MaxCount))),
    ];

    private static Order Write(
        this Farm farm, IReadOnlyList<ItemStack> needs, OrderKind kind, int rewardPercent, int delaySeconds)
    {
        var tokens = needs.Sum(need => need.Item.Value * need.Count) * rewardPercent / 100;
        var exp = Math.Max(1, tokens * Balance.ExpPercent / 100);
        return new Order(farm.NewId(), kind, needs, tokens, exp, farm.Now.AddSeconds(delaySeconds));
    }
}
