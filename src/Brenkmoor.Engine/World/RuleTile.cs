using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.World;

[Flags]
public enum Neighbours
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 4,
    Left = 8,
    UpRight = 16,
    DownRight = 32,
    DownLeft = 64,
    UpLeft = 128,
    Sides = Up | Right | Down | Left,
}

/// <summary>A tile whose picture depends on which of the cells around it hold the same tile: a road.</summary>
/// <param name="rule">Asked once for each combination of neighbours that occurs.</param>
public sealed class RuleTile(Func<Neighbours, Sprite> rule) : Tile(null)
{
    // In the order of the bits of Neighbours.
    private static readonly Vector2Int[] Steps =
        [new(0, 1), new(1, 0), new(0, -1), new(-1, 0), new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

    private readonly Sprite?[] _sprites = new Sprite?[1 << Steps.Length];

    public override Sprite SpriteAt(TileLayer layer, Vector2Int cell)
    {
        var neighbours = 0;
        for (var i = 0; i < Steps.Length; i++)
        {
            neighbours |= layer[cell + Steps[i]] == this ? 1 << i : 0;
        }

        return _sprites[neighbours] ??= rule((Neighbours)neighbours);
    }
}
