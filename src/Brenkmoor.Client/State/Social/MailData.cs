namespace Brenkmoor.Client.State;

/// <summary>One mail and its rewards. Its times are Unix milliseconds.</summary>
public sealed class MailData
{
    public string Id { get; set; } = "";
    public string Title { get; set; } = "";
    public string SenderName { get; set; } = "";
    public MailType Type { get; set; }
    public bool IsClaim { get; set; }
    public bool IsRead { get; set; }
    public string Content { get; set; } = "";
    public long SendTime { get; set; }

    /// <summary>Negative for a mail that never expires.</summary>
    public long ExpireTime { get; set; }

    public long KVX { get; set; }
    public long Exp { get; set; }
    public List<RewardMailData> ListReward { get; set; } = [];
}

/// <summary>An item that comes with a mail.</summary>
public sealed class RewardMailData
{
    public int ItemId { get; set; }
    public PartType ItemType { get; set; }

    /// <summary>How many of the item the player gets.</summary>
    public int RequireValue { get; set; }

    public string CodeName { get; set; } = "";
}
