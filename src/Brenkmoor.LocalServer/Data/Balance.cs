namespace Brenkmoor.LocalServer.Data;

/// <summary>The figures that belong to no single item, building or level.</summary>
/// <param name="Storage">Storage level 1 and up; each states what it costs to reach.</param>
public sealed record Balance(
    EnergyBalance Energy, MachineBalance Machines, IReadOnlyList<StorageLevel> Storage, OrderBalance Orders);

/// <summary>Energy comes back by <paramref name="Amount"/> every <paramref name="Seconds"/>.</summary>
public sealed record EnergyBalance(int Seconds, int Amount);

/// <summary>What every machine starts with, and its upgrades from level 1 to 2, 2 to 3 and so on.</summary>
public sealed record MachineBalance(int JobSlots, int FinishSlots, IReadOnlyList<MachineUpgrade> Upgrades);

public enum UpgradeEffect
{
    Exp = 1,
    Time = 2,
    Slot = 3,
}

/// <summary>One upgrade: percent more experience, percent less time or more finished slots. They add up.</summary>
public sealed record MachineUpgrade(UpgradeEffect Effect, int Amount, long Price, IReadOnlyList<ItemStack> Needs);

public sealed record StorageLevel(int Capacity, long Price, IReadOnlyList<ItemStack> Needs);

/// <summary>How the order board is filled.</summary>
/// <param name="SlotLevels">For each card of the board, the player level that opens it.</param>
/// <param name="ReloadSeconds">How long the card of a discarded order stays empty.</param>
/// <param name="MaxLines">The most different items that one order asks for.</param>
/// <param name="BaseValue">With <paramref name="ValuePerLevel"/>, about what the items of one order are worth.</param>
/// <param name="MaxCount">The most that an order asks for of one item.</param>
/// <param name="ExpPercent">An order's experience, as a share of its items' value.</param>
/// <param name="First">The order that the tutorial delivers.</param>
/// <param name="Second">
/// Takes its place, and asks for what the tutorial makes next: a client that resumes finds nothing more to deliver.
/// </param>
public sealed record OrderBalance(
    IReadOnlyList<int> SlotLevels,
    int ReloadSeconds,
    int MaxLines,
    int BaseValue,
    int ValuePerLevel,
    int MaxCount,
    int ExpPercent,
    IReadOnlyList<OrderKindBalance> Kinds,
    IReadOnlyList<ItemStack> First,
    IReadOnlyList<ItemStack> Second);

public enum OrderKind
{
    Daily = 1,
    Vip = 2,
    Normal = 3,
}

/// <summary>How often a kind of order is drawn, and what it pays as a share of an ordinary order's reward.</summary>
public sealed record OrderKindBalance(OrderKind Kind, int Weight, int RewardPercent);
