/*
 * Groups entries by tab, and GetBuildingItemData creates a missing tab or entry on request, so
 * looking one up can lengthen the shop's lists.
 */
namespace Brenkmoor.Client.State;

/// <summary>The building shop.</summary>
public sealed class BuildingUiData
{
    /// <summary>The entries of each tab.</summary>
    public OrderedDictionary<int, List<BuildingItemData>> Datas { get; } = [];

    public int TotalNewBuildings { get; set; }

    public BuildingItemData GetBuildingItemData(int type, int id) =>
        Datas.GetOrAdd(type, () => []).FindOrAdd(item => item.IdBuilding == id, () => new() { IdBuilding = id });
}
