using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>A production building: its queue of jobs, and the products that wait to be taken.</summary>
public sealed class Machine : Workplace
{
    public int Level { get; set; } = 1;

    public int BoughtSlots { get; set; }

    /// <summary>Only the first job ever runs.</summary>
    public List<Work> Queue { get; init; } = [];

    public List<Work> Finished { get; init; } = [];

    public MachineData Data => Catalogue.FindMachine(Type)!;

    public int JobSlots => Catalogue.Balance.Machines.JobSlots + BoughtSlots;

    public long? NextSlotPrice => Data.SlotPrices.Cast<long?>().ElementAtOrDefault(BoughtSlots);

    public MachineUpgrade? NextUpgrade => Catalogue.Balance.Machines.Upgrades.ElementAtOrDefault(Level - 1);

    public override Job Job => Job.Cook;

    /// <summary>What the upgrades so far add up to.</summary>
    public int Bonus(UpgradeEffect effect) => Catalogue.Balance.Machines.Upgrades.Take(Level - 1)
        .Where(upgrade => upgrade.Effect == effect)
        .Sum(upgrade => upgrade.Amount);

    public override IEnumerable<Work> AllWork() => Queue;
}
