/*
 * Raises an event on the message bus with the index from the reply when the sub-command is
 * USE_RUMO_CXG. Other sub-commands are only logged, and no game state is changed here.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Passes on the answer to a spending of tokens.</summary>
public sealed class ProcessUseRumo(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessUseRumo");
        if (go.SubCommand() == CommandKey.USE_RUMO_SUB.USE_RUMO_CXG)
        {
            Log.Info("ProcessUseRumoCXG");
            MessageSystem.TriggerEvent(MessageKey.UseRumo.ReceiveUseRumoCXG, go.Int(DataKey.INT_IDX));
        }
    }
}
