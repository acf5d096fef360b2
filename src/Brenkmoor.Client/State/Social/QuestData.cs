/*
 * Carries the progress, rewards and requirements of one quest, which Quests files by QuestType and
 * finds by Id; the values are only stored here, so Status doesn't follow from CurrentProgress and
 * MaxProgress by itself.
 */
namespace Brenkmoor.Client.State;

/// <summary>One daily quest or achievement.</summary>
public sealed class QuestData
{
    public enum ACTIONTYPE
    {
        COMPLETE_ORDER = 1,
        MAKE_SOME_CROP = 2,
        MAKE_SOME_GOODS = 3,
        MAKE_SPECIFY_GOODS = 4,
        EXPLOIT_SPECIFY_RESOURCE = 5,
        MAKE_SPECIFY_CROP = 6,
        PLANT_SOME_CROP = 7,
        PLANT_SPECIFY_CROP = 8,
    }

    /// <summary>
    /// A new quest starts as LOCKED, the zero value. Quests.CountDone counts only DONE, so a quest
    /// leaves that count once its status becomes RECEIVED_REWARD.
    /// </summary>
    public enum STATUSQUESTTYPE
    {
        LOCKED = 0,
        PROGRESSING = 1,
        DONE = 2,
        RECEIVED_REWARD = 3,
    }

    /// <summary>
    /// Selects the list in Quests; a value outside these two, such as an unset 0, has no list
    /// there.
    /// </summary>
    public enum QUESTTYPE
    {
        DAILY_QUEST = 1,
        ACHIEVEMENT = 2,
    }

    public int Id { get; set; }
    public int CurrentProgress { get; set; }
    public int MaxProgress { get; set; }
    public int Star { get; set; }
    public long RewardmKVX { get; set; }
    public int RewardExp { get; set; }
    public string Content { get; set; } = "";
    public int VipLevelRequire { get; set; }
    public ACTIONTYPE ActionType { get; set; }
    public STATUSQUESTTYPE Status { get; set; }
    public QUESTTYPE QuestType { get; set; }
    public bool IsNew { get; set; }
    public List<RequireQuestData> ListRequireData { get; set; } = [];
}

/// <summary>An item that a quest asks for.</summary>
public sealed class RequireQuestData
{
    public int ItemId { get; set; }
    public PartType ItemType { get; set; }
    public int RequireValue { get; set; }
    public string CodeName { get; set; } = "";
}
