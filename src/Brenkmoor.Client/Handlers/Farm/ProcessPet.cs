/*
 * Turns an animal-pen reply into a complete CultivationJobData, stores it and announces the result
 * through MessageSystem. Process picks an announcer from the sub-command, ApplyData builds and
 * stores the pen, and the announcer runs only if a pen was stored. The announcers differ in the
 * events they raise and the requests they send. They take the pen's state from the stored object
 * and go back to the message only for a slot index.
 */
using static Brenkmoor.Protocol.CommandKey.ANIMAL_FARM_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the animal pens' replies, each of which carries the pen's whole state.</summary>
public sealed class ProcessPet(GameData gameData, BaseController baseController, GameController gameController)
    : BuildingHandler(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessPet - subCommand: {go.SubCommand()}");
        // The choice comes before any reading, so an unknown sub-command gives null and the stored
        // pen is left untouched.
        Action<XGameObject, CultivationJobData>? announce = go.SubCommand() switch
        {
            ANIMAL_FARM_INFO => GetAnimalFarmInfo,
            ANIMAL_FARM_OPEN_SLOT => GetAnimalFarmOpenSlot,
            ANIMAL_FARM_FEED => GetAnimalFarmFeed,
            ANIMAL_FARM_HARVEST => GetAnimalFarmHarvest,
            ANIMAL_FARM_VERIFY_INFO => GetAnimalVerifiedData,
            _ => null,
        };
        if (announce is not null && ApplyData(go) is { } pen)
        {
            announce(go, pen);
        }
    }

    private CultivationJobData? ApplyData(XGameObject data)
    {
        // Without an outline there is no pen to complete: the method ends before StorePen, and
        // Process then announces nothing.
        if (data.PenOutline(data.Item(_baseController)) is not { } pen)
        {
            return null;
        }

        var food = data.LinkedItem(_baseController);
        pen.FoodData = new()
        {
            ItemID = food.ID,
            PartType = food.Type,
            CodeName = food.CodeName,
            CurrentQuantity = data.Int(DataKey.INT_VALUE),
            RequiredQuantity = data.Int(DataKey.INT_NUMBER),
        };
        pen.PriceNewSlot = data.Long(DataKey.LONG_MKVX);
        pen.CanFeed = data.Bool(DataKey.BOOL_HUNGRY);
        pen.AreaData.PeopleItemCode = data.Long(DataKey.LONG_ITEM_CODE);
        pen.AreaData.IsPeopleWorking = data.Bool(DataKey.BOOL_BLOCK);
        // A pen that StorePen turns down becomes null, so listeners never hear of a pen that isn't
        // in the model.
        return StorePen(pen) ? pen : null;
    }

    private static void GetAnimalFarmInfo(XGameObject data, CultivationJobData pen) =>
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupCultivationJob, pen);

    private static void GetAnimalFarmOpenSlot(XGameObject data, CultivationJobData pen)
    {
        // Counted afresh from the reply's animals rather than by adding one to an earlier figure:
        // 5 animals with 2 locked give 3.
        var openSlots = pen.Animals.Count(animal => !animal.IsLocked);
        MessageSystem.TriggerEvent(MessageKey.CultivationJob.UpdateData, pen);
        MessageSystem.TriggerEvent(MessageKey.CultivationJob.BoughtSlot, openSlots, data.Int(DataKey.INT_IDX));
        MessageSystem.TriggerEvent(MessageKey.Tracking.Animal_Farm_Slot, pen.AreaData.AreaType, openSlots);
    }

    private static void GetAnimalFarmFeed(XGameObject data, CultivationJobData pen)
    {
        MessageSystem.TriggerEvent(MessageKey.CultivationJob.Feed, data.Int(DataKey.INT_IDX));
        MessageSystem.TriggerEvent(MessageKey.CultivationJob.UpdateData, pen);
        // The reply gives only the worker's code and a working flag, so the people data is asked
        // for separately.
        NetworkSender.RequestPeopleData(PeopleData.PeopleJob.ALL);
    }

    private static void GetAnimalFarmHarvest(XGameObject data, CultivationJobData pen)
    {
        MessageSystem.TriggerEvent(MessageKey.CultivationJob.Harvest);
        MessageSystem.TriggerEvent(MessageKey.CultivationJob.UpdateData, pen);
        MessageSystem.TriggerEvent(MessageKey.UI.ShowStorageButton);
        NetworkSender.RequestPeopleData(PeopleData.PeopleJob.ALL);
    }

    private static void GetAnimalVerifiedData(XGameObject data, CultivationJobData pen) =>
        MessageSystem.TriggerEvent(MessageKey.CultivationJob.UpdateData, pen);
}
