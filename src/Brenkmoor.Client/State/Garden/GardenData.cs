namespace Brenkmoor.Client.State;

/// <summary>The player's farm: lands that all have the same grid of cells.</summary>
public sealed class GardenData
{
    public int Row { get; set; }
    public int Col { get; set; }
    public bool IsOwner { get; set; }
    public string UserName { get; set; } = "";
    public OrderedDictionary<int, LandData> Lands { get; } = [];

    /// <summary>Whether the lands have arrived since the player entered the farm.</summary>
    public bool IsLandUpdated { get; set; }

    public IEnumerable<AreaData> AllAreas => Lands.Values.SelectMany(land => land.Areas.Values);

    public AreaData? FindArea(int landID, int fieldID) =>
        Lands.GetValueOrDefault(landID)?.Areas.GetValueOrDefault(fieldID);

    public int GetTotalBuildingCount(AreaData.Type type) => AllAreas.Count(area => area.AreaType == type);
}
