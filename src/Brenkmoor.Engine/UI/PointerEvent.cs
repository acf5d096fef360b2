namespace Brenkmoor.Engine.UI;

/// <summary>A finger or the mouse, as a handler sees it. Positions are screen points.</summary>
/// <param name="Delta">The way that it has gone in this frame.</param>
/// <param name="PressPosition">Where it went down.</param>
/// <param name="Wheel">The notches that the wheel turned; positive y is away from the user.</param>
public readonly record struct PointerEvent(
    int Id, Vector2 Position, Vector2 Delta = default, Vector2 PressPosition = default, Vector2 Wheel = default);
