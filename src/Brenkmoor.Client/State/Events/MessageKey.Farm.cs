/*
 * Declares the message bus keys of the farm's features, grouped in nested static classes. A sender
 * hands a key and its values to MessageSystem.TriggerEvent, and a node hears it through Listen,
 * with a handler whose parameters follow the key's type arguments. A key without type arguments
 * tells only that something happened. The string repeats the group and field names: FocusBuilding
 * exists in both Camera and DetectInput, and only the prefix tells their strings apart.
 */
namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Building
    {
        /// <summary>
        /// Carries the building concerned, which the cancel and place keys below don't.
        /// </summary>
        public static readonly EventKey<BuildingItemData> InitBuilding = new("Building.InitBuilding");
        /// <summary>
        /// Without a value, this and PlaceBuilding can't say which building is meant; a listener
        /// that needs it has to keep it itself.
        /// </summary>
        public static readonly EventKey CanceBuilding = new("Building.CanceBuilding");
        public static readonly EventKey PlaceBuilding = new("Building.PlaceBuilding");
        /// <summary>
        /// One number can stand for several buildings, hence the lists, and the dictionary keeps
        /// the order in which its entries were added.
        /// </summary>
        public static readonly EventKey<OrderedDictionary<int, List<BuildingItemData>>> ReceiveBuildingData =
            new("Building.ReceiveBuildingData");
        public static readonly EventKey<ReceiveBuildingAddEvent> ReceiveBuildingAdd =
            new("Building.ReceiveBuildingAdd");
        public static readonly EventKey<ReceiveBuildingMoveEvent> ReceiveBuildingMove =
            new("Building.ReceiveBuildingMove");
    }

    public static partial class Camera
    {
        /// <summary>
        /// Needs a target, so it carries a Vector2, unlike the two keys below.
        /// </summary>
        public static readonly EventKey<Vector2> MoveToBuilding = new("Camera.MoveToBuilding");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey LoseFocusBuilding = new("Camera.LoseFocusBuilding");
        public static readonly EventKey FocusBuilding = new("Camera.FocusBuilding");
    }

    public static partial class CropJob
    {
        // Reserved: nothing raises or hears these.
        public static readonly EventKey BrenkanSelected = new("CropJob.BrenkanSelected");
    }

    public static partial class CultivationJob
    {
        /// <summary>How many slots are open now, and the one just bought.</summary>
        public static readonly EventKey<int, int> BoughtSlot = new("CultivationJob.BoughtSlot");

        /// <summary>
        /// Passes the job's data along, so a listener can redraw from it without asking elsewhere.
        /// </summary>
        public static readonly EventKey<CultivationJobData> UpdateData = new("CultivationJob.UpdateData");

        /// <summary>The slot that was fed.</summary>
        public static readonly EventKey<int> Feed = new("CultivationJob.Feed");

        /// <summary>
        /// Carries nothing, whereas FarmActionController.Harvest brings HarvestData. Mind the group
        /// name when subscribing.
        /// </summary>
        public static readonly EventKey Harvest = new("CultivationJob.Harvest");
    }

    public static partial class DetectInput
    {
        /// <summary>
        /// A drag is spread over three keys with the same payload type, so the compiler won't
        /// notice a handler attached to the wrong stage.
        /// </summary>
        public static readonly EventKey<Vector2> BeginDrag = new("DetectInput.BeginDrag");
        public static readonly EventKey<Vector2> Drag = new("DetectInput.Drag");
        public static readonly EventKey<Vector2> EndDrag = new("DetectInput.EndDrag");
        /// <summary>
        /// The amount is a single float, so a Vector2 handler for dragging can't be attached by
        /// mistake.
        /// </summary>
        public static readonly EventKey<float> Zoom = new("DetectInput.Zoom");
        public static readonly EventKey<Vector2> Click = new("DetectInput.Click");
        public static readonly EventKey<Vector2> Press = new("DetectInput.Press");
        /// <summary>
        /// The bool carries the state, so one key covers both on and off; the same goes for
        /// ActiveEditModeBuilding.
        /// </summary>
        public static readonly EventKey<bool> ActiveDetectInput = new("DetectInput.ActiveDetectInput");
        public static readonly EventKey<bool> ActiveEditModeBuilding = new("DetectInput.ActiveEditModeBuilding");
        /// <summary>
        /// Focusing needs a place and losing focus doesn't, which is why these are two keys and not
        /// one with a bool.
        /// </summary>
        public static readonly EventKey<Vector2> FocusBuilding = new("DetectInput.FocusBuilding");
        public static readonly EventKey LoseFocusBuilding = new("DetectInput.LoseFocusBuilding");
        public static readonly EventKey<Vector2> MoveCameraToLand = new("DetectInput.MoveCameraToLand");
        /// <summary>
        /// Closes a series of Zoom messages without an amount; a listener that needs the last one
        /// has to remember it.
        /// </summary>
        public static readonly EventKey EndZoom = new("DetectInput.EndZoom");
    }

    public static partial class DragZoomCamera
    {
        public static readonly EventKey<bool> Active = new("DragZoomCamera.Active");
    }

    public static partial class FarmActionController
    {
        /// <summary>
        /// This key and the two below have a payload type each, so a handler written for one
        /// doesn't compile with another.
        /// </summary>
        public static readonly EventKey<HarvestData> Harvest = new("FarmActionController.Harvest");
        public static readonly EventKey<SeedingData> Seeding = new("FarmActionController.Seeding");
        public static readonly EventKey<UpdatePlantData> UpdatePlant = new("FarmActionController.UpdatePlant");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey Hoe = new("FarmActionController.Hoe");
        /// <summary>
        /// Has no payload; to tell which field is meant, it would need a type argument, as Seeding
        /// has.
        /// </summary>
        public static readonly EventKey Watering = new("FarmActionController.Watering");
        public static readonly EventKey CutTree = new("FarmActionController.CutTree");
        public static readonly EventKey Fertilize = new("FarmActionController.Fertilize");
    }

    public static partial class Item
    {
        // Reserved: nothing raises or hears these.
        public static readonly EventKey ItemAppear = new("Item.ItemAppear");
        public static readonly EventKey RemoveItemAppear = new("Item.RemoveItemAppear");
        public static readonly EventKey ItemClick = new("Item.ItemClick");
        public static readonly EventKey ItemCheckboxValueChanged = new("Item.ItemCheckboxValueChanged");
        public static readonly EventKey UnselectItem = new("Item.UnselectItem");
        public static readonly EventKey ItemFly = new("Item.ItemFly");
        public static readonly EventKey ItemPickUp = new("Item.ItemPickUp");
    }

    public static partial class Machine
    {
        /// <summary>
        /// Describes the work to be queued; ResponseAddItem answers with the slot as well.
        /// </summary>
        public static readonly EventKey<MachineQueueData> AddWorkingItem = new("Machine.AddWorkingItem");
        /// <summary>
        /// Names no slot, and its counterpart ResponseOpenWorkSlot brings only a price, so
        /// listeners have to count the open slots themselves.
        /// </summary>
        public static readonly EventKey OpenNewWorkingSlot = new("Machine.OpenNewWorkingSlot");

        /// <summary>The working slot, and the work queued in it.</summary>
        public static readonly EventKey<int, MachineAddData> ResponseAddItem = new("Machine.ResponseAddItem");

        /// <summary>The price of the slot after the one just bought.</summary>
        public static readonly EventKey<long> ResponseOpenWorkSlot = new("Machine.ResponseOpenWorkSlot");

        /// <summary>
        /// Shares its payload type with ResponseCollectItem, UpdateData and
        /// ResponseCompleteWorking, so one handler that takes MachineData can serve all four.
        /// </summary>
        public static readonly EventKey<MachineData> ResponseUpgradeMachine = new("Machine.ResponseUpgradeMachine");
        public static readonly EventKey<MachineData> ResponseCollectItem = new("Machine.ResponseCollectItem");
        /// <summary>
        /// Carries no machine, while the response does: the new state comes only with
        /// ResponseUpgradeMachine.
        /// </summary>
        public static readonly EventKey UpgradeMachine = new("Machine.UpgradeMachine");

        /// <summary>The index of the finished slot.</summary>
        public static readonly EventKey<int> CollectItem = new("Machine.CollectItem");

        /// <summary>
        /// Brings the state without naming a cause; listen to the Response keys where the cause
        /// matters.
        /// </summary>
        public static readonly EventKey<MachineData> UpdateData = new("Machine.UpdateData");
        public static readonly EventKey<MachineData> ResponseCompleteWorking = new("Machine.ResponseCompleteWorking");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey CompleteWorkingSlot = new("Machine.CompleteWorkingSlot");
    }

    public static partial class Miner
    {
        /// <summary>Land id, field id.</summary>
        public static readonly EventKey<int, int> RefreshData = new("Miner.RefreshData");
    }

    public static partial class NPC
    {
        // Reserved: nothing raises or hears these.
        public static readonly EventKey GetDetail = new("NPC.GetDetail");
        public static readonly EventKey UpdateNPCList = new("NPC.UpdateNPCList");
        public static readonly EventKey BuySuccess = new("NPC.BuySuccess");
        public static readonly EventKey SellSuccess = new("NPC.SellSuccess");
    }

    public static partial class Orders
    {
        /// <summary>
        /// Tells only which order is selected; the one that loses the selection is named by
        /// Deselect.
        /// </summary>
        public static readonly EventKey<int> Select = new("Orders.Select");
        public static readonly EventKey<int> Deselect = new("Orders.Deselect");
        /// <summary>
        /// Brings a board without an index, whereas FinishOrder and ReloadOrder also name the order
        /// concerned.
        /// </summary>
        public static readonly EventKey<OrderJobData> ReceiveData = new("Orders.ReceiveData");

        /// <summary>The index of the order, and the new board.</summary>
        public static readonly EventKey<int, OrderJobData> FinishOrder = new("Orders.FinishOrder");

        /// <summary>The index of the order, and the new board.</summary>
        public static readonly EventKey<int, OrderJobData> ReloadOrder = new("Orders.ReloadOrder");

        /// <summary>
        /// Has the same payload type as ReceiveData, so swapping the two compiles but reaches other
        /// listeners.
        /// </summary>
        public static readonly EventKey<OrderJobData> RefreshButton = new("Orders.RefreshButton");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey RequestData = new("Orders.RequestData");
    }

    public static partial class People
    {
        /// <summary>
        /// Holds the characters by a long key and keeps the order in which they were added, so a
        /// list can be filled by plain iteration.
        /// </summary>
        public static readonly EventKey<OrderedDictionary<long, PeopleData>> UpdateData = new("People.UpdateData");
        /// <summary>
        /// Passes a gender and not a character, so the listener has to find the matching one
        /// itself.
        /// </summary>
        public static readonly EventKey<CharGender> ChooseDefaultPeople = new("People.ChooseDefaultPeople");

        /// <summary>Land id, field id, whether a character works there.</summary>
        public static readonly EventKey<int, int, bool> CheckAction = new("People.CheckAction");

        /// <summary>Character item code.</summary>
        public static readonly EventKey<long> RemovePeople = new("People.RemovePeople");
    }
}
