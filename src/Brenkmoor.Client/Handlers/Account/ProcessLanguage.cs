/*
 * Turns a list of languages from the server into one dictionary of text tables and hands it to
 * LocalizationManager. An entry's name becomes the key, and ReadTexts parses its content as a JSON
 * object of strings.
 */
using System.Text.Json;

namespace Brenkmoor.Client.Handlers;

/// <summary>Replaces the packaged texts with the server's.</summary>
public sealed class ProcessLanguage(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessLanguage {go.SubCommand()}");
        // The list pattern needs at least one entry, so a null or empty list leaves the current
        // texts alone.
        if (go.SubCommand() == CommandKey.LANGUAGE_SUB.LANGUAGE_DATA && go.Objects(DataKey.LIST_OBJ) is [_, ..] entries)
        {
            // A repeated name or unreadable JSON throws before UpdateData is called, so it never
            // gets part of a list.
            LocalizationManager.UpdateData(entries.ToDictionary(entry => entry.Text(DataKey.STR_NAME), ReadTexts));
        }
    }

    private static Dictionary<string, string> ReadTexts(XGameObject data) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(data.Text(DataKey.STR_CONTENT))
        ?? throw new JsonException($"The texts of {data.Text(DataKey.STR_NAME)} are null.");
}
