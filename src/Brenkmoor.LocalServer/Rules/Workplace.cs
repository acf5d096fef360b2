using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>A building where a character works.</summary>
public abstract class Workplace : Building
{
    /// <summary>The code of the character who is posted here, or 0.</summary>
    public int Worker { get; set; }

    public abstract Job Job { get; }

    public abstract IEnumerable<Work> AllWork();

    /// <summary>Whether any of its work is still under way. Every roster asks it of every workplace.</summary>
    public bool IsBusy(DateTimeOffset now)
    {
        foreach (var work in AllWork())
        {
            if (work.DueAt > now)
            {
                return true;
            }
        }

        return false;
    }
}
