namespace Brenkmoor.Client.State;

/// <summary>The daily quests and the achievements.</summary>
public sealed class Quests
{
    private readonly List<QuestData> _listDailyQuestData = [];
    private readonly List<QuestData> _listAchievementData = [];

    /// <summary>When the daily quests are renewed, in Unix milliseconds.</summary>
    public long ResetTime { get; set; }

    public List<QuestData>? GetListQuestData(QuestData.QUESTTYPE type) => type switch
    {
        QuestData.QUESTTYPE.DAILY_QUEST => _listDailyQuestData,
        QuestData.QUESTTYPE.ACHIEVEMENT => _listAchievementData,
        _ => null,
    };

    /// <summary>Finds or adds a quest. One of an unknown type is made but kept nowhere.</summary>
    public QuestData GetQuestData(QuestData.QUESTTYPE type, int id) =>
        (GetListQuestData(type) ?? []).FindOrAdd(quest => quest.Id == id, () => new() { QuestType = type, Id = id });

    /// <summary>How many quests of a type have a reward waiting.</summary>
    public int CountDone(QuestData.QUESTTYPE type) =>
        GetListQuestData(type)?.Count(quest => quest.Status == QuestData.STATUSQUESTTYPE.DONE) ?? 0;
}
