using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.LocalServer.Tests.Support.Requests;

namespace Brenkmoor.LocalServer.Tests;

public sealed class FarmRulesTests
{
    private static readonly DateTimeOffset Morning = new(2030, 4, 1, 9, 0, 0, TimeSpan.Zero);
    private static readonly Item Wheat = Catalogue.Item("Wheat");
    private static readonly Item Bread = Catalogue.Item("Bread");

    private Farm _farm = Preset(FarmKind.Starter);

    private Field Field => _farm.Buildings.OfType<Field>().First();

    private Pen Pen => _farm.Buildings.OfType<Pen>().First();

    private Machine Bakery => _farm.Buildings.OfType<Machine>().First();

    [Fact]
    public void A_seed_waits_for_its_farmer_and_the_ninth_harvest_is_the_tutorial_s_only_level_up()
    {
        _farm = Preset(FarmKind.New);
        Repeat(9, plot => _farm.Sow(Field, plot, Wheat));
        Wait(3600);
        AssertRefused(Refusal.NotReady, () => _farm.Harvest(Field, 0));

        _farm.Assign(Field, _farm.State.Characters[0].Code);
        Wait(Wheat.Seconds - 2);
        AssertRefused(Refusal.NotReady, () => _farm.Harvest(Field, 0));
        Wait(1);
        Repeat(8, plot => _farm.Harvest(Field, plot));
        Assert.Equal(1, _farm.State.Level);
        _farm.Harvest(Field, 8);

        Assert.Equal((2, 9 * Wheat.Yield), (_farm.State.Level, _farm.Count(Wheat)));
        Assert.Equal(2, Preset(FarmKind.Starter).State.Level);
    }

    [Fact]
    public void A_worker_s_effects_change_time_experience_yield_and_energy()
    {
        var potato = Catalogue.Item("Potato");
        ReachLevel(potato.Level);
        var effects = new Dictionary<Effect, int>
        {
            [Effect.LessTime] = 50,
            [Effect.MoreExp] = 100,
            [Effect.BonusCrop] = 100,
            [Effect.LessEnergy] = potato.Energy,
        };
        _farm.Assign(Field, _farm.Hire(new(Job.Farmer, Rarity.Epic, effects)).Code);
        var (energy, exp, count) = (_farm.State.Energy, _farm.State.Exp, _farm.Count(potato));

        _farm.Sow(Field, 0, potato);
        Assert.Equal(energy, _farm.State.Energy);
        Wait(potato.Seconds / 2);
        _farm.Harvest(Field, 0);

        Assert.Equal((exp + (2 * potato.Exp), count + potato.Yield), (_farm.State.Exp, _farm.Count(potato)));
    }

    [Fact]
    public void A_busy_worker_stays_and_a_free_one_leaves_the_old_post()
    {
        ReachLevel(10);
        var other = _farm.Buy(Catalogue.Field, _farm.State.Lands[0], new(10, 0));
        var farmer = Field.Worker;
        _farm.Sow(Field, 0, Wheat);

        AssertRefused(Refusal.WorkerBusy, () => _farm.Assign(other, farmer));
        AssertRefused(Refusal.WrongJob, () => _farm.Assign(other, Pen.Worker));
        Wait(Wheat.Seconds);
        _farm.Assign(other, farmer);

        Assert.Equal((0, farmer), (Field.Worker, other.Worker));
    }

    [Fact]
    public void Only_sowing_takes_the_last_of_a_crop()
    {
        _farm.State.Stock[Wheat] = Pen.Data.FoodCount;
        AssertRefused(Refusal.LastCrop, () => _farm.Feed(Pen, 0), Wheat.Noun);
        _farm.State.Stock[Wheat] = Bakery.Data.Recipes[0].Needs[0].Count;
        AssertRefused(Refusal.LastCrop, () => _farm.Enqueue(Bakery, Bread), Wheat.Noun);
        _farm.State.Stock[Wheat] = 6;
        _farm.State.Orders[0] = _farm.State.Orders[0] with { Needs = [new(Wheat, 6)] };
        AssertRefused(Refusal.LastCrop, () => _farm.Deliver(0), Wheat.Noun);

        _farm.State.Stock[Wheat] = 1;
        _farm.Sow(Field, 0, Wheat);
        Assert.DoesNotContain(Wheat, _farm.State.Stock.Keys);
    }

    [Fact]
    public void A_machine_works_through_its_queue_while_the_player_is_away_until_its_shelf_is_full()
    {
        _farm.Grant(Gift, tokens: 100_000, items: [new(Wheat, 40)]);
        var shelf = _farm.FinishSlots(Bakery);
        Repeat(Bakery.JobSlots, _ => _farm.Enqueue(Bakery, Bread));
        AssertRefused(Refusal.QueueFull, () => _farm.Enqueue(Bakery, Bread));
        while (Bakery.JobSlots <= shelf)
        {
            _farm.BuySlot(Bakery);
            _farm.Enqueue(Bakery, Bread);
        }

        Wait((2 * Bread.Seconds) + 1);
        Assert.Equal(2, Bakery.Finished.Count);
        Assert.Equal(Bread.Seconds - 1, _farm.SecondsUntil(Bakery.Queue[0].DueAt!.Value));

        Wait(3600);
        Assert.Equal(shelf, Bakery.Finished.Count);
        Assert.Null(Assert.Single(Bakery.Queue).DueAt);

        _farm.CollectProduct(Bakery, 0);
        Assert.Equal(_farm.Now.AddSeconds(Bread.Seconds), Bakery.Queue[0].DueAt);
    }

    [Fact]
    public void A_level_s_land_and_miner_join_at_the_next_login_and_a_site_goes_through_its_phases()
    {
        _farm.Grant(Gift, exp: Catalogue.Levels.Take(3).Sum(level => level.Exp));
        Assert.Single(_farm.State.Lands);
        _farm.BeginVisit();
        var tree = _farm.Buildings.OfType<Site>().Single();
        var miner = _farm.State.Characters.Single(character => character.Job == Job.Miner);

        _farm.Assign(tree, miner.Code);
        Assert.Equal(SitePhase.Digging, tree.Phase(_farm.Now));
        Wait(tree.Data.Product.Seconds - 1);
        _farm.Inspect(tree);
        Assert.Equal((SitePhase.Product, 0), (tree.Phase(_farm.Now), tree.Worker));
        _farm.CollectProduct(tree);
        Assert.Equal(tree.Data.YieldByLevel[0], _farm.Count(tree.Data.Product));
        AssertRefused(Refusal.NotReady, () => _farm.CollectProduct(tree));
        Assert.Equal(SitePhase.Resting, tree.Phase(_farm.Now));
        Wait(tree.Data.RestSeconds);
        Assert.Equal(SitePhase.Idle, tree.Phase(_farm.Now));
    }

    [Fact]
    public void Energy_runs_out_and_comes_back_up_to_its_limit()
    {
        _farm.State.Energy = Wheat.Energy;
        _farm.Sow(Field, 0, Wheat);
        AssertRefused(Refusal.NotEnoughEnergy, () => _farm.Sow(Field, 1, Wheat));

        Wait(3.5 * Farm.EnergyIntervalMs / 1000);
        Assert.Equal(3, _farm.State.Energy);
        Wait(100_000);
        Assert.Equal((_farm.Level.MaxEnergy, null), (_farm.State.Energy, _farm.State.NextEnergyAt));
    }

    [Fact]
    public void A_full_storage_stops_the_harvest_and_the_next_order_asks_for_what_fills_it()
    {
        var pineapple = Catalogue.Item("Pineapple");
        _farm.Sow(Field, 0, Wheat);
        _farm.Grant(Gift, items: [new(pineapple, _farm.Capacity - _farm.Stored)]);
        Wait(Wheat.Seconds);
        AssertRefused(Refusal.StorageFull, () => _farm.Harvest(Field, 0));

        _farm.Discard(0);
        AssertRefused(Refusal.NotReady, () => _farm.Deliver(0));
        Wait(Catalogue.Balance.Orders.ReloadSeconds);
        _farm.Deliver(0);
        _farm.Harvest(Field, 0);
    }

    [Fact]
    public void Orders_ask_only_for_what_the_farm_can_make()
    {
        var asked = new HashSet<string>();
        Repeat(200, _ =>
        {
            Wait(Catalogue.Balance.Orders.ReloadSeconds);
            _farm.Discard(0);
            asked.UnionWith(_farm.State.Orders[0].Needs.Select(need => need.Item.CodeName));
        });

        Assert.Equal(["Bread", "Corn", "Milk", "Wheat"], asked.Order());
    }

    [Theory]
    [InlineData(13, 0, true)]
    [InlineData(10, 3, true)]
    [InlineData(14, 0, false)]
    [InlineData(0, 8, false)]
    [InlineData(-1, 4, false)]
    [InlineData(5, 2, false)]
    [InlineData(int.MaxValue, 0, false)]
    public void A_building_moves_only_to_free_cells_within_the_land(int column, int row, bool fits)
    {
        var refusal = Record.Exception(() => _farm.Move(Field, _farm.State.Lands[0], new(column, row)));

        Assert.Equal(fits ? null : typeof(RefusedException), refusal?.GetType());
        Assert.Equal(fits ? new(column, row) : new(9, 3), Field.Anchor);
    }

    [Fact]
    public void The_grand_farm_has_everything_at_work()
    {
        _farm = Preset(FarmKind.Grand);
        var (lands, hands) = (_farm.State.Lands, _farm.State.Characters);
        var busy = _farm.Buildings.OfType<Workplace>().Where(place => place.IsBusy(_farm.Now)).ToList();

        Assert.Equal((Catalogue.TopLevel, 25, 60), (_farm.State.Level, lands.Count, hands.Count));
        Assert.Equal(6, lands.DistinctBy(land => land.Kind).Count());
        Assert.All(lands, land => Assert.Distinct(land.Buildings.SelectMany(building => building.Cells())));
        Assert.Equal(4 * 5, hands.Where(hand => hand.Rarity > 0).DistinctBy(hand => (hand.Job, hand.Rarity)).Count());
        Assert.Equal(Catalogue.Shop.Count + Catalogue.Sites.Count, busy.DistinctBy(place => place.Type).Count());
        Assert.Empty(Catalogue.Crops.Except(busy.SelectMany(place => place.AllWork()).Select(work => work.Item)));
        Assert.InRange(_farm.Stored, 1, _farm.Capacity - 100);
    }

    [Fact]
    public void Every_refusal_has_its_text() => Assert.All(Enum.GetValues<Refusal>(), refusal =>
        Assert.NotEmpty(new RefusedException(refusal, 1).Reason.Vi));

    private static Farm Preset(FarmKind kind) => new(FarmPresets.Create(kind, 4, "Marigold", Morning), Morning);

    private static void Repeat(int times, Action<int> step) => Enumerable.Range(0, times).ToList().ForEach(step);

    private static void AssertRefused(Refusal refusal, Action act, params object[] details) =>
        Assert.Equal(new RefusedException(refusal, details).Reason, Assert.Throws<RefusedException>(act).Reason);

    private void Wait(double seconds) => _farm = new Farm(_farm.State, _farm.Now.AddSeconds(seconds));

    private void ReachLevel(int level)
    {
        while (_farm.State.Level < level)
        {
            _farm.Grant(Gift, exp: _farm.Level.Exp - _farm.State.Exp);
        }
    }
}
