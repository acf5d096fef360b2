namespace Brenkmoor.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger, or the mouse while its left button is down, in one frame. Positions are screen points.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    /// <summary>The mouse's id; fingers count from 1.</summary>
    public const int MouseId = 0;

    public bool IsMouse => Id == MouseId;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
