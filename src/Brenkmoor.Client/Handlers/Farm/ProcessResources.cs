/*
 * Applies the server's word on a resource site, such as a mine or tree, to the matching
 * ResourceAreaData in the garden. Both replies go through ApplyPhase, which finds the site and
 * sets its phase and completion time, or returns null so that the caller stops. The state reply
 * also sets the site's product and updates the worker assigned there. RefreshData is raised last,
 * when the model already holds the new values.
 */
using static Brenkmoor.Protocol.CommandKey.RESOURCE_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the state of a mine or tree, and the collection of its product.</summary>
public sealed class ProcessResources(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessMiner {go.SubCommand()}");
        switch (go.SubCommand())
        {
            case RESOURCE_GET_DATA:
                ProcessResourcesGetData(go);
                break;
            case RESOURCE_GET_PRODUCT:
                ProcessResourceGetProduct(go);
                break;
        }
    }

    private void ProcessResourcesGetData(XGameObject data)
    {
        var (landID, fieldID) = data.Place();
        var product = data.LinkedItem(_baseController);
        var isWorking = data.Bool(DataKey.BOOL_BLOCK);
        var minerCode = data.Long(DataKey.LONG_ITEM_CODE);
        // If the place holds no resource site, neither the product nor any worker is changed.
        if (ApplyPhase(landID, fieldID, data) is not { } site)
        {
            return;
        }

        (site.ItemId, site.ItemType, site.CodeName) = product;
        site.IsUpdateData = true;

        // A code of 0 says that whoever worked here has left.
        var hasLeft = minerCode == 0;
        // A code of 42 matches only a person assigned to this place whose ItemCode is 42. A code
        // of 0 names nobody, so the first person assigned here is taken as the one who left.
        var miner = _gameData.PeopleDataMgr.Values.FirstOrDefault(
            person => person.IsAssignedTo(landID, fieldID) && (hasLeft || person.ItemCode == minerCode));
        if (miner is not null)
        {
            miner.IsWorked = isWorking;
            if (hasLeft)
            {
                // The message's code is 0 in this branch, so the event needs the code of the
                // person found.
                MessageSystem.TriggerEvent(MessageKey.People.RemovePeople, miner.ItemCode);
            }
        }

        MessageSystem.TriggerEvent(MessageKey.Miner.RefreshData, landID, fieldID);
    }

    private void ProcessResourceGetProduct(XGameObject data)
    {
        var (landID, fieldID) = data.Place();
        if (ApplyPhase(landID, fieldID, data) is not null)
        {
            MessageSystem.TriggerEvent(MessageKey.Miner.RefreshData, landID, fieldID);
            MessageSystem.TriggerEvent(MessageKey.UI.ShowStorageButton);
        }
    }

    private ResourceAreaData? ApplyPhase(int landID, int fieldID, XGameObject data)
    {
        // The type pattern turns away a missing area and an area of another kind alike, before
        // anything is written.
        if (_gameData.Garden.FindArea(landID, fieldID) is not ResourceAreaData site)
        {
            Log.Error($"Don't contains landId: {landID} and fieldId: {fieldID}");
            return null;
        }

        (site.CurrentPhase, site.CompleteTime) =
            ((ResourceAreaData.ResourcesPhase)data.Int(DataKey.INT_STATUS), data.Long(DataKey.INT_REMAIN_TIME_USING));
        return site;
    }
}
