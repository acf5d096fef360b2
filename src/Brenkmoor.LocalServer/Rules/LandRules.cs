using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Lands, and buying and moving what stands on them.</summary>
public static class LandRules
{
    // Clear of the top row and the outer columns, which the client's bars cover. The name tag keeps the first place
    // that the client proposes clear of the chat in the bottom left, and the first two buildings stand clear of the
    // field.
    private static readonly (BuildingType Type, Cell Anchor)[] Homestead =
    [
        (BuildingType.Field, new(9, 3)),
        (BuildingType.Home, new(1, 6)),
        (BuildingType.OrderBoard, new(5, 6)),
        (BuildingType.Storage, new(8, 6)),
        (BuildingType.Market, new(12, 6)),
        (BuildingType.NameTag, new(2, 2)),
    ];

    private static readonly Cell[] SitePlaces =
        [new(3, 8), new(11, 8), new(7, 8), new(0, 8), new(13, 3), new(1, 4), new(13, 1), new(10, 4)];

    public static Land Land(this Farm farm, int id) =>
        farm.State.Lands.Find(land => land.Id == id) ?? throw new RefusedException(Refusal.NoSuchThing);

    public static Land LandOf(this Farm farm, Building building) =>
        farm.State.Lands.First(land => land.Buildings.Contains(building));

    public static T Building<T>(this Farm farm, int landId, int id)
        where T : Building =>
        farm.Land(landId).Buildings.Find(building => building.Id == id) as T
        ?? throw new RefusedException(Refusal.NoSuchThing);

    public static int Owned(this Farm farm, BuildingType type) => farm.Buildings.Count(other => other.Type == type);

    /// <summary>Whether the shop marks the entry as new. The client never reports a field as seen.</summary>
    public static bool IsNew(this Farm farm, ShopBuilding entry) => entry is not FieldData
        && entry.Level <= farm.State.Level
        && !farm.State.SeenInShop.Contains(entry.Type);

    public static int NewInShop(this Farm farm) => Catalogue.Shop.Count(farm.IsNew);

    public static Workplace Buy(this Farm farm, ShopBuilding entry, Land land, Cell anchor)
    {
        var offer = entry.NextOffer(farm.Owned(entry.Type)) ?? throw new RefusedException(Refusal.OwnsAll);
        farm.RequireLevel(offer.Level);
        var building = (Workplace)Blueprint(entry.Type);
        var cause = new Cause("build", building);
        farm.Spend(cause, [], offer.Price);
        farm.Place(building, land, anchor);
        farm.State.SeenInShop.Add(entry.Type);
        farm.Grant(cause, exp: offer.Exp);
        return building;
    }

    public static void Move(this Farm farm, Workplace building, Land to, Cell anchor)
    {
        RefusedException.Unless(to.HasRoom(building, anchor), Refusal.NoRoom);
        building.Anchor = anchor;
        if (!to.Buildings.Contains(building))
        {
            farm.LandOf(building).Buildings.Remove(building);
            to.Buildings.Add(building);
        }
    }

    /// <summary>A building as it comes from the shop, not yet on any land.</summary>
    public static Building Blueprint(BuildingType type) => Catalogue.FindBuilding(type) switch
    {
        FieldData => new Field { Type = type },
        PenData pen => new Pen { Type = type, Animals = [.. new Work?[pen.Slots]] },
        MachineData => new Machine { Type = type },
        _ => new Building { Type = type },
    };

    internal static void Place(this Farm farm, Building building, Land land, Cell anchor)
    {
        RefusedException.Unless(land.HasRoom(building, anchor), Refusal.NoRoom);
        building.Id = farm.NewId();
        building.Anchor = anchor;
        land.Buildings.Add(building);
    }

    internal static Land AddLand(this Farm farm, LandGift gift)
    {
        var land = new Land { Id = farm.State.Lands.Count + 1, Kind = gift.Kind };
        farm.State.Lands.Add(land);
        foreach (var (type, anchor) in land.Id == 1 ? Homestead : [])
        {
            farm.Place(Blueprint(type), land, anchor);
        }

        foreach (var (type, level) in gift.Sites)
        {
            var site = new Site { Type = type, Level = level };
            farm.Place(site, land, SitePlaces.First(anchor => land.HasRoom(site, anchor)));
        }

        return land;
    }
}
