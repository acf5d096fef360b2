namespace Brenkmoor.Client.Handlers;

/// <summary>Accepts the server's checks, none of which needs an action.</summary>
public sealed class ProcessCheck(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessCheck");
        _ = go.SubCommand();
    }
}
