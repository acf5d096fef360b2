using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>One card of the order board. It can't be delivered or discarded before it arrives.</summary>
public sealed record Order(
    int Id, OrderKind Kind, IReadOnlyList<ItemStack> Needs, long Tokens, int Exp, DateTimeOffset ArrivesAt)
{
    public bool IsSeen { get; set; }
}
