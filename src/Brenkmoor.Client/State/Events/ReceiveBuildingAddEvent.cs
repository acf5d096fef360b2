namespace Brenkmoor.Client.State;

/// <summary>The outcome of buying a building. Both ids are 0 after a refusal.</summary>
public sealed record ReceiveBuildingAddEvent(bool IsSuccess, int NewLandId = 0, int NewFieldId = 0);
