using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>A pen, with an animal in each open slot.</summary>
public sealed class Pen : Workplace
{
    /// <summary>One for each slot that is open; null is a hungry animal.</summary>
    public List<Work?> Animals { get; init; } = [];

    public PenData Data => Catalogue.FindPen(Type)!;

    public long? NextSlotPrice => Data.SlotPrices.Cast<long?>().ElementAtOrDefault(Animals.Count - Data.Slots);

    public override Job Job => Job.Breeder;

    public override IEnumerable<Work> AllWork() => Animals.OfType<Work>();
}
