namespace Brenkmoor.Client.Handlers;

/// <summary>Accepts news of other players on the map, whom the farm does not show.</summary>
public sealed class ProcessLoadUser(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessLoadUser");
        _ = go.SubCommand();
    }
}
