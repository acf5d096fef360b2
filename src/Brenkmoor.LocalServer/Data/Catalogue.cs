using System.Collections.Frozen;

namespace Brenkmoor.LocalServer.Data;

/// <summary>The game's data, as the JSON files of this folder state it.</summary>
public static class Catalogue
{
    public static IReadOnlyList<Item> Crops { get; } = ReadItems("crops", ItemKind.Crop);

    public static IReadOnlyList<Item> Goods { get; } = ReadItems("goods", ItemKind.Good);

    public static IReadOnlyList<Item> Materials { get; } = ReadItems("materials", ItemKind.Material);

    public static IReadOnlyList<Item> Items { get; } = [.. Crops, .. Goods, .. Materials];

    // The files below name items, so this index has to be initialised before them.
    private static readonly FrozenDictionary<string, Item> ByCodeName = Items.ToFrozenDictionary(item => item.CodeName);

    public static FieldData Field { get; } = Read<FieldData>("field");

    public static IReadOnlyList<PenData> Pens { get; } = Read<PenData[]>("pens");

    public static IReadOnlyList<MachineData> Machines { get; } = Read<MachineData[]>("machines");

    public static IReadOnlyList<SiteData> Sites { get; } = Read<SiteData[]>("sites");

    /// <summary>The field, the pens and the machines, in the order in which the shop lists them.</summary>
    public static IReadOnlyList<ShopBuilding> Shop { get; } = [Field, .. Pens, .. Machines];

    public static IReadOnlyList<LevelData> Levels { get; } = Read<LevelData[]>("levels");

    public static Balance Balance { get; } = Read<Balance>("balance");

    public static QuestBook Quests { get; } = Read<QuestBook>("quests");

    public static SocialData Social { get; } = Read<SocialData>("social");

    public static int TopLevel => Levels.Count;

    public static LevelData Level(int level) => Levels[level - 1];

    public static Item Item(string codeName) => ByCodeName[codeName];

    /// <summary>The item of a part type and id as the wire names it, or null.</summary>
    public static Item? FindItem(int kind, int id) =>
        Items.FirstOrDefault(item => (int)item.Kind == kind && item.Id == id);

    public static ShopBuilding? FindBuilding(BuildingType type) => Shop.FirstOrDefault(entry => entry.Type == type);

    public static PenData? FindPen(BuildingType type) => FindBuilding(type) as PenData;

    public static MachineData? FindMachine(BuildingType type) => FindBuilding(type) as MachineData;

    public static SiteData? FindSite(BuildingType type) => Sites.FirstOrDefault(site => site.Type == type);

    private static T Read<T>(string name) => DataFile.Read<T>($"Data.{name}.json", Item);

    private static Item[] ReadItems(string name, ItemKind kind) =>
        [.. DataFile.Read<Item[]>($"Data.{name}.json").Select(item => item with { Kind = kind })];
}
