/*
 * Builds the data of the level popup from one server message and raises the event that shows it.
 * The level and experience go only into that popup data; storing them in the main player is left
 * to ProcessUpdatePoint.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the preview of what the next level unlocks.</summary>
public sealed class ProcessLevelInfo(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessLevelInfo");
        if (go.SubCommand() == CommandKey.LEVEL_SUB.LEVEL_INFO)
        {
            GetLevelInfoData(go);
        }
    }

    private void GetLevelInfoData(XGameObject data)
    {
        Log.Info("GetLevelInfoData");
        // The unlocks come first because Unlocks creates the object that the other values are
        // added to.
        var info = data.Unlocks(_baseController, withQuantities: false);
        info.Level = data.Int(DataKey.INT_USER_LEVEL);
        info.CurrentExp = data.Int(DataKey.INT_USER_EXP);
        info.MaxExp = data.Int(DataKey.INT_USER_MAX_EXP);
        info.UserName = data.Text(DataKey.STR_USER_NAME);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupLevelInfo, info);
    }
}
