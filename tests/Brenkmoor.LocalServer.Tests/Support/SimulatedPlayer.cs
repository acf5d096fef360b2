/*
 * Drives a farm through its rules in simulated time, without a server. PlayUntil repeats TryMove,
 * which moves the clock on by one tap, lines up the possible moves by priority and carries out the
 * first. The methods that list moves leave the farm alone; it changes when the chosen Action runs.
 * One State lives on while a new Farm is wrapped round it at each tap. WaysToGet, WaysToFeed and
 * WaysToCook call one another to work back from a wanted item to something that can be done now.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.LocalServer.Tests.Support;

/// <summary>
/// Plays a farm by its rules, one tap at a time: makes only what orders and daily quests ask for, and builds what the
/// shop offers. It asks for nothing that would be refused.
/// </summary>
/// <param name="signsInAgain">Whether it fetches the hands and lands that its levels bring.</param>
internal sealed class SimulatedPlayer(int seed, bool signsInAgain = true)
{
    private static readonly TimeSpan Tap = TimeSpan.FromSeconds(2);
    /// <summary>
    /// At 2 seconds a tap, the 90th tap in a row without a move reaches these 3 minutes and fails
    /// the run.
    /// </summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(3);
    private static readonly DateTimeOffset Start = new(2030, 4, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A land goes in as soon as one building finds no room, and is then passed over for later
    /// purchases.
    /// </summary>
    private readonly HashSet<Land> _fullLands = [];
    private Farm _farm = new(FarmPresets.Create(FarmKind.Starter, seed, "Robin", Start), Start);

    public PlayerState State => _farm.State;

    private IEnumerable<Workplace> Places => _farm.Buildings.OfType<Workplace>();

    /// <summary>Fails when the time is up, or when there has long been nothing to do.</summary>
    public void PlayUntil(int level, int minutes)
    {
        var lastMove = _farm.Now;
        while (State.Level < level)
        {
            lastMove = TryMove() ? _farm.Now : lastMove;
            Assert.True(_farm.Now - lastMove < LongestWait, $"There is nothing to do at level {State.Level}.");
            Assert.True(_farm.Now < Start.AddMinutes(minutes), $"The time ran out at level {State.Level}.");
        }
    }

    private bool TryMove()
    {
        _farm = new Farm(State, _farm.Now + Tap);
        if (signsInAgain)
        {
            _farm.BeginVisit();
        }

        // The sequence is lazy, so its order is the priority, and later groups are not computed
        // once an earlier one gives a move.
        var move = Claims().Concat(Deliveries()).Concat(Purchases()).Concat(Postings()).Concat(Collections())
            .Concat(Wants().SelectMany(want => WaysToGet(want.Item, want.Count)))
            .Concat(WaysOutOfAFullStorage())
            .FirstOrDefault();
        move?.Invoke();
        _farm.CountDeeds();
        return move is not null;
    }

    private IEnumerable<Action> Claims() =>
        from kind in Enum.GetValues<QuestKind>()
        from quest in _farm.Quests(kind)
        where _farm.StatusOf(quest) == QuestStatus.Done
        select Move(() => _farm.ClaimQuest(kind, quest.Id));

    private IEnumerable<Action> Deliveries() =>
        ArrivedOrders().Where(card => _farm.CanSpend(card.Item.Needs))
            .Select(card => Move(() => _farm.Deliver(card.Index)));

    private IEnumerable<Action> Purchases()
    {
        // Integer division rounds down: with a capacity of 50 the limit is 37, so an upgrade is
        // considered from 38 items on.
        if (_farm.Stored > _farm.Capacity * 3 / 4 && _farm.NextStorage is { } storage
            && _farm.CanSpend(storage.Needs, storage.Price))
        {
            yield return _farm.UpgradeStorage;
        }

        foreach (var entry in Catalogue.Shop.Where(entry => entry is FieldData || _farm.Owned(entry.Type) == 0))
        {
            if (entry.NextOffer(_farm.Owned(entry.Type)) is { } offer
                && offer.Level <= State.Level && offer.Price <= State.Tokens)
            {
                foreach (var land in State.Lands.Except(_fullLands))
                {
                    if (land.FirstRoom(LandRules.Blueprint(entry.Type)) is { } anchor)
                    {
                        yield return () => _farm.Buy(entry, land, anchor);
                    }
                    else
                    {
                        _fullLands.Add(land);
                    }
                }
            }
        }
    }

    private IEnumerable<Action> Postings() =>
        Places.Where(place => place.Worker == 0 && place.AllWork().Any(work => work.DueAt is null)).SelectMany(Staff);

    private IEnumerable<Action> Collections() => Places.SelectMany(place => place switch
    {
        Field field => Ready(field.Plots, plot => _farm.Harvest(field, plot)),
        Pen pen => Ready(pen.Animals, slot => _farm.CollectProduct(pen, slot)),
        Machine machine => Ready(machine.Finished, cell => _farm.CollectProduct(machine, cell)),
        Site site => Ready([site.Dig], _ => _farm.CollectProduct(site)),
        _ => [],
    });

    /// <summary>
    /// WaysToGet subtracts the spare stock, so it is added here first: a quest at 2 of 5 with 6
    /// spare asks for 9, which leaves 3 to make.
    /// </summary>
    private IEnumerable<ItemStack> Wants() => State.Orders.SelectMany(order => order.Needs).Concat(
        from quest in _farm.Quests(QuestKind.Daily)
        where quest.Item is not null && _farm.StatusOf(quest) == QuestStatus.Open
        select new ItemStack(quest.Item!, _farm.Spare(quest.Item!) + quest.Goal - quest.Progress));

    /// <summary>Throwing an order away brings one that asks for what there is too much of.</summary>
    private IEnumerable<Action> WaysOutOfAFullStorage() => ArrivedOrders()
        .Where(_ => _farm.Stored > _farm.Capacity * 9 / 10)
        .Select(card => Move(() => _farm.Discard(card.Index)));

    private IEnumerable<Action> WaysToGet(Item item, int count)
    {
        // Work under way counts as got, or the same want would be started again at each tap.
        var coming = Places
            .SelectMany(place => place is Machine machine ? [.. machine.Queue, .. machine.Finished] : place.AllWork())
            .Where(work => work.Item == item)
            .Sum(work => work.Count);
        var missing = count - _farm.Spare(item) - coming;
        return missing <= 0 || State.Energy < item.Energy ? [] : Places.SelectMany(place => place switch
        {
            Field field when item.Kind == ItemKind.Crop && _farm.Count(item) > 0 && CanStaff(field)
                && Array.IndexOf(field.Plots, null) is >= 0 and var plot => [() => _farm.Sow(field, plot, item)],
            Pen pen when pen.Data.Product == item => WaysToFeed(pen, missing),
            Machine machine => machine.Data.Recipes.Where(recipe => recipe.Product == item)
                .SelectMany(recipe => WaysToCook(machine, recipe, missing)),
            Site site when site.Data.Product == item && site.Phase(_farm.Now) == SitePhase.Idle => Staff(site),
            _ => [],
        });
    }

    /// <summary>
    /// The arms are tried in order: feed now; else send a hand if the food is there and a slot is
    /// empty; else get food for the missing products, such as 6 for 3 feedings of 2.
    /// </summary>
    private IEnumerable<Action> WaysToFeed(Pen pen, int missing) => pen switch
    {
        _ when _farm.CanFeed(pen) => [() => _farm.Feed(pen, pen.Animals.IndexOf(null))],
        { Worker: 0 } when _farm.Spare(pen.Data.Food) >= pen.Data.FoodCount && pen.Animals.Contains(null) => Staff(pen),
        _ => WaysToGet(pen.Data.Food, pen.Data.FoodCount * missing),
    };

    /// <summary>
    /// One job is queued per move, however many are missing; at the next tap WaysToGet counts it as
    /// coming.
    /// </summary>
    private IEnumerable<Action> WaysToCook(Machine machine, Recipe recipe, int missing) =>
        machine.Queue.Count < machine.JobSlots && _farm.CanSpend(recipe.Needs)
            ? [() => _farm.Enqueue(machine, recipe.Product)]
            : recipe.Needs.SelectMany(need => WaysToGet(need.Item, need.Count * missing));

    private bool CanStaff(Workplace place) => place.Worker != 0 || Staff(place).Any();

    /// <summary>
    /// A hand without a place passes the filter because null is not true. False sorts first, so
    /// such hands go before those taken from an idle workplace.
    /// </summary>
    private IEnumerable<Action> Staff(Workplace place) => State.Characters
        .Where(hand => hand.Job == place.Job && _farm.PlaceOf(hand)?.IsBusy(_farm.Now) is not true)
        .OrderBy(hand => _farm.PlaceOf(hand) is not null)
        .Select(hand => Move(() => _farm.Assign(place, hand.Code)));

    /// <summary>
    /// An empty slot or work without a due time compares as null, which is false, so both drop out.
    /// Work that would overfill the storage is left for later.
    /// </summary>
    private IEnumerable<Action> Ready(IEnumerable<Work?> slots, Action<int> collect) => slots.Index()
        .Where(slot => slot.Item?.DueAt <= _farm.Now && _farm.Stored + slot.Item.Count <= _farm.Capacity)
        .Select(slot => Move(() => collect(slot.Index)));

    /// <summary>
    /// Positions are attached before filtering, since Deliver and Discard take the place in the
    /// full list.
    /// </summary>
    private IEnumerable<(int Index, Order Item)> ArrivedOrders() =>
        State.Orders.Index().Where(card => card.Item.ArrivesAt <= _farm.Now);

    /// <summary>
    /// Fixes a lambda's type as Action; around a call with a result, Select would infer a Func
    /// instead.
    /// </summary>
    private static Action Move(Action move) => move;
}
