namespace Brenkmoor.Client.Screens.Social;

/// <summary>Puts the quests that are furthest along first, and those whose reward is taken last.</summary>
public sealed class SortQuest : IComparer<QuestData>
{
    public int Compare(QuestData? x, QuestData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return Rank(x).CompareTo(Rank(y));
    }

    private static (bool IsTaken, float Lack) Rank(QuestData quest) => (
        quest.Status == QuestData.STATUSQUESTTYPE.RECEIVED_REWARD,
        quest.MaxProgress > 0 ? 1 - ((float)quest.CurrentProgress / quest.MaxProgress) : 1);
}
