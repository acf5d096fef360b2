using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>A crop field of three plots by three.</summary>
public sealed class Field : Workplace
{
    /// <summary>In the order of the cells; null is an empty plot.</summary>
    public Work?[] Plots { get; init; } = new Work?[9];

    public override Job Job => Job.Farmer;

    public override IEnumerable<Work> AllWork() => Plots.OfType<Work>();
}
