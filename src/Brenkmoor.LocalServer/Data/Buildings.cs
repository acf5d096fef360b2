namespace Brenkmoor.LocalServer.Data;

/// <summary>Something that the shop sells. Each further copy costs the next of <paramref name="Offers"/>.</summary>
public abstract record ShopBuilding(BuildingType Type, string NameKey, IReadOnlyList<BuildingOffer> Offers)
{
    public Text Name => Texts.Get(NameKey);

    /// <summary>The level at which the first one can be bought.</summary>
    public int Level => Offers[0].Level;

    /// <summary>The terms for a player who has <paramref name="owned"/> already; null at the limit.</summary>
    public BuildingOffer? NextOffer(int owned) => Offers.ElementAtOrDefault(owned);
}

/// <summary>The terms of one copy of a building, and the experience that building it earns.</summary>
public sealed record BuildingOffer(int Level, long Price, int Exp);

/// <summary>The crop field. Its first offer stands for the field that every farm starts with.</summary>
public sealed record FieldData(BuildingType Type, string NameKey, IReadOnlyList<BuildingOffer> Offers)
    : ShopBuilding(Type, NameKey, Offers);

/// <summary>A pen. One animal eats <paramref name="FoodCount"/> of its food for each product.</summary>
/// <param name="Animal">The animal type of the wire.</param>
/// <param name="SlotPrices">The prices of the slots beyond the first <paramref name="Slots"/>.</param>
public sealed record PenData(
    BuildingType Type,
    string NameKey,
    IReadOnlyList<BuildingOffer> Offers,
    int Animal,
    Item Food,
    int FoodCount,
    Item Product,
    int Slots,
    IReadOnlyList<long> SlotPrices) : ShopBuilding(Type, NameKey, Offers);

/// <summary>A machine, with its recipes in the order of their levels.</summary>
/// <param name="SlotPrices">The prices of the job slots beyond those that every machine starts with.</param>
public sealed record MachineData(
    BuildingType Type,
    string NameKey,
    IReadOnlyList<BuildingOffer> Offers,
    IReadOnlyList<long> SlotPrices,
    IReadOnlyList<Recipe> Recipes) : ShopBuilding(Type, NameKey, Offers);

/// <summary>What a machine needs for one product.</summary>
/// <param name="Speciality">The value of the special-goods effect whose cook makes two at a time, if any.</param>
public sealed record Recipe(Item Product, IReadOnlyList<ItemStack> Needs, int? Speciality = null);

/// <summary>A mine or tree. It comes with a land, and rests after each collection.</summary>
/// <param name="YieldByLevel">What one dig gives at site levels 1 to 3.</param>
public sealed record SiteData(BuildingType Type, Item Product, int RestSeconds, IReadOnlyList<int> YieldByLevel);
