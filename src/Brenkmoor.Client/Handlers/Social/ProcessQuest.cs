using static Brenkmoor.Client.State.QuestData;
using static Brenkmoor.Protocol.CommandKey.QUEST_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the daily quests, the achievements and their rewards.</summary>
public sealed class ProcessQuest(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    private Quests Quests => _gameData.Quest;

    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessQuest {go.SubCommand()}");
        switch (go.SubCommand())
        {
            case QUEST_GET_LIST_INFO:
                GetListData(go, (QUESTTYPE)go.Int(DataKey.INT_TYPE));
                break;
            case QUEST_CLAIM_REWARD:
                ClaimReward(go, (QUESTTYPE)go.Int(DataKey.INT_TYPE));
                break;
        }
    }

    private void GetListData(XGameObject data, QUESTTYPE type)
    {
        ApplyData(data, type);
        var (trackingKey, trackedType) = type == QUESTTYPE.DAILY_QUEST
            ? (MessageKey.Tracking.Quest_New, QUESTTYPE.DAILY_QUEST)
            : (MessageKey.Tracking.Achievement_New, QUESTTYPE.ACHIEVEMENT);
        MessageSystem.TriggerEvent(trackingKey, Quests.GetListQuestData(trackedType)!);
        MessageSystem.TriggerEvent(
            MessageKey.Quest.ReceiveDataSuccess, Quests.GetListQuestData(type), Quests.ResetTime);
        SendNotificationDot();
    }

    private void ClaimReward(XGameObject data, QUESTTYPE type)
    {
        var quest = Quests.GetQuestData(type, data.Int(DataKey.INT_IDX));
        ApplyData(data, type);
        MessageSystem.TriggerEvent(MessageKey.Quest.ClaimReward, type, quest);
        MessageSystem.TriggerEvent(
            type == QUESTTYPE.DAILY_QUEST ? MessageKey.Tracking.Quest_Claim : MessageKey.Tracking.Achievement_Claim,
            quest);
        SendNotificationDot();
    }

    private void ApplyData(XGameObject data, QUESTTYPE type)
    {
        var entries = data.Objects(DataKey.LIST_INFO);
        if (entries.Count == 0)
        {
            return;
        }

        Quests.ResetTime = data.Long(DataKey.LONG_DATETIME_MS);
        foreach (var entry in entries.Where(entry => entry.HasInt(DataKey.INT_IDX)))
        {
            var quest = Quests.GetQuestData(type, entry.Int(DataKey.INT_IDX));
            quest.ActionType = (ACTIONTYPE)entry.Int(DataKey.INT_TYPE);
            quest.Status = (STATUSQUESTTYPE)entry.Int(DataKey.INT_STATUS);
            quest.RewardmKVX = entry.Long(DataKey.LONG_MKVX);
            quest.RewardExp = entry.Int(DataKey.INT_USER_EXP);
            quest.Content = entry.Text(DataKey.STR_CONTENT);
            quest.CurrentProgress = entry.Int(DataKey.INT_CURRENT_VALUE);
            quest.MaxProgress = entry.Int(DataKey.INT_REQUIRED_VALUE);
            quest.Star = entry.Int(DataKey.INT_LEVEL);
            quest.VipLevelRequire = entry.Int(DataKey.INT_REQUIRED_VIP);
            quest.IsNew = entry.Bool(DataKey.BOOL_VALUE);
            quest.ListRequireData = entry.List(DataKey.LIST_OBJ, ReadRequirement);
        }
    }

    private RequireQuestData ReadRequirement(XGameObject data)
    {
        var requirement = new RequireQuestData { RequireValue = data.Int(DataKey.INT_NUMBER) };
        (requirement.ItemId, requirement.ItemType, requirement.CodeName) = data.LinkedItem(_baseController);
        return requirement;
    }

    private void SendNotificationDot()
    {
        var daily = Quests.CountDone(QUESTTYPE.DAILY_QUEST);
        var achievements = Quests.CountDone(QUESTTYPE.ACHIEVEMENT);
        ShowDot(NotificationDotType.QUEST, daily);
        ShowDot(NotificationDotType.ACHIEVEMENT, achievements);
        ShowDot(NotificationDotType.QUEST_AND_ACHIEVEMENT, daily + achievements);
    }
}
