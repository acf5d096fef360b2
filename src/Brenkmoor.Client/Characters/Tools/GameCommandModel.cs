/*
 * Describes orders to a figure as plain data. Each sealed command fixes its kind through the base
 * constructor and adds the values it needs, so a reader can tell them apart by Command or by type.
 */
namespace Brenkmoor.Client.Characters.Tools;

public enum GameCommand
{
    /// <summary>
    /// The default of the enum type is 0, which is MOVE; NONE has to be given, as the base
    /// constructor's default does.
    /// </summary>
    NONE = -1,
    MOVE = 0,
    ROTATE = 1,
}

/// <summary>An order to a figure. Nothing gives one yet.</summary>
public class GameCommandModel(GameCommand command = GameCommand.NONE)
{
    public GameCommand Command => command;
}

/// <summary>Walk through these points.</summary>
public sealed class MoveCommand() : GameCommandModel(GameCommand.MOVE)
{
    public GameConstants.Direction PlayerDirection { get; set; }

    public List<Vector2> MovePositions { get; } = [];

    public override string ToString() =>
        $"{Command}\n\n- Move Pos: \n{string.Concat(MovePositions.Select(point => $"{point} - "))}";
}

/// <summary>Turn on the spot.</summary>
public sealed class RotateDirectionCommand() : GameCommandModel(GameCommand.ROTATE)
{
    public GameConstants.Direction PlayerDirection { get; set; }

    public Vector2 PlayerPosition { get; set; }

    public override string ToString() =>
        $"{Command}\n- PlayerDirection: {PlayerDirection}\n- Player Pos: {PlayerPosition}";
}
