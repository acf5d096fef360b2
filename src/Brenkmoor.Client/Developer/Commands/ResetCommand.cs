namespace Brenkmoor.Client.Developer;

/// <summary>A command without inputs, which takes something back to how it began.</summary>
public abstract class ResetCommand(string what, string line) : DebugCommand($"Game/Reset/{what}")
{
    protected override string Line() => line;
}

public sealed class ResetPlayerCommand() : ResetCommand("All Player Data", "xreset");

public sealed class ResetTutorialCommand() : ResetCommand("Tutorial", "xresettut");

public sealed class ResetDailyQuestCommand() : ResetCommand("Daily Quest", "xresetquest");

public sealed class ResetAchievementCommand() : ResetCommand("Achievement", "xresetachievement");
