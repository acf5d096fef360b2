/*
 * Sets the current language on the shared GameDataManager from the code in a server reply. A reply
 * with a different sub-command is logged and otherwise ignored, so no other setting is changed
 * here.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Applies a change of language once the server has confirmed it.</summary>
public sealed class ProcessUpdateSetting(
    GameData gameData,
    BaseController baseController,
    GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessUpdateSetting {go.SubCommand()}");
        if (go.SubCommand() == CommandKey.UPDATE_SETTING_SUB.UPDATE_LANGUAGE)
        {
            ProcessUpdateLanguage(go);
        }
    }

    private static void ProcessUpdateLanguage(XGameObject data) =>
        GameDataManager.Instance.SetCurrentLanguage(data.Text(DataKey.STR_CODE));
}
