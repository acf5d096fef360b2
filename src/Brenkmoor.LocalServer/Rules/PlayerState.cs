using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>
/// All that is kept of one player. Its settable properties are the stored document; one that an older document lacks
/// keeps its initial value.
/// </summary>
public sealed class PlayerState
{
    public required int Id { get; init; }

    public required string Name { get; init; }

    public int Level { get; set; } = 1;

    /// <summary>Gathered since the last level-up.</summary>
    public int Exp { get; set; }

    public long Tokens { get; set; }

    public int Energy { get; set; }

    /// <summary>Null while the energy is full.</summary>
    public DateTimeOffset? NextEnergyAt { get; set; }

    /// <summary>The last step that was completed.</summary>
    public int TutorialStep { get; set; }

    /// <summary>-1 for none.</summary>
    public int Vip { get; set; } = -1;

    public string ReferralCode { get; set; } = "";

    public string ReferrerName { get; set; } = "";

    /// <summary>When others entered this player's code, over the last day.</summary>
    public List<DateTimeOffset> ReferredAt { get; set; } = [];

    public int LoginDays { get; set; }

    public DateOnly LastLoginDay { get; set; }

    /// <summary>The level whose characters and land are the last to have joined the farm.</summary>
    public int SettledLevel { get; set; }

    public int StorageLevel { get; set; } = 1;

    /// <summary>Holds no item with a count of 0.</summary>
    public Dictionary<Item, int> Stock { get; set; } = [];

    public List<Land> Lands { get; set; } = [];

    public List<Character> Characters { get; set; } = [];

    /// <summary>One for each open card of the board.</summary>
    public List<Order> Orders { get; set; } = [];

    public HashSet<BuildingType> SeenInShop { get; set; } = [];

    public List<Quest> DailyQuests { get; set; } = [];

    public DateTimeOffset DailyQuestsEnd { get; set; }

    /// <summary>The daily quests that were done and not claimed at the last reset, for a claim that comes late.</summary>
    public List<Quest> EndedDailyQuests { get; set; } = [];

    public List<Quest> Achievements { get; set; } = [];

    public List<Mail> Mail { get; set; } = [];

    public List<ReferralGift> ReferralGifts { get; set; } = [];

    public Payback? Payback { get; set; }

    /// <summary>Whether the player gets offers and buy buttons. They lead to no real shop, so few do.</summary>
    public bool SeesWebShop { get; set; }

    /// <summary>Whether the steward has sent his private line.</summary>
    public bool IsGreeted { get; set; }

    public int TipsHeard { get; set; }

    /// <summary>The last id given to anything of this player's.</summary>
    public int LastId { get; set; }

    /// <summary>The state of the player's dice, kept so that asking again rolls nothing new.</summary>
    public ulong Dice { get; set; }
}
