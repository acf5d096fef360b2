namespace Brenkmoor.Client.World;

/// <summary>
/// The cells of one land, in a frame whose origin is the land's centre. A cell key is (row, column), counted from the
/// bottom left.
/// </summary>
public readonly record struct LandGrid(int Rows, int Cols)
{
    /// <summary>The side of a cell and of a tile, in world units.</summary>
    public const float CellSize = 1.12f;

    public Vector2 Size => new Vector2(Cols, Rows) * CellSize;

    public Rect Area => Rect.Around(Vector2.Zero, Size);

    /// <summary>Every cell, row by row from the bottom left.</summary>
    public IEnumerable<Vector2Int> Keys => Enumerable.Range(0, Rows).SelectMany(Row);

    public bool Contains(Vector2Int key) => key.X >= 0 && key.X < Rows && key.Y >= 0 && key.Y < Cols;

    public Vector2 CenterOf(int row, int col) => (new Vector2(col + 0.5f, row + 0.5f) * CellSize) - (Size / 2);

    /// <summary>
    /// Truncates toward zero, so a point just off the left or bottom edge still gives row or column 0.
    /// </summary>
    public Vector2Int KeyAt(Vector2 point)
    {
        var cell = (point + (Size / 2)) / CellSize;
        return new((int)cell.Y, (int)cell.X);
    }

    /// <summary>
    /// The bottom left tile of the land at a place on the spiral. Neighbours leave one tile for a road.
    /// </summary>
    public Vector2Int FirstTile(Vector2Int place) =>
        new((place.X * (Cols + 1)) + TileManager.COL, (place.Y * (Rows + 1)) + TileManager.ROW);

    /// <summary>The centre of the land at a place on the spiral: exactly over its tiles, whatever its size.</summary>
    public Vector2 LandCenter(Vector2Int place)
    {
        var first = FirstTile(place);
        return new Vector2(first.X + (Cols / 2f), first.Y + (Rows / 2f)) * CellSize;
    }

    private IEnumerable<Vector2Int> Row(int row) => Enumerable.Range(0, Cols).Select(col => new Vector2Int(row, col));
}
