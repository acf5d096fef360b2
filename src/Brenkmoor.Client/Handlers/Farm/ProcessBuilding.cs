/*
 * Keeps the building shop's entries and the garden's lands in step with server replies, then
 * announces the result on the message bus. Process picks the method by sub-command and ignores
 * those it does not know. Shop data fills the entries of one tab, while a purchase or a move
 * changes the areas of a land, which are keyed by field id. Both of these set the building's cells
 * through PutOnCells before their event goes out, so that listeners find the finished state.
 */
using static Brenkmoor.Protocol.CommandKey.BUILDING_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the building shop, and buildings that were bought or moved.</summary>
public sealed class ProcessBuilding(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    /// <summary>
    /// The id of the entry that links to the purchase of land. It is filled from the in-game
    /// configuration, not from the list in the reply.
    /// </summary>
    private const int BuyLandEntry = -1;

    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessBuilding {go.SubCommand()}");
        switch (go.SubCommand())
        {
            case BUILDING_ADD:
                ReceiveNewBuildingData(go);
                break;
            case BUILDING_DATA:
                ReceiveBuildingData(go);
                break;
            case BUILDING_MOVE:
                ReceiveBuildingMoveData(go);
                break;
            case BUILDING_SEEN:
                UpdateNewBuilding(go);
                break;
        }
    }

    private void ReceiveBuildingData(XGameObject data)
    {
        var shop = _gameData.BuildingUiData;
        var tab = data.Int(DataKey.INT_TYPE);
        // A link that is null or empty leaves this entry untouched.
        if (_gameData.IngameConfigData.GetIngameLinkWithType(IngameLinkType.BUY_LAND) is { Length: > 0 } link)
        {
            var buyLand = shop.GetBuildingItemData(tab, BuyLandEntry);
            buyLand.Name = LocalizationManager.GetString(LocalizeKey.Social_Text_Buy_New);
            buyLand.Url = link;
            buyLand.Type = AreaData.Type.EMPTY;
            buyLand.ItemId = -1;
            buyLand.ItemType = PartType.NONE;
        }

        foreach (var entry in data.Objects(DataKey.LIST_OBJ))
        {
            var building = shop.GetBuildingItemData(tab, entry.Int(DataKey.INT_ID));
            building.Name = entry.Text(DataKey.STR_NAME);
            building.Type = (AreaData.Type)entry.Int(DataKey.INT_TYPE);
            building.Price = entry.Long(DataKey.LONG_USER_RUMO);
            building.LevelRequire = entry.Int(DataKey.INT_LEVEL);
            building.IsNew = entry.Bool(DataKey.BOOL_VALUE);
            // The flag is optional in the reply: an entry without it counts as not sold out.
            building.IsSoldOut = entry.HasBool(DataKey.BOOL_BLOCK) && entry.Bool(DataKey.BOOL_BLOCK);
            (building.ItemId, building.ItemType, building.CodeName) = entry.LinkedItem(_baseController);
        }

        MessageSystem.TriggerEvent(MessageKey.Building.ReceiveBuildingData, shop.Datas);
    }

    private void ReceiveNewBuildingData(XGameObject data)
    {
        // On a refusal nothing more is read and the garden stays as it was; listeners learn only
        // that the purchase failed.
        if (!data.Bool(DataKey.BOOL_VALUE))
        {
            MessageSystem.TriggerEvent(MessageKey.Building.ReceiveBuildingAdd, new(IsSuccess: false));
            return;
        }

        var price = data.Long(DataKey.LONG_MKVX);
        var (landID, fieldID) = data.Place();
        var area = AreaData.Create((AreaData.Type)data.Int(DataKey.INT_TYPE), fieldID);
        // A crop field is given one empty plot per cell, numbered from 0, so three cells add the
        // plots 0, 1 and 2. Other buildings skip this step.
        var cells = data.Cells();
        (area as FieldAreaData)?.Plants.AddRange(
            cells.Select((_, index) => new PlantData { ID = -1, Phase = PlantData.PlantPhase.NONE, Index = index }));
        PutOnCells(area, cells);

        var land = _gameData.Garden.Lands[landID];
        // This has to come before the event, which carries only the ids by which listeners can
        // find the area.
        land.Areas.Add(fieldID, area);
        MessageSystem.TriggerEvent(MessageKey.Building.ReceiveBuildingAdd, new(IsSuccess: true, landID, fieldID));
        if (area is FieldAreaData)
        {
            MessageSystem.TriggerEvent(MessageKey.Tracking.Building_Buy_New_Field, land.Type, price);
        }

        var count = _gameData.Garden.GetTotalBuildingCount(area.AreaType);
        Log.Error($">>> Building count = {count}");
        // The new building is already in the count, so 2 means that this purchase was the second
        // of its area type.
        if (count == 2)
        {
            MessageSystem.TriggerEvent(MessageKey.Tracking.Building_Buy_Second_Building);
        }

        Log.Error(">>> End function");
    }

    private void ReceiveBuildingMoveData(XGameObject data)
    {
        var (landID, fieldID) = data.Place();
        var newLandID = data.Int(DataKey.INT_DES_LAND_ID);
        var newFieldID = data.Int(DataKey.INT_DES_FIELD_ID);
        var cells = data.Cells();
        var lands = _gameData.Garden.Lands;
        var area = lands[landID].Areas[fieldID];
        // Within the same land the area keeps its key and only its cells change; the new field id
        // is then merely passed on in the event.
        if (newLandID != landID)
        {
            // Added before it is removed, so that a bad destination cannot lose the building.
            lands[newLandID].Areas.Add(newFieldID, area);
            lands[landID].Areas.Remove(fieldID);
            area.FieldId = newFieldID;
        }

        PutOnCells(area, cells);
        var move = new ReceiveBuildingMoveEvent(landID, fieldID, newLandID, newFieldID);
        MessageSystem.TriggerEvent(MessageKey.Building.ReceiveBuildingMove, move);
    }

    private void UpdateNewBuilding(XGameObject data)
    {
        var shop = _gameData.BuildingUiData;
        var type = (AreaData.Type)data.Int(DataKey.INT_TYPE);
        // Searches the tabs for the first entry of this area type. Without one, neither the total
        // nor the dot is touched.
        if (shop.Datas.Values.SelectMany(tab => tab).FirstOrDefault(item => item.Type == type) is not { } building)
        {
            return;
        }

        // The total falls only if the entry was still marked as new, so a repeated reply does not
        // count it twice.
        if (building.IsNew)
        {
            building.IsNew = false;
            shop.TotalNewBuildings--;
        }

        ShowDot(NotificationDotType.NEW_BUILDING, shop.TotalNewBuildings);
    }

    /// <summary>
    /// Pairs plots with cells by position and stops at the end of the shorter list: with four plots
    /// and three cells, the fourth plot keeps its old column and row.
    /// </summary>
    private static void PutOnCells(AreaData area, List<Vector2Int> cells)
    {
        area.Coordinates = cells;
        if (area is FieldAreaData field)
        {
            foreach (var (plot, cell) in field.Plants.Zip(cells))
            {
                plot.Col = cell.X;
                plot.Row = cell.Y;
            }
        }
    }
}
