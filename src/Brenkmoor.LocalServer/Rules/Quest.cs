using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

public enum QuestKind
{
    Daily = 1,
    Achievement = 2,
}

public enum QuestStatus
{
    Locked = 0,
    Open = 1,
    Done = 2,
    Claimed = 3,
}

/// <summary>One of today's quests, or the present stage of an achievement.</summary>
public sealed record Quest(int Id, Deed Deed, Item? Item, int Goal, int Stars, long Tokens, int Exp, int Vip = 0)
{
    /// <summary>Counts on past the goal, for an achievement's next stage.</summary>
    public int Progress { get; set; }

    public bool IsClaimed { get; set; }

    public bool IsSeen { get; set; }
}

/// <summary>A quest can now be claimed, or the whole list of its kind is new.</summary>
public sealed record QuestsChanged(QuestKind Kind) : FarmEvent;
