using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>
/// A player's state at one moment, and the ledger through which everything is gained and spent. Nothing runs on a
/// timer: opening a farm catches up with the time that has passed. The rules of each kind of building extend it.
/// </summary>
public sealed class Farm
{
    private static readonly TimeSpan EnergyInterval =
        TimeSpan.FromSeconds(Catalogue.Balance.Energy.Seconds) / Catalogue.Balance.Energy.Amount;

    private readonly List<FarmEvent> _events = [];

    public Farm(PlayerState state, DateTimeOffset now)
    {
        State = state;
        Now = now;
        RefillEnergy();
        foreach (var machine in Buildings.OfType<Machine>())
        {
            this.Run(machine, now);
        }
    }

    public static long EnergyIntervalMs => (long)EnergyInterval.TotalMilliseconds;

    public PlayerState State { get; }

    public DateTimeOffset Now { get; }

    /// <summary>How far a client's clock may be off ours, as it counts in whole seconds.</summary>
    public static readonly TimeSpan Leeway = TimeSpan.FromSeconds(1.5);

    /// <summary>A client may ask early, so what is due by then counts as done.</summary>
    public DateTimeOffset Soon => Now + Leeway;

    /// <summary>What has happened since the farm was opened.</summary>
    public IReadOnlyList<FarmEvent> Events => _events;

    public LevelData Level => Catalogue.Level(State.Level);

    public IEnumerable<Building> Buildings => State.Lands.SelectMany(land => land.Buildings);

    public int Stored => State.Stock.Values.Sum();

    public int Capacity => Catalogue.Balance.Storage[State.StorageLevel - 1].Capacity;

    public StorageLevel? NextStorage => Catalogue.Balance.Storage.ElementAtOrDefault(State.StorageLevel);

    public void Record(FarmEvent happened) => _events.Add(happened);

    public int NewId() => ++State.LastId;

    /// <summary>A whole number from 0 to just below <paramref name="sides"/>.</summary>
    public int Roll(int sides)
    {
        // SplitMix64: any state is a good one, so a new player's can be anything.
        var bits = State.Dice += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return (int)((bits ^ (bits >> 31)) % (ulong)sides);
    }

    public bool Chance(int percent) => percent > 0 && Roll(100) < percent;

    /// <summary>Whole seconds from now, rounded up, so that only what is due reads 0.</summary>
    public long SecondsUntil(DateTimeOffset time) => Math.Max(0, (long)Math.Ceiling((time - Now).TotalSeconds));

    public int Count(Item item) => State.Stock.GetValueOrDefault(item);

    /// <summary>A crop is its own seed, so the last one can only be sown.</summary>
    public int Spare(Item item) => Math.Max(0, Count(item) - (item.Kind == ItemKind.Crop ? 1 : 0));

    public bool CanSpend(IEnumerable<ItemStack> items, long tokens = 0) =>
        State.Tokens >= tokens && items.All(need => Spare(need.Item) >= need.Count);

    public void Spend(Cause cause, IEnumerable<ItemStack> items, long tokens = 0)
    {
        RefusedException.Unless(State.Tokens >= tokens, Refusal.NotEnoughTokens);
        foreach (var (item, count) in items)
        {
            RefusedException.Unless(Count(item) >= count, Refusal.NotEnoughItems, item.Noun);
            RefusedException.Unless(Spare(item) >= count, Refusal.LastCrop, item.Noun);
            ChangeStock(item, -count, cause);
        }

        ChangeTokens(-tokens, cause);
    }

    public void SpendSeed(Item crop, Cause cause)
    {
        RefusedException.Unless(Count(crop) > 0, Refusal.NotEnoughItems, crop.Noun);
        ChangeStock(crop, -1, cause);
    }

    /// <summary>Pays for work on the item. The worker's bonus is in points, as the client shows it.</summary>
    public void SpendEnergy(Item item, Character? worker, Cause cause)
    {
        var cost = Math.Max(0, item.Energy - (worker?.Bonus(Effect.LessEnergy) ?? 0));
        RefusedException.Unless(State.Energy >= cost, Refusal.NotEnoughEnergy);
        ChangeEnergy(-cost, cause);
    }

    /// <summary>Pays a reward. Its items are stored even when the storage is full.</summary>
    public void Grant(Cause cause, long tokens = 0, int exp = 0, int energy = 0, IEnumerable<ItemStack>? items = null)
    {
        foreach (var (item, count) in items ?? [])
        {
            ChangeStock(item, count, cause);
        }

        ChangeTokens(tokens, cause);
        ChangeEnergy(Math.Min(energy, Level.MaxEnergy - State.Energy), cause);
        GainExp(exp, cause);
    }

    /// <summary>Takes finished work into storage. The caller removes it from its place.</summary>
    public void Collect(Workplace place, Work? work)
    {
        RefusedException.Unless(work is not null && work.DueAt <= Soon, Refusal.NotReady);
        RefusedException.Unless(Stored + work.Count <= Capacity, Refusal.StorageFull);
        Record(new Collected(place, work.Item, work.Count));
        Grant(new Cause("collect", place), exp: work.Exp, items: [new(work.Item, work.Count)]);
    }

    public void UpgradeStorage()
    {
        var next = NextStorage ?? throw new RefusedException(Refusal.AtItsBest);
        Spend(new Cause("upgrade", nameof(BuildingType.Storage)), next.Needs, next.Price);
        State.StorageLevel++;
        Record(new StorageUpgraded());
    }

    public void RequireLevel(int level) => RefusedException.Unless(State.Level >= level, Refusal.LevelTooLow, level);

    /// <summary>Pays what the present level brings at once, and opens its order cards.</summary>
    internal void ReceiveLevel()
    {
        Grant(new Cause("level_up", "Level"), Level.Tokens, energy: Level.MaxEnergy, items: Level.Gifts);
        this.FillOrderBoard();
    }

    private void GainExp(int exp, Cause cause)
    {
        if (exp <= 0)
        {
            return;
        }

        Record(new AssetChanged(Asset.Exp, State.Exp, exp, cause));
        var total = (long)State.Exp + exp;
        while (total >= Level.Exp && State.Level < Catalogue.TopLevel)
        {
            total -= Level.Exp;
            Record(new LevelReached(++State.Level));
            ReceiveLevel();
        }

        State.Exp = (int)Math.Min(total, Level.Exp);
    }

    private void ChangeStock(Item item, int change, Cause cause)
    {
        // The cap keeps the sum over all items within the 32 bits that a client counts it in.
        var before = Count(item);
        var after = (int)Math.Clamp((long)before + change, 0, 999_999);
        if (after == before)
        {
            return;
        }

        State.Stock[item] = after;
        if (after == 0)
        {
            State.Stock.Remove(item);
        }

        Record(new ItemChanged(item, before, after - before, cause));
    }

    private void ChangeTokens(long change, Cause cause)
    {
        change = Math.Max(change, -State.Tokens);
        if (change != 0)
        {
            Record(new AssetChanged(Asset.Tokens, State.Tokens, change, cause));
            State.Tokens += change;
        }
    }

    private void ChangeEnergy(int change, Cause cause)
    {
        if (change != 0)
        {
            Record(new AssetChanged(Asset.Energy, State.Energy, change, cause));
            State.Energy += change;
            State.NextEnergyAt = State.Energy < Level.MaxEnergy ? State.NextEnergyAt ?? Now + EnergyInterval : null;
        }
    }

    private void RefillEnergy()
    {
        while (State.NextEnergyAt is { } next && next <= Now)
        {
            State.NextEnergyAt = ++State.Energy < Level.MaxEnergy ? next + EnergyInterval : null;
        }
    }
}
