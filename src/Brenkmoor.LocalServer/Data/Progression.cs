namespace Brenkmoor.LocalServer.Data;

public enum LandKind
{
    Cropland = 1,
    HighDesert = 2,
    Dryland = 3,
    Forest = 4,
    Aquatic = 5,
    Volcanic = 6,
}

public enum Job
{
    Farmer = 1,
    Breeder = 2,
    Cook = 3,
    Miner = 4,
}

public enum Rarity
{
    /// <summary>A starting character, who has the packaged look.</summary>
    Default = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}

/// <summary>A worker's bonus. Its amount is a percentage, except for slots, the speciality and energy.</summary>
public enum Effect
{
    MoreExp = 1,
    LessTime = 2,
    BonusCrop = 3,
    BonusGoods = 4,
    BonusFinishSlot = 5,
    SpecialGoods = 6,
    LessEnergy = 7,
}

/// <summary>One player level and what reaching it brings. Level 1 brings what a new farm starts with.</summary>
/// <param name="Exp">What it takes to leave this level; experience counts from 0 again at each level.</param>
/// <param name="Gifts">Among them the first seeds of each crop of this level.</param>
public sealed record LevelData(
    int Level,
    int Exp,
    int MaxEnergy,
    long Tokens,
    IReadOnlyList<ItemStack> Gifts,
    IReadOnlyList<CharacterGift> Characters,
    LandGift? Land = null);

/// <summary>A character who joins the farm.</summary>
public sealed record CharacterGift(Job Job, Rarity Rarity, IReadOnlyDictionary<Effect, int> Effects);

/// <summary>A land that is added to the farm, with the resource sites that stand on it.</summary>
public sealed record LandGift(LandKind Kind, IReadOnlyList<SiteGift> Sites);

public sealed record SiteGift(BuildingType Type, int Level);
