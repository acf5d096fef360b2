/*
 * Derives a mine's or tree's phase from Dig and RestsUntil, which SiteRules sets and clears.
 */
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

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
    /// <summary>
    /// Starts at 1, because BeginDig reads YieldByLevel at Level - 1.
    /// </summary>
    public required int Level { get; init; }

    public Work? Dig { get; set; }

    public DateTimeOffset? RestsUntil { get; set; }

    public SiteData Data => Catalogue.FindSite(Type)!;

    public override Job Job => Job.Miner;

    /// <summary>
    /// A dig due exactly now is already Product, and a rest ending now is Idle.
    /// </summary>
    public SitePhase Phase(DateTimeOffset now) => Dig switch
    {
        null => RestsUntil > now ? SitePhase.Resting : SitePhase.Idle,
        _ => Dig.DueAt > now ? SitePhase.Digging : SitePhase.Product,
    };

    public override IEnumerable<Work> AllWork() => Dig is null ? [] : [Dig];
}
