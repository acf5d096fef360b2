namespace Brenkmoor.LocalServer.Data;

/// <summary>What a quest counts; a name in the singular counts one item only. The values are the wire's.</summary>
public enum Deed
{
    DeliverOrders = 1,
    HarvestCrops = 2,
    MakeGoods = 3,
    MakeGood = 4,
    Dig = 5,
    HarvestCrop = 6,
    SowCrops = 7,
    SowCrop = 8,
}

/// <summary>The daily quests and the achievements.</summary>
/// <param name="VipLevels">The player levels that bring Brenkan level 1, 2 and so on.</param>
public sealed record QuestBook(
    IReadOnlyList<int> VipLevels, IReadOnlyList<DailyQuestData> Daily, IReadOnlyList<AchievementData> Achievements);

/// <summary>One row of the daily quests. Its goal and its rewards grow with the player's level.</summary>
/// <param name="Deeds">Drawn from each day; the last serves when the farm can do none of the others.</param>
/// <param name="Vip">The Brenkan level that unlocks it, or 0.</param>
public sealed record DailyQuestData(
    int Id, int Stars, IReadOnlyList<Deed> Deeds, int Goal, double GoalPerLevel, long Tokens, int Exp, int Vip = 0);

/// <summary>An achievement: one running count, with a star and a reward for each stage.</summary>
public sealed record AchievementData(int Id, Deed Deed, IReadOnlyList<AchievementStage> Stages, Item? Item = null);

public sealed record AchievementStage(int Goal, long Tokens, int Exp);
