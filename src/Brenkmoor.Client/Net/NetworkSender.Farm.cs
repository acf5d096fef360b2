using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.DataKey;
using static Brenkmoor.Protocol.Payload;

namespace Brenkmoor.Client.Net;

// Requests about the farm and what stands on it.
public static partial class NetworkSender
{
    public static void RequestStorageInfo(bool shouldShowPopup)
    {
        Log.Info("Send Request Storage Info");
        Send(PLAYER_POCKET, Sub(PLAYER_POCKET_SUB.POCKET_DATA).WithBool(BOOL_VALUE, shouldShowPopup));
    }

    public static void RequestUpgradeStorage() => Send(PLAYER_POCKET, Sub(PLAYER_POCKET_SUB.POCKET_UPGRADE));

    public static void RequestFieldInfo(int landID, int fieldID) =>
        Send(FARM_ACTION, At(FARM_ACTION_SUB.THONGTIN_FIELD, landID, fieldID));

    public static void RequestSeeding(int landID, int fieldID, int plantID, long itemCode, int plantIndex) =>
        Send(FARM_ACTION, At(FARM_ACTION_SUB.GIEO_HAT, landID, fieldID)
            .WithInt(INT_TREE_ID, plantID)
            .WithLong(LONG_ITEM_CODE, itemCode)
            .WithInt(INT_IDX, plantIndex));

    public static void RequestHarvest(int landID, int fieldID, int plantIndex) =>
        Send(FARM_ACTION, At(FARM_ACTION_SUB.THU_HOACH, landID, fieldID, plantIndex));

    public static void RequestAnimalFarmInfo(int landID, int fieldID) =>
        Send(ANIMAL_FARM, At(ANIMAL_FARM_SUB.ANIMAL_FARM_INFO, landID, fieldID));

    public static void VerifyAnimalFarmInfo(int landID, int fieldID) =>
        Send(ANIMAL_FARM, At(ANIMAL_FARM_SUB.ANIMAL_FARM_VERIFY_INFO, landID, fieldID));

    public static void RequestOpenAnimalFarmSlot(int landID, int fieldID, int slotIndex) =>
        Send(ANIMAL_FARM, At(ANIMAL_FARM_SUB.ANIMAL_FARM_OPEN_SLOT, landID, fieldID, slotIndex));

    public static void RequestFeedingAnimalFarmSlot(int landID, int fieldID, int slotIndex) =>
        Send(ANIMAL_FARM, At(ANIMAL_FARM_SUB.ANIMAL_FARM_FEED, landID, fieldID, slotIndex));

    public static void RequestHarvestAnimalFarmSlot(int landID, int fieldID, int slotIndex) =>
        Send(ANIMAL_FARM, At(ANIMAL_FARM_SUB.ANIMAL_FARM_HARVEST, landID, fieldID, slotIndex));

    public static void RequestAddAnimalFarmSlot(int landID, int fieldID, int slotIndex) =>
        Send(ANIMAL_FARM, At(ANIMAL_FARM_SUB.ANIMAL_FARM_ADD_ANIMAL, landID, fieldID, slotIndex));

    public static void RequestMachineData(int landID, int fieldID)
    {
        Log.Info($"RequestMachineData LandID{landID} - FieldID{fieldID}");
        Send(MACHINE, At(MACHINE_SUB.MACHINE_DATA, landID, fieldID));
    }

    public static void RequestVerifyMachineData(int landID, int fieldID)
    {
        Log.Info($"RequestVerifyMachineData LandID{landID} - FieldID{fieldID}");
        Send(MACHINE, At(MACHINE_SUB.MACHINE_VERIFY_DATA, landID, fieldID));
    }

    public static void RequestAddMachineItem(int landID, int fieldID, int itemID, PartType partType)
    {
        Log.Info($"RequestAddMachineItem LandID:{landID} - FieldID:{fieldID} - ItemID:{itemID} - PartType:{partType}");
        Send(MACHINE, At(MACHINE_SUB.MACHINE_ADD, landID, fieldID)
            .WithInt(INT_TYPE, (int)partType)
            .WithInt(INT_ID, itemID));
    }

    public static void RequestNewWorkingSlot(int landID, int fieldID) =>
        Send(MACHINE, At(MACHINE_SUB.MACHINE_OPEN_SLOT, landID, fieldID));

    public static void RequestMachineCollectItem(int landID, int fieldID, int idx) =>
        Send(MACHINE, At(MACHINE_SUB.MACHINE_GET_PRODUCT, landID, fieldID, idx));

    public static void RequestUpgradeMachine(int landID, int fieldID) =>
        Send(MACHINE, At(MACHINE_SUB.MACHINE_UPGRADE, landID, fieldID));

    public static void RequestCompleteWorking(int landID, int fieldID)
    {
        Log.Error("Request Complete Working");
        Send(MACHINE, At(MACHINE_SUB.MACHINE_COMPLETE_WORKING, landID, fieldID));
    }

    public static void RequestListOrders() => Send(ORDER, Sub(ORDER_SUB.ORDER_GET_LIST_ORDER));

    public static void RequestFinishOrder(int landID, int fieldID, int idx) =>
        Send(ORDER, At(ORDER_SUB.ORDER_FINISH_ORDER, landID, fieldID, idx));

    public static void RequestRemoveOrder(int landID, int fieldID, int idx) =>
        Send(ORDER, At(ORDER_SUB.ORDER_REMOVE_ORDER, landID, fieldID, idx));

    public static void GetResourceData(int landId, int fieldId) =>
        Send(RESOURCE, At(RESOURCE_SUB.RESOURCE_GET_DATA, landId, fieldId));

    public static void GetProductFromResources(int landId, int fieldId) =>
        Send(RESOURCE, At(RESOURCE_SUB.RESOURCE_GET_PRODUCT, landId, fieldId));

    public static void RequestAssignTask(int landID, int fieldID, long peopleCode) =>
        Send(PEOPLE, At(PEOPLE_SUB.PEOPLE_ADD, landID, fieldID).WithLong(LONG_ITEM_CODE, peopleCode));

    public static void RequestPeopleData(PeopleData.PeopleJob peopleJob) =>
        Send(PEOPLE, OfType(PEOPLE_SUB.PEOPLE_DATA, (int)peopleJob));

    public static void GetListBuilding(int typeTabBuilding) =>
        Send(BUILDING, OfType(BUILDING_SUB.BUILDING_DATA, typeTabBuilding));

    /// <summary><paramref name="firstPos"/> is (row, column).</summary>
    public static void CreateNewBuilding(int landId, int typeBuilding, int idBuilding, Vector2Int firstPos) =>
        Send(BUILDING, OfType(BUILDING_SUB.BUILDING_ADD, typeBuilding)
            .WithInt(INT_LAND_ID, landId)
            .WithInt(INT_ITEM_ID, idBuilding)
            .WithFirstCell(firstPos));

    /// <summary><paramref name="firstPos"/> is (row, column).</summary>
    public static void MoveBuildingToNewPosition(int oldLandId, int newLandId, int fieldId, Vector2Int firstPos) =>
        Send(BUILDING, Sub(BUILDING_SUB.BUILDING_MOVE)
            .WithInt(INT_DES_LAND_ID, newLandId)
            .WithInt(INT_LAND_ID, oldLandId)
            .WithInt(INT_FIELD_ID, fieldId)
            .WithFirstCell(firstPos));

    public static void UpdateNewBuilding(int typeBuilding) =>
        Send(BUILDING, OfType(BUILDING_SUB.BUILDING_SEEN, typeBuilding));

    private static XGameObject At(int subCommand, int landID, int fieldID) =>
        Sub(subCommand).WithInt(INT_LAND_ID, landID).WithInt(INT_FIELD_ID, fieldID);

    private static XGameObject At(int subCommand, int landID, int fieldID, int index) =>
        At(subCommand, landID, fieldID).WithInt(INT_IDX, index);

    // The world gives (row, column); on the wire x is the column.
    private static XGameObject WithFirstCell(this XGameObject data, Vector2Int firstPos) =>
        data.WithInt(INT_X, firstPos.Y).WithInt(INT_Y, firstPos.X);
}
