namespace Brenkmoor.Client.State;

/// <summary>The category of an item: crops are trees, goods are dishes, and a token amount has none.</summary>
public enum PartType
{
    NONE = -1,
    COSTUME = 0,
    TREE = 1,
    DISH = 2,
    NONG_SAN = 3,
    ITEM = 4,
    ANIMAL = 5,
    FISH = 6,
    DECO = 7,
    PEOPLE = 8,
}
