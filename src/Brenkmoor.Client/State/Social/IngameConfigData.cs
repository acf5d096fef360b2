namespace Brenkmoor.Client.State;

/// <summary>The links behind the game's buy buttons. One that the server never sent is empty.</summary>
public sealed class IngameConfigData
{
    public Dictionary<IngameLinkType, string> IngameLinks { get; } = [];

    public string GetIngameLinkWithType(IngameLinkType type) => IngameLinks.GetValueOrDefault(type, "");

    public void SetIngameLink(IngameLinkType type, string link) => IngameLinks[type] = link;
}

public enum IngameLinkType
{
    BUY_CHAR = 0,
    BUY_LAND = 1,
    BUY_KVX = 2,
}
