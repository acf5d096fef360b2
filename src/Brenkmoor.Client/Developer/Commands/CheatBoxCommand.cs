namespace Brenkmoor.Client.Developer;

/// <summary>Sends any line as it is typed.</summary>
public sealed class CheatBoxCommand() : DebugCommand("Game/Cheat box")
{
    public string CheatStr { get; set; } = "";

    protected override string Line() => CheatStr;
}
