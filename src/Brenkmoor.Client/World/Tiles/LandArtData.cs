/*
 * Gathers the map's tiles: water, roads, shores, and the ground and decorations of each land type.
 * Nearly all are loaded by the property initialisers when an instance is created; only the verges
 * are made on demand by GetVerge and then kept. Sprite names are put together from a folder, a
 * name and a number or side letters, so they must match the art exactly.
 */
using static Brenkmoor.Client.State.LandData;

namespace Brenkmoor.Client.World;

/// <summary>The tiles and decorations of the map, drawn in <c>content/art/lands</c>.</summary>
public sealed class LandArtData
{
    /// <summary>The open water's colour, for whatever a very wide window shows beyond the map.</summary>
    public static readonly Color Sea = Color.FromRgb(0x4FB8E4);

    /// <summary>
    /// The order here is the order of letters in a sprite's name: up and left give "ul", never
    /// "lu".
    /// </summary>
    private static readonly (Neighbours Side, char Letter)[] SideLetters =
        [(Neighbours.Up, 'u'), (Neighbours.Right, 'r'), (Neighbours.Down, 'd'), (Neighbours.Left, 'l')];

    /// <summary>
    /// One tile for each combination of sides, added when GetVerge is first asked for it and
    /// returned again later.
    /// </summary>
    private readonly Dictionary<Neighbours, Tile> _verges = [];

    public Tile WaterTile { get; } = new RippleTile(Picture("water/calm"), Pictures("water/ripple", 12));

    public RuleTile RoadTile { get; } = new(neighbours => Picture($"road/road_{Letters(neighbours)}"));

    /// <summary>The shores, by edge type.</summary>
    public IReadOnlyList<Tile> ListTileBaseEdge { get; } =
        [.. Enumerable.Range(0, 12).Select(type => new Tile(Picture($"water/shore_{type}")))];

    public Tile DecorRoad { get; } = new VariedTile(Pictures("road/decor", 6));

    public Tile DecorEdge { get; } = new VariedTile(Pictures("water/decor", 5));

    /// <summary>
    /// The number beside each decoration is its quantity. The first land also serves as
    /// GetDataByType's fallback, so reordering the list changes how an unknown type looks.
    /// </summary>
    public IReadOnlyList<TypeLandData> ListTileLand { get; } =
    [
        Land(LandType.CROPLAND, "cropland", ("daisies", 5), ("poppies", 3), ("violets", 2), ("bush", 3), ("stones", 2)),
        Land(LandType.HIGHDESERT, "desert", ("cactus", 3), ("barrel", 3), ("agave", 3), ("stones", 4), ("fossil", 1)),
        Land(LandType.DRYLAND, "dryland", ("straw", 5), ("thistle", 3), ("burrow", 2), ("branch", 2), ("stones", 3)),
        Land(LandType.FORESTLAND, "forest", ("fern", 5), ("toadstools", 3), ("stump", 2), ("leaves", 4), ("cones", 2)),
        Land(LandType.AQUATICLAND, "aquatic", ("pond", 4), ("reeds", 5), ("iris", 3), ("snail", 1), ("stones", 2)),
        Land(LandType.VOCALNICLAND, "volcanic", ("lava", 4), ("vent", 2), ("crystals", 3), ("basalt", 3), ("ember", 3)),
    ];

    /// <summary>An unknown type looks like the first.</summary>
    public TypeLandData GetDataByType(LandType type) =>
        ListTileLand.FirstOrDefault(land => land.Type == type) ?? ListTileLand[0];

    /// <summary>The sandy fringe of a land's cell that has a road on these sides; null for none.</summary>
    public Tile? GetVerge(Neighbours sides) => sides == Neighbours.None
        ? null
        : _verges[sides] = _verges.GetValueOrDefault(sides) ?? new(Picture($"road/verge_{Letters(sides)}"));

    /// <summary>
    /// The ground comes in five variants: variant 0 with quantity 88 and variants 1 to 4 with 18
    /// each, 160 in all.
    /// </summary>
    private static TypeLandData Land(LandType type, string folder, params (string Name, int Quantity)[] decor) => new(
        type,
        [Ground(folder, 0, 88), .. Enumerable.Range(1, 4).Select(variant => Ground(folder, variant, 18))],
        [.. decor.Select(each => new DecorData(new Tile(Picture($"{folder}/{each.Name}")), each.Quantity))]);

    /// <summary>
    /// Each variant needs two pictures, a light and a dark one, for the checkered ground.
    /// </summary>
    private static DecorData Ground(string folder, int variant, int quantity) =>
        new(new CheckerTile(Picture($"{folder}/light_{variant}"), Picture($"{folder}/dark_{variant}")), quantity);

    /// <summary>
    /// Up and down together give "ud"; no sides give an empty string.
    /// </summary>
    private static string Letters(Neighbours sides) =>
        string.Concat(SideLetters.Where(each => sides.HasFlag(each.Side)).Select(each => each.Letter));

    /// <summary>
    /// The initialisers call this during construction, so Game.Current must be set before an
    /// instance is created.
    /// </summary>
    private static Sprite Picture(string name) => Game.Current.Content.Sprite($"lands/{name}");

    /// <summary>
    /// Numbers start at 1: a count of 6 for "road/decor" loads decor_1 to decor_6. The shores and
    /// ground variants count from 0 instead.
    /// </summary>
    private static Sprite[] Pictures(string name, int count) =>
        [.. Enumerable.Range(1, count).Select(number => Picture($"{name}_{number}"))];
}
