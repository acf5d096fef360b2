/*
 * Applies replies about sowing, harvesting and whole fields to the plots in the game state, then
 * raises events that carry the updated objects. Sowing and harvesting find their plot through
 * FindPlot and do nothing when there is none. Afterwards they request fresh data from the server
 * and call CheckPeopleField for the field. A field description instead rewrites the plots by
 * position and opens the crop popup with the list of seeds.
 */
using static Brenkmoor.Protocol.CommandKey.FARM_ACTION_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles sowing, harvesting and the description of a crop field.</summary>
public sealed class ProcessFarmAction(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessFarmAction");
        switch (go.SubCommand())
        {
            case GIEO_HAT:
                ProcessSeeding(go);
                break;
            case THU_HOACH:
                ProcessHarvest(go);
                break;
            case THONGTIN_FIELD:
                ProcessGetFieldInfo(go);
                break;
        }
    }

    private void ProcessSeeding(XGameObject data)
    {
        var (landID, fieldID) = data.Place();
        var index = data.Int(DataKey.INT_IDX);
        var itemCode = data.Long(DataKey.LONG_ITEM_CODE);
        // A null result fails the pattern, so past this check both the field and the plot are set.
        if (FindPlot(landID, fieldID, index) is not var (field, plot))
        {
            return;
        }

        // The plot is changed before the events, because the seeding event passes on this same
        // object.
        SetCrop(plot, data.Int(DataKey.INT_TREE_ID), data.Long(DataKey.INT_REMAIN_TIME_USING), data);
        MessageSystem.TriggerEvent(MessageKey.PlayerPocket.UpdateData, _gameData.PlayerBagData);
        MessageSystem.TriggerEvent(MessageKey.FarmActionController.Seeding, new SeedingData
        {
            LandID = landID,
            FieldID = fieldID,
            Index = index,
            ItemCode = itemCode,
            PlantData = plot,
        });
        NetworkSender.RequestPeopleData(PeopleData.PeopleJob.ALL);
        PlayerController.CheckPeopleField(landID, field);
        MessageSystem.TriggerEvent(MessageKey.Tracking.Plant_On_High_Value_Land, _gameData.Garden.Lands[landID].Type);
    }

    private void ProcessHarvest(XGameObject data)
    {
        var (landID, fieldID) = data.Place();
        var index = data.Int(DataKey.INT_IDX);
        // True when the harvest empties the plot: its crop id and time become -1 and its phase
        // NONE. Otherwise the crop stays, and its phase is worked out again from the time that
        // remains and the time it takes to grow.
        var isComplete = data.Bool(DataKey.BOOL_VALUE);
        var remaining = isComplete ? -1 : data.Long(DataKey.INT_REMAIN_TIME_USING);
        if (FindPlot(landID, fieldID, index) is not var (field, plot))
        {
            return;
        }

        plot.ID = isComplete ? -1 : plot.ID;
        plot.SetRemainingTime(remaining);
        plot.Phase = isComplete ? PlantData.PlantPhase.NONE : PlayerController.GetPlantPhase(remaining, plot.TimeGrow);
        MessageSystem.TriggerEvent(MessageKey.FarmActionController.Harvest, new HarvestData
        {
            LandID = landID,
            FieldID = fieldID,
            IsHarvestComplete = isComplete,
            Index = index,
            PlantData = plot,
        });
        MessageSystem.TriggerEvent(MessageKey.UI.ShowStorageButton);
        NetworkSender.RequestStorageInfo(shouldShowPopup: false);
        PlayerController.CheckPeopleField(landID, field);
    }

    private void ProcessGetFieldInfo(XGameObject data)
    {
        var (landID, fieldID) = data.Place();
        // A place that is missing or holds another kind of building ends here, and no popup opens.
        if (_gameController.GetArea(landID, fieldID) is not FieldAreaData field)
        {
            return;
        }

        field.PeopleItemCode = data.Long(DataKey.LONG_ITEM_CODE);
        field.IsPeopleWorking = data.Bool(DataKey.BOOL_BLOCK);
        foreach (var (index, entry) in data.Objects(DataKey.LIST_PLANT_PLOT).Index())
        {
            // Extra entries are logged and passed over: with 6 plots and 8 entries, the last 2 are
            // dropped. If there are fewer entries than plots, the remaining plots keep what they
            // had.
            if (index >= field.Plants.Count)
            {
                Log.Error("Error plant count on server");
                continue;
            }

            var cropID = entry.Int(DataKey.INT_ID);
            // A crop id of -1 marks an empty plot, whose time is set to -1 without reading one
            // from the entry.
            SetCrop(field.Plants[index], cropID, cropID == -1 ? -1 : entry.Long(DataKey.INT_REMAIN_TIME_USING), entry);
        }

        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupCropJob, new CropJobData
        {
            LandID = landID,
            FieldArea = field,
            DefaultJob = PeopleData.PeopleJob.FARMER,
            Seeds = SeedsInStockFirst(data.List(DataKey.LIST_TREE, ReadSeed)),
        });
    }

    /// <summary>
    /// In the server's order otherwise. Two passes rather than a sort by a flag, whose sorter would be compiled in the
    /// frame in which the popup opens.
    /// </summary>
    private static List<SeedData> SeedsInStockFirst(List<SeedData> seeds) =>
        [.. seeds.Where(seed => seed.Quantity >= 0), .. seeds.Where(seed => seed.Quantity < 0)];

    /// <summary>
    /// The level is tested before the stock: for a player at level 3, a seed that needs level 5 is
    /// OUT_OF_LEVEL even if there are none of it. The code name comes from the catalogue and is
    /// empty if the seed is not listed there.
    /// </summary>
    private SeedData ReadSeed(XGameObject data)
    {
        var id = data.Int(DataKey.INT_ID);
        var quantity = data.Int(DataKey.INT_NUMBER);
        var level = data.Int(DataKey.INT_USER_LEVEL);
        return new()
        {
            ID = id,
            Quantity = quantity,
            ItemCode = data.Long(DataKey.LONG_ITEM_CODE),
            LevelRequire = level,
            CodeName = _baseController.GetCodeName(PartType.TREE, id),
            Stt = _gameData.MainPlayer.Level < level ? SeedData.Status.OUT_OF_LEVEL
                : quantity <= 0 ? SeedData.Status.OUT_OF_QUANTITY
                : SeedData.Status.NONE,
        };
    }

    /// <summary>
    /// Gives null if the place is not a crop field or the index is negative or past the last plot,
    /// so callers need a single check and a bad index does not throw.
    /// </summary>
    private (FieldAreaData Field, PlantData Plot)? FindPlot(int landID, int fieldID, int index) =>
        _gameController.GetArea(landID, fieldID) is FieldAreaData field
        && field.Plants.ElementAtOrDefault(index) is { } plot
            ? (field, plot)
            : null;

    /// <summary>
    /// The growing time is read from the object passed in, so it must be the one that describes
    /// this plot: the reply itself for sowing, the plot's own entry for a field description. The
    /// name is empty when the catalogue does not know the crop id.
    /// </summary>
    private void SetCrop(PlantData plot, int cropID, long remaining, XGameObject data)
    {
        plot.SetCrop(cropID, remaining, data.Long(DataKey.INT_TIME_TRUONG_THANH), _baseController);
        plot.Name = _baseController.GetItemName(PartType.TREE, cropID);
    }
}
