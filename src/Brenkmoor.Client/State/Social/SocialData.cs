namespace Brenkmoor.Client.State;

/// <summary>The links to the game's pages elsewhere. One that the server never sent is empty.</summary>
public sealed class SocialData
{
    public Dictionary<GameConstants.SocialType, string> DictUrlSocial { get; } = [];

    public string GetUrlSocialByType(GameConstants.SocialType socialType) =>
        DictUrlSocial.GetValueOrDefault(socialType, "");

    public void UpdateUrlSocialByType(GameConstants.SocialType socialType, string url) =>
        DictUrlSocial[socialType] = url;
}
