using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>A building where a character works.</summary>
public abstract class Workplace : Building
{
    /// <summary>The code of the character who is posted here, or 0.</summary>
    public int Worker { get; set; }

    public abstract Job Job { get; }

    public abstract IEnumerable<Work> AllWork();

    public bool IsBusy(DateTimeOffset now) => AllWork().Any(work => work.DueAt > now);
}
