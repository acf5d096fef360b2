/*
 * Copies three links from a server message into the shared config data, then raises an event for
 * those who show them. Process logs each message but acts on one subcommand only.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Stores the links behind the buy buttons.</summary>
public sealed class ProcessIngameConfig(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessIngameConfig - {go.SubCommand()}");
        if (go.SubCommand() == CommandKey.INGAME_LINK_SUB.INGAME_LINK_DATA)
        {
            ProcessIngameLinkData(go);
        }
    }

    private void ProcessIngameLinkData(XGameObject data)
    {
        // The links are told apart only by their number: 1 is for characters, 2 for land, 3 for
        // KVX.
        var character = data.Text(DataKey.STR_LINK_1);
        var land = data.Text(DataKey.STR_LINK_2);
        var tokens = data.Text(DataKey.STR_LINK_3);

        var config = _gameData.IngameConfigData;
        config.SetIngameLink(IngameLinkType.BUY_CHAR, character);
        config.SetIngameLink(IngameLinkType.BUY_LAND, land);
        config.SetIngameLink(IngameLinkType.BUY_KVX, tokens);
        // Raised after all three links are stored, so a listener that reads the config finds the
        // whole set.
        MessageSystem.TriggerEvent(MessageKey.IngameConfig.UpdateConfig);
    }
}
