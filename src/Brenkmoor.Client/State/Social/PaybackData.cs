namespace Brenkmoor.Client.State;

/// <summary>The tokens that are paid back for buildings which the player no longer has.</summary>
public sealed class PaybackData
{
    public long mKVX { get; set; }
    public List<BuildingUnlockData> ListBuilding { get; set; } = [];
}
