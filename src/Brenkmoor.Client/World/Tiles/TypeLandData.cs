namespace Brenkmoor.Client.World;

/// <summary>A tile, and how many of it a land gets.</summary>
public sealed record DecorData(Tile Tile, int Quantity);

/// <summary>The ground and the decorations of one type of land.</summary>
public sealed record TypeLandData(LandData.LandType Type, IReadOnlyList<DecorData> Tile, IReadOnlyList<DecorData> Decor)
{
    public List<Tile> GetPoolRandomTile() => Pool(Tile);

    public List<Tile> GetPoolRandomDecor() => Pool(Decor);

    private static List<Tile> Pool(IEnumerable<DecorData> entries) =>
        [.. entries.SelectMany(entry => Enumerable.Repeat(entry.Tile, entry.Quantity))];
}
