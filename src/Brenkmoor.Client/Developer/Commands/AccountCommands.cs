/*
 * Defines debug commands that each put one number behind a keyword: an exp of 50 gives the line
 * "xexp 50". The keyword is fixed in Line and independent of the property's name, as with mKVX and
 * "xrumo".
 */
namespace Brenkmoor.Client.Developer;

// Each of these adds to or sets one number of the player's account.
public sealed class AddEXPCommand() : DebugCommand("Game/Add/Exp")
{
    public int exp { get; set; }

    protected override string Line() => $"xexp {exp}";
}

public sealed class AddmKVXCommand() : DebugCommand("Game/Add/mKVX")
{
    public int mKVX { get; set; }

    protected override string Line() => $"xrumo {mKVX}";
}

public sealed class SetTutorialIndexCommand() : DebugCommand("Game/Set/Tutorial Index")
{
    public int Index { get; set; }

    protected override string Line() => $"xsettut {Index}";
}

public sealed class SetBrenkanLevelCommand() : DebugCommand("Game/Set/Brenkan Level")
{
    public int brenkanLevel { get; set; }

    protected override string Line() => $"xvip {brenkanLevel}";
}
