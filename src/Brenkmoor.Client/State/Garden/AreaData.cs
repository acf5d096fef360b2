namespace Brenkmoor.Client.State;

/// <summary>One building on a land. Fields, pens, machines and resource sites have kinds of their own.</summary>
public class AreaData
{
    public enum Type
    {
        EMPTY = -1,
        TYPE_FIELD = 0,
        TYPE_COW_FARM = 1,
        TYPE_CHICKEN_FARM = 2,
        TYPE_HOME = 3,
        TYPE_ORDER_BOARD = 4,
        TYPE_STORAGE = 5,
        TYPE_TREE = 6,
        TYPE_MARKET = 7,
        TYPE_BRONZE = 8,
        TYPE_CLAY = 9,
        TYPE_NAME_TAG = 10,
        TYPE_MACHINE_BAKERY = 11,
        TYPE_MACHINE_MILK = 12,
        TYPE_SILVER = 13,
        TYPE_GOLD = 14,
        TYPE_MACHINE_SUGAR = 15,
        TYPE_MACHINE_TEXTILE = 16,
        TYPE_MACHINE_TAILOR = 17,
        TYPE_MACHINE_SNACK = 18,
        TYPE_MACHINE_FASTFOOD = 19,
        TYPE_MACHINE_ICECREAM = 20,
        TYPE_MACHINE_PASTRY = 21,
        TYPE_MACHINE_JAM = 22,
        TYPE_MACHINE_RUBBER = 23,
        TYPE_MACHINE_MEXICAN = 24,
        TYPE_MACHINE_ITALIAN = 25,
        TYPE_MACHINE_ASIAN = 26,
        TYPE_MACHINE_COFFEE = 27,
        TYPE_SHEEP_FARM = 28,
        TYPE_BEE_FARM = 29,
        TYPE_PIG_FARM = 30,
        TYPE_DUCK_FARM = 31,
        TYPE_FISH_FARM = 32,
        TYPE_CRAB_FARM = 33,
        TYPE_LOBSTER_FARM = 34,
        TYPE_MACHINE_CANDY = 35,
        TYPE_MACHINE_PERFUME = 36,
        TYPE_MACHINE_PLASTIC = 37,
        TYPE_MACHINE_PAPER = 38,
        TYPE_MACHINE_SHOES = 39,
        TYPE_MACHINE_JEWELRY = 40,
        TYPE_MACHINE_GRILL = 41,
        TYPE_MACHINE_BEVERAGE = 42,
        TYPE_MACHINE_BOUQUET = 43,
        TYPE_MACHINE_KITCHENWAVE = 44,
        TYPE_MACHINE_MUSIC = 45,
        TYPE_MACHINE_CONSTRUCTION = 46,
        TYPE_MACHINE_FURNITURE = 47,
    }

    public enum GeneralType
    {
        NONE = -1,
        FIELD = 0,
        ANIMAL_FARM = 1,
        MACHINE = 2,
        RESOURCES = 3,
    }

    public int FieldId { get; set; }
    public Type AreaType { get; set; }

    /// <summary>The character assigned to the building; 0 for none.</summary>
    public long PeopleItemCode { get; set; }

    public bool IsPeopleWorking { get; set; }

    /// <summary>The covered cells as (column, row); the first is the anchor.</summary>
    public List<Vector2Int> Coordinates { get; set; } = [];

    public int Level { get; set; }
    public bool IsWork { get; set; }
    public virtual GeneralType GeneralAreaType => GeneralType.NONE;

    /// <summary>An empty record of the class that suits a building type. The caller fills it in.</summary>
    public static AreaData Create(Type type) => type switch
    {
        Type.TYPE_FIELD => new FieldAreaData(),
        Type.TYPE_COW_FARM or Type.TYPE_CHICKEN_FARM
            or (>= Type.TYPE_SHEEP_FARM and <= Type.TYPE_LOBSTER_FARM) => new AnimalAreaData(),
        _ when IsResource(type) => new ResourceAreaData(),
        _ when IsMachine(type) => new MachineAreaData(),
        _ => new AreaData(),
    };

    /// <summary>A record that already knows its type and its field id.</summary>
    public static AreaData Create(Type type, int fieldID)
    {
        var area = Create(type);
        area.AreaType = type;
        area.FieldId = fieldID;
        return area;
    }

    /// <summary>A woodlot or a mine.</summary>
    public static bool IsResource(Type type) => type is Type.TYPE_TREE or Type.TYPE_BRONZE or Type.TYPE_CLAY
        or Type.TYPE_SILVER or Type.TYPE_GOLD;

    public static bool IsMachine(Type type) => type is Type.TYPE_MACHINE_BAKERY or Type.TYPE_MACHINE_MILK
        or (>= Type.TYPE_MACHINE_SUGAR and <= Type.TYPE_MACHINE_COFFEE)
        or (>= Type.TYPE_MACHINE_CANDY and <= Type.TYPE_MACHINE_FURNITURE);
}
