namespace Brenkmoor.Client.Handlers;

/// <summary>Stores the links to the game's pages elsewhere.</summary>
public sealed class ProcessSocial(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessSocial {go.SubCommand()}");
        if (go.SubCommand() == CommandKey.SOCIAL_SUB.SOCIAL_DATA)
        {
            ReceiveSocialData(go);
        }
    }

    private void ReceiveSocialData(XGameObject data)
    {
        foreach (var entry in data.Objects(DataKey.LIST_OBJ))
        {
            var name = entry.Text(DataKey.STR_NAME).ToUpperInvariant();
            var url = entry.Text(DataKey.STR_CONTENT);

            // Parsing alone would also accept numbers and lists of names.
            if (Enum.IsDefined(typeof(GameConstants.SocialType), name))
            {
                _gameData.SocialData.UpdateUrlSocialByType(Enum.Parse<GameConstants.SocialType>(name), url);
            }
        }
    }
}
