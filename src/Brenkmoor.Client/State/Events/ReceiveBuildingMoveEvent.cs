namespace Brenkmoor.Client.State;

/// <summary>A building has moved, and the garden already shows it in its new place.</summary>
public sealed record ReceiveBuildingMoveEvent(int OldLandId, int OldFieldId, int NewLandId, int NewFieldId);
