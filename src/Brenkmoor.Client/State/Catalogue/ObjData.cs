/*
 * Defines the catalogue's records: a base with the shared members and one subclass for each kind.
 * ObjectSaveData stores them all as ObjData, so the JsonDerivedType attributes write a type name
 * into the JSON, from which reading restores the right subclass. A new subclass needs an attribute
 * of its own, or serializing it as ObjData throws. Renaming a class changes the stored type name,
 * and renaming a property changes the JSON name it is read from.
 */
using System.Text.Json.Serialization;

namespace Brenkmoor.Client.State;

/// <summary>One record of the catalogue. The members of all its kinds are named as in the server's JSON.</summary>
[JsonDerivedType(typeof(CostumeData), nameof(CostumeData))]
[JsonDerivedType(typeof(TreeData), nameof(TreeData))]
[JsonDerivedType(typeof(DishData), nameof(DishData))]
[JsonDerivedType(typeof(ItemData), nameof(ItemData))]
[JsonDerivedType(typeof(AnimalData), nameof(AnimalData))]
[JsonDerivedType(typeof(FishData), nameof(FishData))]
[JsonDerivedType(typeof(DecoData), nameof(DecoData))]
public class ObjData
{
    public int sType { get; set; }
    public int id { get; set; }
    public string name { get; set; } = "";
    public long time { get; set; }

    /// <summary>The price in tokens.</summary>
    public int rumo { get; set; }

    public int level { get; set; }
    public int exp { get; set; }

    /// <summary>Names the item's icons, animations and texts.</summary>
    public string codeName { get; set; } = "";
}

/// <summary>
/// These members can't be reached through an ObjData reference; a lookup in ObjectSaveData has to
/// be cast first.
/// </summary>
public sealed class CostumeData : ObjData
{
    public int costumeType { get; set; }
    public int gender { get; set; }
    public int partHD { get; set; }
    public int idIconHD { get; set; }
    public bool canExtendTimeUsing { get; set; }
    public int pointEff { get; set; }
    public int valueEff { get; set; }
    public bool isPercent { get; set; }
    public int bo { get; set; }
    public int expire { get; set; }
}

public sealed class TreeData : ObjData
{
    public int seedTimeMinute { get; set; }
    public int saplingTimeMinute { get; set; }
    public int matureTimeMinute { get; set; }
    public int harvestTimeMinute { get; set; }
    public int harvestSeason { get; set; }
    public int numberHarvest { get; set; }
    public int numberProduct { get; set; }
    /// <summary>
    /// Starts empty, so a record without this member yields length 0 and not null. Check the length
    /// before indexing.
    /// </summary>
    public int[] starPriceHarvest { get; set; } = [];
    public int[] starPriceSeed { get; set; } = [];
    public int treeType { get; set; }
    public int healthCost { get; set; }
    public int expHarvest { get; set; }
    public int expEat { get; set; }
    public int healthEat { get; set; }
    public string seedDesc { get; set; } = "";
    public string harvestDesc { get; set; } = "";
}

public sealed class DishData : ObjData
{
    public int dishType { get; set; }
    public int[] starPrice { get; set; } = [];
    /// <summary>
    /// Hides the base member and has storage of its own. Set to 5 here, it still reads 0 through an
    /// ObjData reference, so cast to DishData before reading it.
    /// </summary>
    public new int exp { get; set; }
    public int health { get; set; }
}

public sealed class ItemData : ObjData
{
    /// <summary>An <see cref="ItemType"/>.</summary>
    public int type { get; set; }

    public int[] starPrice { get; set; } = [];
}

public sealed class AnimalData : ObjData
{
    public int animalType { get; set; }
    /// <summary>
    /// A string, unlike the numeric harvestSeason of TreeData, so the two can't be compared
    /// directly.
    /// </summary>
    public string season { get; set; } = "";
    public int timeGrowUp { get; set; }
    public int timeDie { get; set; }
    public int timeHarvest { get; set; }
    public int timePregnant { get; set; }
}

public sealed class FishData : ObjData
{
    public int[] starPrice { get; set; } = [];
    /// <summary>
    /// Separate from the base's exp, as in DishData: read it through a FishData reference.
    /// </summary>
    public new int exp { get; set; }
    public int health { get; set; }
    public int timeDoubleInMinute { get; set; }
    public int idRod { get; set; }
    public string season { get; set; } = "";
    public int wind { get; set; }
}

public sealed class DecoData : ObjData
{
    /// <summary>
    /// Declared here and in CostumeData but not in the base, so code that handles both kinds needs
    /// a cast for each.
    /// </summary>
    public int expire { get; set; }
}

/// <summary>
/// ItemData.type holds these as plain numbers, so a changed number gives existing records another
/// meaning. A record without a type reads as 0, which is PHAN_BON and not NONE. Casting a number
/// that isn't listed doesn't throw, so a switch needs a default case.
/// </summary>
public enum ItemType
{
    NONE = -1,
    PHAN_BON = 0,
    THUC_AN_GS = 1,
    KHOANG_SAN = 2,
    VP_HOANG_DA = 3,
    VP_HOANG_DA_AN = 4,
    LINH_HON_GIO = 5,
    VP_HOANG_DA_BUA = 6,
    VP_HOANG_DA_RIU = 7,
    CAN_CAU = 8,
    SU_DUNG = 9,
    DRUG = 10,
    NGOC_MAT_TROI = 11,
}
