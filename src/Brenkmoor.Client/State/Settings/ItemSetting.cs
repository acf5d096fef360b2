namespace Brenkmoor.Client.State;

/// <summary>The items whose icons fly to the top bar, in groups.</summary>
public sealed class ItemSetting : SettingAsset<ItemSetting>
{
    public List<GameItemType> ItemTypes { get; set; } = [];
}

public sealed class GameItemType
{
    public string ID { get; set; } = "";
    public List<Item> Items { get; set; } = [];
}

public sealed class Item
{
    public string ID { get; set; } = "";
    public string Name { get; set; } = "";

    /// <summary>The name of the sprite that flies.</summary>
    public string Template { get; set; } = "";

    public string Type { get; set; } = "";
}

public static class GameItemKey
{
    public const string mKVX = "mKVX";
}
