namespace Brenkmoor.Client.World;

/// <summary>Ground that is light and dark by turns, so that the cells can be counted.</summary>
public sealed class CheckerTile(Sprite light, Sprite dark) : Tile(light)
{
    public override Sprite? SpriteAt(TileLayer layer, Vector2Int cell) =>
        int.IsEvenInteger(cell.X + cell.Y) ? base.SpriteAt(layer, cell) : dark;
}

/// <summary>One tile with several looks, of which each cell keeps its own.</summary>
public sealed class VariedTile(IReadOnlyList<Sprite> looks) : Tile(null)
{
    public override Sprite SpriteAt(TileLayer layer, Vector2Int cell) => looks[Scatter(cell) % looks.Count];

    /// <summary>A number for a cell that says nothing about its neighbours'.</summary>
    internal static int Scatter(Vector2Int cell) => HashCode.Combine(cell.X, cell.Y) & int.MaxValue;
}

/// <summary>Calm water on which a ripple comes and goes, each cell in its own time.</summary>
public sealed class RippleTile(Sprite calm, IReadOnlyList<Sprite> ripple) : Tile(calm)
{
    private const int FramesPerSecond = 6;
    private const int FramesPerCycle = 48;

    public override Sprite? SpriteAt(TileLayer layer, Vector2Int cell)
    {
        var frames = (long)(Game.Current.Time.Now * FramesPerSecond);
        var frame = (int)((frames + VariedTile.Scatter(cell)) % FramesPerCycle);
        return frame < ripple.Count ? ripple[frame] : base.SpriteAt(layer, cell);
    }
}
