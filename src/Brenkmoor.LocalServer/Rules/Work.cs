using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>
/// One growing, feeding, machine job or dig. Its time and reward are fixed when it starts, and it never pauses after
/// that, since a busy worker can be replaced but not taken away.
/// </summary>
public sealed class Work
{
    public required Item Item { get; init; }

    public int Count { get; set; }

    public int Exp { get; set; }

    public int Seconds { get; set; }

    /// <summary>Null until it starts.</summary>
    public DateTimeOffset? DueAt { get; set; }

    public static Work On(Item item) =>
        new() { Item = item, Count = item.Yield, Exp = item.Exp, Seconds = item.Seconds };

    /// <summary>Both bonuses are percentages on top of the worker's own.</summary>
    public void Start(Character worker, DateTimeOffset at, int moreExp = 0, int lessTime = 0)
    {
        Exp = (int)Math.Round(Exp * (100 + moreExp + worker.Bonus(Effect.MoreExp)) / 100.0);
        Seconds = Math.Max(1, Seconds * (100 - lessTime - worker.Bonus(Effect.LessTime)) / 100);
        DueAt = at.AddSeconds(Seconds);
    }
}
