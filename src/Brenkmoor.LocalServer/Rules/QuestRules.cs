/*
 * Hands out quests, counts what the farm does towards them and pays for those that are done.
 * Quests first brings the list it returns up to date, drawing new daily quests if the old ones
 * have ended. CountDeeds turns the farm's events into calls of Credit, which raises Progress in
 * both lists. ClaimQuest pays for a quest that StatusOf finds done, and puts an achievement's next
 * stage in its place.
 */
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Daily quests, which are drawn anew at midnight UTC, achievements, and the Brenkan level.</summary>
public static class QuestRules
{
    /// <summary>A daily quest's rewards grow by their first amount every so many levels.</summary>
    private const int LevelsPerReward = 4;

    public static DateTimeOffset NextQuestReset(this Farm farm) => new(farm.Now.UtcDateTime.Date.AddDays(1));

    /// <summary>The quests of today, or the achievements, in the order in which the client lists them.</summary>
    public static List<Quest> Quests(this Farm farm, QuestKind kind)
    {
        var state = farm.State;
        if (kind == QuestKind.Achievement)
        {
            // An achievement that the state lacks joins at its first stage, so a list that
            // ResetQuests has cleared refills here.
            state.Achievements.AddRange([.. Catalogue.Quests.Achievements
                .ExceptBy(state.Achievements.Select(quest => quest.Id), data => data.Id)
                .Select(data => Stage(data, stars: 1))]);
            return state.Achievements;
        }

        if (state.DailyQuestsEnd <= farm.Now)
        {
            // Gathered before the reset replaces DailyQuests, but stored after it, because
            // ResetQuests empties EndedDailyQuests.
            List<Quest> ended = farm.Now < state.DailyQuestsEnd + Farm.Leeway
                ? [.. state.DailyQuests.Where(quest => farm.StatusOf(quest) == QuestStatus.Done)]
                : [];
            farm.ResetQuests(QuestKind.Daily);
            state.EndedDailyQuests = ended;
        }

        return state.DailyQuests;
    }

    public static void ResetQuests(this Farm farm, QuestKind kind)
    {
        if (kind == QuestKind.Daily)
        {
            farm.State.DailyQuests = [.. Catalogue.Quests.Daily.Select(farm.Draw)];
            farm.State.DailyQuestsEnd = farm.NextQuestReset();
            farm.State.EndedDailyQuests = [];
        }
        else
        {
            farm.State.Achievements.Clear();
        }
    }

    /// <summary>
    /// A quest with Vip 2 is locked for a farm at 1 or at -1; one with Vip 0 is never locked.
    /// </summary>
    public static QuestStatus StatusOf(this Farm farm, Quest quest) => quest switch
    {
        { IsClaimed: true } => QuestStatus.Claimed,
        { Vip: > 0 } when farm.State.Vip < quest.Vip => QuestStatus.Locked,
        _ => quest.Progress >= quest.Goal ? QuestStatus.Done : QuestStatus.Open,
    };

    public static void ClaimQuest(this Farm farm, QuestKind kind, int id)
    {
        // Must come first, since this call may be the one that starts the new day and fills
        // EndedDailyQuests.
        var quests = farm.Quests(kind);

        // The client may still show a quest that was done before the reset, and be a moment behind our clock.
        var ended = kind == QuestKind.Daily && farm.Now < new DateTimeOffset(farm.Now.UtcDateTime.Date) + Farm.Leeway
            ? farm.State.EndedDailyQuests.Find(quest => quest.Id == id)
            : null;
        // Ids recur from day to day, so the ended quest goes first; once it is claimed and
        // removed, the same id means today's.
        if ((ended ?? quests.Find(quest => quest.Id == id)) is not { } quest || farm.StatusOf(quest) != QuestStatus.Done)
        {
            throw new RefusedException(Texts.Get("Quest_Not_Finished"));
        }

        quest.IsClaimed = true;
        farm.State.EndedDailyQuests.Remove(quest);
        if (kind == QuestKind.Achievement
            && Catalogue.Quests.Achievements.First(data => data.Id == id) is var data
            && quest.Stars < data.Stages.Count)
        {
            // Progress carries over: with goals of 10 and 50, a claim at 12 leads to a next stage
            // at 12 of 50. The last stage stays in the list as claimed.
            quests[quests.IndexOf(quest)] = Stage(data, quest.Stars + 1) with { Progress = quest.Progress };
        }

        farm.Grant(new Cause("quest", kind.ToString()), quest.Tokens, quest.Exp);
    }

    /// <summary>Credits the quests with all that has happened since the farm was opened. Called once, last.</summary>
    public static void CountDeeds(this Farm farm)
    {
        // Loops over a copy, because Credit records events meanwhile. Nothing is removed from
        // Events, so a second call would count the same deeds again.
        foreach (var happened in farm.Events.ToList())
        {
            switch (happened)
            {
                case OrderDelivered:
                    farm.Credit(null, 1, Deed.DeliverOrders);
                    break;
                case WorkOrdered { Place: Field, Product: var crop }:
                    farm.Credit(crop, 1, Deed.SowCrops, Deed.SowCrop);
                    break;
                case Collected(Field, var crop, var count):
                    farm.Credit(crop, count, Deed.HarvestCrops, Deed.HarvestCrop);
                    break;
                case Collected(Site, var material, var count):
                    farm.Credit(material, count, Deed.Dig);
                    break;
                // Takes what the field and site cases leave, so it must stand after them.
                case Collected(_, var good, var count):
                    farm.Credit(good, count, Deed.MakeGoods, Deed.MakeGood);
                    break;
                case LevelReached(var level) when Catalogue.Quests.VipLevels.Contains(level):
                    // With levels 5, 10 and 15, reaching 10 gives 2.
                    farm.State.Vip = Math.Max(farm.State.Vip, Catalogue.Quests.VipLevels.Count(at => at <= level));
                    break;
            }
        }
    }

    private static void Credit(this Farm farm, Item? item, int count, params Deed[] deeds)
    {
        foreach (var kind in Enum.GetValues<QuestKind>())
        {
            foreach (var quest in farm.Quests(kind).Where(quest => deeds.Contains(quest.Deed)
                && (quest.Item is null || quest.Item == item)
                && farm.StatusOf(quest) != QuestStatus.Locked))
            {
                // Read before Progress changes, so that only the step over the goal is recorded:
                // with a goal of 10, going from 8 to 11 is, from 11 to 12 isn't.
                var wasOpen = farm.StatusOf(quest) == QuestStatus.Open;
                quest.Progress = int.CreateSaturating((long)quest.Progress + count);
                if (wasOpen && quest.Progress >= quest.Goal)
                {
                    farm.Record(new QuestsChanged(kind));
                }
            }
        }
    }

    private static Quest Stage(AchievementData data, int stars)
    {
        var (goal, tokens, exp) = data.Stages[stars - 1];
        return new Quest(data.Id, data.Deed, data.Item, goal, stars, tokens, exp);
    }

    private static Quest Draw(this Farm farm, DailyQuestData data)
    {
        // A deed for which ItemsOf is empty adds no choice here. Only if there is no choice at all
        // does the last deed stand in, with a null item, which Credit matches with any.
        var choices = (
            from deed in data.Deeds
            from item in ItemsOf(deed)
            where farm.CanMake(item)
            select (Deed: deed, Item: (Item?)item)).DefaultIfEmpty((Deed: data.Deeds[^1], Item: null)).ToList();
        var choice = choices[farm.Roll(choices.Count)];
        // Level 1 gets the base amounts. At level 4, 10 tokens become 10 * (4 + 3) / 4 = 17,
        // rounded down.
        var levels = farm.State.Level - 1;
        return new Quest(
            data.Id,
            choice.Deed,
            choice.Item,
            data.Goal + (int)(data.GoalPerLevel * levels),
            data.Stars,
            data.Tokens * (LevelsPerReward + levels) / LevelsPerReward,
            data.Exp * (LevelsPerReward + levels) / LevelsPerReward,
            data.Vip);
    }

    private static IReadOnlyList<Item> ItemsOf(Deed deed) => deed switch
    {
        Deed.HarvestCrop or Deed.SowCrop => Catalogue.Crops,
        Deed.MakeGood => Catalogue.Goods,
        Deed.Dig => Catalogue.Materials,
        _ => [],
    };
}
