/*
 * Reads the garden message into GardenData: the grid size first, then each land, its areas, and
 * the details of resource sites and field plots. The size is checked before the old lands are
 * dropped, so a refused message leaves the farm as it was. GetPlantPhase works out a crop's phase
 * from its times and is also used by the tick to move crops on.
 */
using PlantPhase = Brenkmoor.Client.State.PlantData.PlantPhase;

namespace Brenkmoor.Client.Handlers;

// The garden message, which rebuilds the whole farm model.
public sealed partial class PlayerController
{
    /// <summary>
    /// Bounds rows and columns separately, in cells.
    /// </summary>
    private const int LongestLandSide = 100;
    /// <summary>
    /// Bounds lands times rows times columns: 5 lands of 100 by 100 make exactly 50,000 and pass, 6
    /// don't.
    /// </summary>
    private const int MostCells = 50_000;

    /// <summary>A crop spends half of its grow time in each of the first two phases, and is then ripe.</summary>
    public static PlantPhase GetPlantPhase(long remainTime, long timeGrow) =>
        ((float)(timeGrow - remainTime) / timeGrow) switch
        {
            < 0.5f => PlantPhase.PHASE_1,
            >= 1f => PlantPhase.PHASE_3,
            _ => PlantPhase.PHASE_2,
        };

    private void ProcessGetGardenData(XGameObject data)
    {
        var (rows, columns) = (data.Int(DataKey.INT_ROW), data.Int(DataKey.INT_COLUMN));
        var lands = data.Objects(DataKey.LIST_LAND);
        if (rows is < 1 or > LongestLandSide
            || columns is < 1 or > LongestLandSide
            || lands.Count * rows * columns > MostCells)
        {
            throw new InvalidDataException($"A garden can't have {lands.Count} lands of {columns} by {rows} cells.");
        }

        _gardenData.Lands.Clear();
        (_gardenData.Row, _gardenData.Col) = (rows, columns);
        foreach (var landData in lands)
        {
            var land = new LandData
            {
                ID = landData.Int(DataKey.INT_ID),
                Type = (LandData.LandType)landData.Int(DataKey.INT_TYPE),
            };
            // Stored by ID, so a land whose ID comes twice replaces the earlier one.
            _gardenData.Lands[land.ID] = land;
            foreach (var area in landData.Objects(DataKey.LIST_OBJ).Select(ReadArea))
            {
                land.Areas.Add(area.FieldId, area);
            }
        }

        // Set only once all lands have been read; ProcessChangeMap lowers it again on each entry
        // to the farm.
        _gardenData.IsLandUpdated = true;
        MessageSystem.TriggerEvent(MessageKey.Tracking.UserProperties, UserPropertyConstant.land_count);
    }

    private AreaData ReadArea(XGameObject data)
    {
        var area = AreaData.Create((AreaData.Type)data.Int(DataKey.INT_TYPE), data.Int(DataKey.INT_ID));
        area.PeopleItemCode = data.Long(DataKey.LONG_ITEM_CODE);
        // The cells must be in place before the switch, because ReadPlot looks up each plot's
        // position in them.
        area.Coordinates = data.Cells();
        switch (area)
        {
            case ResourceAreaData site:
                ReadResourceSite(site, data);
                break;
            case FieldAreaData field:
                // The index pairs plot i with cell i of the field, so the order of the list
                // matters.
                field.Plants.AddRange(data.Objects(DataKey.LIST_INFO).Select((plot, i) => ReadPlot(field, i, plot)));
                // Taken after the plots are added, since whether the field is growing depends on
                // them.
                field.IsWork = field.IsGrowing;
                break;
        }

        return area;
    }

    private void ReadResourceSite(ResourceAreaData site, XGameObject data)
    {
        site.Level = data.Int(DataKey.INT_LEVEL);
        site.CurrentPhase = (ResourceAreaData.ResourcesPhase)data.Int(DataKey.INT_STATUS);
        site.CostEnergy = data.Int(DataKey.INT_VALUE);
        site.CompleteTime = data.Long(DataKey.INT_REMAIN_TIME_USING);
        // The product is read only in the PRODUCT phase; in any other the item fields stay as
        // AreaData.Create left them.
        if (site.CurrentPhase == ResourceAreaData.ResourcesPhase.PRODUCT)
        {
            (site.ItemId, site.ItemType, site.CodeName) = data.LinkedItem(this);
        }
    }

    private PlantData ReadPlot(FieldAreaData field, int index, XGameObject data)
    {
        // A plot with no cell of its own gets row and column -1. X is the column and Y the row, so
        // a cell of (3, 7) gives Row 7, Col 3.
        var cell = index < field.Coordinates.Count ? field.Coordinates[index] : new Vector2Int(-1, -1);
        var plot = new PlantData { Index = index, Row = cell.Y, Col = cell.X };
        var cropID = data.Int(DataKey.INT_ID);
        // A crop ID of -1 means bare soil. Its times are then set to -1 without being read, and
        // the tick passes such plots over.
        var (remainTime, timeGrow) = cropID == -1
            ? (-1, -1)
            : (data.Long(DataKey.INT_REMAIN_TIME_USING), data.Long(DataKey.INT_TIME_TRUONG_THANH));
        plot.SetCrop(cropID, remainTime, timeGrow, this);
        return plot;
    }
}
