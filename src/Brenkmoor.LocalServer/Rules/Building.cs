using System.Text.Json.Serialization;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Something that stands on a land. By itself it is one of the fixed buildings, such as the home.</summary>
[JsonDerivedType(typeof(Field), "field")]
[JsonDerivedType(typeof(Pen), "pen")]
[JsonDerivedType(typeof(Machine), "machine")]
[JsonDerivedType(typeof(Site), "site")]
public class Building
{
    /// <summary>Unique in the farm, so it stays the same when the building moves to another land.</summary>
    public int Id { get; set; }

    public required BuildingType Type { get; init; }

    /// <summary>The bottom-left cell.</summary>
    public Cell Anchor { get; set; }

    public (int Columns, int Rows) Size => this switch
    {
        { Type: BuildingType.NameTag } => (2, 1),
        Site or { Type: BuildingType.OrderBoard } => (2, 2),
        _ => (3, 3),
    };

    public IEnumerable<Cell> Cells() => CellsAt(Anchor);

    /// <summary>Row by row from the bottom left.</summary>
    public IEnumerable<Cell> CellsAt(Cell anchor) =>
        from row in Enumerable.Range(anchor.Row, Size.Rows)
        from column in Enumerable.Range(anchor.Column, Size.Columns)
        select new Cell(column, row);
}

/// <summary>A building where a character works.</summary>
public abstract class Workplace : Building
{
    /// <summary>The code of the character who is posted here, or 0.</summary>
    public int Worker { get; set; }

    public abstract Job Job { get; }

    public abstract IEnumerable<Work> AllWork();

    public bool IsBusy(DateTimeOffset now) => AllWork().Any(work => work.DueAt > now);
}

public sealed class Field : Workplace
{
    /// <summary>In the order of the cells; null is an empty plot.</summary>
    public Work?[] Plots { get; init; } = new Work?[9];

    public override Job Job => Job.Farmer;

    public override IEnumerable<Work> AllWork() => Plots.OfType<Work>();
}

public sealed class Pen : Workplace
{
    /// <summary>One for each slot that is open; null is a hungry animal.</summary>
    public List<Work?> Animals { get; init; } = [];

    public PenData Data => Catalogue.FindPen(Type)!;

    public long? NextSlotPrice => Data.SlotPrices.Cast<long?>().ElementAtOrDefault(Animals.Count - Data.Slots);

    public override Job Job => Job.Breeder;

    public override IEnumerable<Work> AllWork() => Animals.OfType<Work>();
}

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

public enum SitePhase
{
    Idle = 0,
    Digging = 1,
    Product = 2,
    Resting = 3,
}

/// <summary>A mine or a tree.</summary>
public sealed class Site : Workplace
{
    public required int Level { get; init; }

    public Work? Dig { get; set; }

    public DateTimeOffset? RestsUntil { get; set; }

    public SiteData Data => Catalogue.FindSite(Type)!;

    public override Job Job => Job.Miner;

    public SitePhase Phase(DateTimeOffset now) => Dig switch
    {
        null => RestsUntil > now ? SitePhase.Resting : SitePhase.Idle,
        _ => Dig.DueAt > now ? SitePhase.Digging : SitePhase.Product,
    };

    public override IEnumerable<Work> AllWork() => Dig is null ? [] : [Dig];
}
