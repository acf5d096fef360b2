/*
 * Turns a quest or achievement picked by its text into a chat line that carries its index. The
 * base class offers the texts of one list as the drop-down for string inputs. When the command
 * runs, Line looks the chosen text up in a freshly read list and stores the index in the ID
 * property.
 */
using System.Reflection;

namespace Brenkmoor.Client.Developer;

/// <summary>
/// Sets the progress of a daily quest or an achievement, which the server knows by its place in the list.
/// </summary>
public abstract class QuestListCommand(string menuPath, QuestData.QUESTTYPE list) : DebugCommand(menuPath)
{
    public override IReadOnlyList<string>? OptionsOf(PropertyInfo input) =>
        input.PropertyType == typeof(string) ? Names() : null;

    protected string[] Names() =>
        [.. GameController.Instance.Data.Quest.GetListQuestData(list)!.Select(quest => quest.Content)];
}

public sealed class AddQuestCommand() : QuestListCommand("Game/Set/Quest Value", QuestData.QUESTTYPE.DAILY_QUEST)
{
    public string QuestContent { get; set; } = "";

    public int Value { get; set; }

    /// <summary>
    /// Without a public setter, the console shows this as a plain label. It stays -1 until Line has
    /// run.
    /// </summary>
    public int QuestID { get; private set; } = -1;

    public string[] GetQuestName() => Names();

    /// <summary>
    /// Position of the first exact match, or -1 if no quest has this text.
    /// </summary>
    public int GetQuestID(string questContent) => Array.IndexOf(GetQuestName(), questContent);

    protected override string Line() => $"xquest {QuestID = GetQuestID(QuestContent)} {Value}";
}

public sealed class AddAchievementCommand()
    : QuestListCommand("Game/Set/Achievement Value", QuestData.QUESTTYPE.ACHIEVEMENT)
{
    public string AchievementContent { get; set; } = "";

    public int Value { get; set; }

    public int AchievementID { get; private set; } = -1;

    public string[] GetAchievementName() => Names();

    public int GetID(string content) => Array.IndexOf(GetAchievementName(), content);

    protected override string Line() => $"xachievement {AchievementID = GetID(AchievementContent)} {Value}";
}
