using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.World;

/// <summary>
/// A grid of square tiles, of which only those on screen are drawn. Cell (0, 0) has its bottom left corner on the
/// layer's origin, and y runs up.
/// </summary>
/// <param name="cellSize">In world units.</param>
public sealed class TileLayer(float cellSize) : Visual
{
    /// <summary>In pixels: rounding would otherwise open a crack between two cells now and then.</summary>
    private const float Overlap = 1f / 64;

    /// <summary>The cells by which a standing tile may reach out of its own.</summary>
    private const int Reach = 2;

    private readonly Dictionary<Vector2Int, Tile> _tiles = [];
    private readonly List<(Sprite Sprite, Rect Area)> _ground = [];
    private Rect? _cellBounds;

    // The tiles again, row by row over the cell bounds, since a frame looks up every cell on screen and a road each of
    // its neighbours, which in the table of a whole farm's ground missed the cache. Made afresh after a change, when
    // the layer is next drawn.
    private Tile?[]? _rows;
    private Vector2Int _rowsFirst;
    private int _rowLength;

    /// <summary>
    /// On for ground: each picture is stretched over its cell. Off for things that stand on it: each keeps its size,
    /// with its pivot in the middle of the cell, and the lower ones are in front.
    /// </summary>
    public bool FillsCells { get; init; } = true;

    public IReadOnlyDictionary<Vector2Int, Tile> Tiles => _tiles;

    /// <summary>The smallest rectangle around the cells that hold a tile, measured in cells.</summary>
    public Rect CellBounds => _cellBounds ??= _tiles.Count == 0
        ? default
        : _tiles.Keys.Select(cell => new Rect(cell.X, cell.Y, 1, 1)).Aggregate((all, cell) => all.Union(cell));

    public override Rect Bounds => CellBounds.Shrink(-Margin).Transform(Matrix3x2.CreateScale(cellSize));

    private int Margin => FillsCells ? 0 : Reach;

    /// <summary>A cell's tile; null for an empty cell.</summary>
    public Tile? this[Vector2Int cell]
    {
        get => _rows is { } rows ? Find(rows, cell) : _tiles.GetValueOrDefault(cell);
        set
        {
            (_cellBounds, _rows) = (null, null);
            if (value is null)
            {
                _tiles.Remove(cell);
            }
            else
            {
                _tiles[cell] = value;
            }
        }
    }

    public Vector2Int WorldToCell(Vector2 point) => CellOf(WorldToLocal(point));

    /// <summary>The world point in the middle of a cell.</summary>
    public Vector2 CellToWorld(Vector2Int cell) => LocalToWorld(CenterOf(cell));

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint)
    {
        if (!Matrix3x2.Invert(toScreen, out var toLocal))
        {
            return;
        }

        var view = new Rect(default, Game.Screen.Size).Transform(toLocal).Shrink(-Margin * cellSize).Intersect(Bounds);
        var (first, last) = (CellOf(view.Min), CellOf(view.Max));
        var pixel = new Vector2(toLocal.M11, toLocal.M12).Length();
        var rows = _rows ??= LayOutRows();
        for (var y = last.Y; y >= first.Y; y--)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                var cell = new Vector2Int(x, y);
                if (Find(rows, cell)?.SpriteAt(this, cell) is not { } sprite)
                {
                    continue;
                }

                if (FillsCells)
                {
                    var area = Rect.Around(CenterOf(cell), new(cellSize + (2 * Overlap * pixel)));
                    _ground.Add((sprite, area));
                }
                else
                {
                    var corner = CenterOf(cell) - (sprite.Pivot * sprite.WorldSize);
                    painter.Draw(sprite, new Rect(corner, sprite.WorldSize), toScreen, tint);
                }
            }
        }

        DrawGround(painter, toScreen, tint, cellSize / pixel);
    }

    /// <summary>
    /// An atlas draws each picture's edge out by a few texels. Seen from so far that filtering reaches beyond those,
    /// a rim is left out, or the neighbours in the atlas would show as seams.
    /// </summary>
    private static SKRect Inner(SKRect source, float pixels)
    {
        var rim = Math.Clamp((source.Width / pixels) - 1, 0, source.Width / 4);
        return SKRect.Inflate(source, -rim, -rim);
    }

    /// <summary>Ground may be drawn in any order, so each texture's cells go together, as one batch.</summary>
    private void DrawGround(Painter painter, in Matrix3x2 toScreen, Color tint, float cellPixels)
    {
        while (_ground.Count > 0)
        {
            var (texture, left) = (_ground[0].Sprite.Texture, 0);
            for (var i = 0; i < _ground.Count; i++)
            {
                var (sprite, area) = _ground[i];
                if (sprite.Texture == texture)
                {
                    painter.Draw(texture, Inner(sprite.Source, cellPixels), area, toScreen, tint);
                }
                else
                {
                    _ground[left++] = _ground[i];
                }
            }

            _ground.RemoveRange(left, _ground.Count - left);
        }
    }

    private Tile?[] LayOutRows()
    {
        var bounds = CellBounds;
        (_rowsFirst, _rowLength) = (new((int)bounds.X, (int)bounds.Y), (int)bounds.Width);
        var rows = new Tile?[_rowLength * (int)bounds.Height];
        foreach (var (cell, tile) in _tiles)
        {
            rows[((cell.Y - _rowsFirst.Y) * _rowLength) + cell.X - _rowsFirst.X] = tile;
        }

        return rows;
    }

    private Tile? Find(Tile?[] rows, Vector2Int cell)
    {
        var (column, row) = (cell.X - _rowsFirst.X, cell.Y - _rowsFirst.Y);
        var index = (row * _rowLength) + column;
        return (uint)column < (uint)_rowLength && (uint)index < (uint)rows.Length ? rows[index] : null;
    }

    private Vector2 CenterOf(Vector2Int cell) => new Vector2(cell.X + 0.5f, cell.Y + 0.5f) * cellSize;

    private Vector2Int CellOf(Vector2 local) =>
        new((int)MathF.Floor(local.X / cellSize), (int)MathF.Floor(local.Y / cellSize));
}
