/*
 * Lists the quests of a kind and lets the player claim their rewards. Besides answering requests,
 * it pushes the lists of all kinds as the player enters the farm, and after a request those kinds
 * whose quests changed. Replies and pushes build their lists the same way, but only a list that
 * the player asked for marks its quests as seen.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Daily quests and achievements. Every answer is the whole list of its kind.</summary>
internal static class QuestHandlers
{
    public static void AddTo(Routes routes)
    {
        routes.Add(QUEST, QUEST_SUB.QUEST_GET_LIST_INFO, Show);
        routes.Add(QUEST, QUEST_SUB.QUEST_CLAIM_REWARD, Claim);
        routes.AfterGarden.Add(request => Push(request, Enum.GetValues<QuestKind>()));
        routes.AfterRequest.Add(request =>
        {
            // Counting comes before the events are read, so a QuestsChanged that it raises is
            // picked up just below.
            request.Farm.CountDeeds();

            // An open popup takes any list for that of its own tab, so lists go unasked only for the dot's sake.
            Push(request, [.. request.Farm.Events.OfType<QuestsChanged>().Select(change => change.Kind).Distinct()]);
        });
    }

    /// <summary>
    /// Quests are marked as seen after the reply is sent off, since Entry reads IsSeen for
    /// BOOL_VALUE. Each is flagged as new until its list has been asked for once.
    /// </summary>
    private static void Show(Request request)
    {
        var kind = request.Enum<QuestKind>(DataKey.INT_TYPE);
        request.Reply(List(request, QUEST_SUB.QUEST_GET_LIST_INFO, kind));
        request.Farm.Quests(kind).ForEach(quest => quest.IsSeen = true);
    }

    /// <summary>
    /// The claim runs first, so the list already shows the quest's new status. If it throws, no
    /// list is sent.
    /// </summary>
    private static void Claim(Request request)
    {
        var (kind, id) = (request.Enum<QuestKind>(DataKey.INT_TYPE), request.Int(DataKey.INT_IDX));
        request.Farm.ClaimQuest(kind, id);
        request.Reply(List(request, QUEST_SUB.QUEST_CLAIM_REWARD, kind).WithInt(DataKey.INT_IDX, id));
    }

    /// <summary>
    /// Needs a logged-in session, and sends nothing while the client does not see the farm.
    /// </summary>
    private static void Push(Request request, QuestKind[] kinds)
    {
        foreach (var kind in request.Session.Login!.SeesFarm ? kinds : [])
        {
            request.Send(QUEST, List(request, QUEST_SUB.QUEST_GET_LIST_INFO, kind));
        }
    }

    /// <summary>
    /// INT_TYPE is the kind of quest here, but within each entry it is the deed.
    /// </summary>
    private static XGameObject List(Request request, int sub, QuestKind kind) => Payload.Sub(sub)
        .WithInt(DataKey.INT_TYPE, (int)kind)
        .WithLong(DataKey.LONG_DATETIME_MS, request.Farm.NextQuestReset().ToUnixTimeMilliseconds())
        .WithObjects(DataKey.LIST_INFO, request.Farm.Quests(kind).Select(quest => Entry(request, quest)));

    /// <summary>
    /// Progress is capped at the goal, so 12 of 10 is sent as 10 of 10. A quest about an item lists
    /// that one item with the goal as its number; others send an empty list.
    /// </summary>
    private static XGameObject Entry(Request request, Quest quest) => new XGameObject()
        .WithInt(DataKey.INT_IDX, quest.Id)
        .WithInt(DataKey.INT_TYPE, (int)quest.Deed)
        .WithInt(DataKey.INT_STATUS, (int)request.Farm.StatusOf(quest))
        .WithLong(DataKey.LONG_MKVX, quest.Tokens)
        .WithInt(DataKey.INT_USER_EXP, quest.Exp)
        .WithText(DataKey.STR_CONTENT, request.Say(Wording(quest)))
        .WithInt(DataKey.INT_CURRENT_VALUE, Math.Min(quest.Progress, quest.Goal))
        .WithInt(DataKey.INT_REQUIRED_VALUE, quest.Goal)
        .WithInt(DataKey.INT_LEVEL, quest.Stars)
        .WithInt(DataKey.INT_REQUIRED_VIP, quest.Vip)
        .WithBool(DataKey.BOOL_VALUE, !quest.IsSeen)
        .WithObjects(DataKey.LIST_OBJ, quest.Item is null
            ? []
            : [new XGameObject().WithOtherItem(quest.Item).WithInt(DataKey.INT_NUMBER, quest.Goal)]);

    /// <summary>
    /// The text is chosen by the deed and filled with the goal first and the item's noun second;
    /// translations must keep to that order of values.
    /// </summary>
    private static Text Wording(Quest quest) =>
        Texts.Get($"Quest_{quest.Deed}").With(quest.Goal, quest.Item?.Noun ?? new Text("", ""));
}
