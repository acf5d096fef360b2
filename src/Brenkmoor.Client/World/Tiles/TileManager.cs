namespace Brenkmoor.Client.World;

/// <summary>Lays the ground of the farm: each land inside a ring of road, then shores, and water all around.</summary>
public sealed class TileManager : Node
{
    /// <summary>The first land's first tile column.</summary>
    public const int COL = -8;

    /// <summary>The first land's first tile row.</summary>
    public const int ROW = -5;

    public const int NoEdge = -1;

    /// <summary>Tiles of water beyond the outermost road.</summary>
    private const int OffSetOutline = 3;

    /// <summary>A road or a shore gets one decoration among so many tiles.</summary>
    private const int DecorRun = 4;

    /// <summary>The waves are kept in squares of so many tiles, which the map passes over whole off screen.</summary>
    private const int WaveSquare = 8;

    private readonly LandArtData _landArtData;
    private readonly Node _fxZone;
    private readonly HashSet<Vector2Int> _listTileOfLand = [];
    private readonly HashSet<Vector2Int> _listTileOfRoad = [];

    public TileManager(LandArtData landArtData)
    {
        _landArtData = landArtData;
        GroundMap = Add(new TileLayer(LandGrid.CellSize) { SortingOrder = SortingOrders.Ground });
        GroundRoad = Add(new TileLayer(LandGrid.CellSize) { SortingOrder = SortingOrders.Road });
        GroundDecorMap =
            Add(new TileLayer(LandGrid.CellSize) { SortingOrder = SortingOrders.Decor, FillsCells = false });
        _fxZone = Add(new Node("FxZone"));
    }

    /// <summary>Lands and water.</summary>
    public TileLayer GroundMap { get; }

    /// <summary>Roads and shores, and the verge that they lay over the rim of each land.</summary>
    public TileLayer GroundRoad { get; }

    public TileLayer GroundDecorMap { get; }

    public void CreateMap(GardenData garden, int rowPerLand, int colPerLand)
    {
        var grid = new LandGrid(rowPerLand, colPerLand);
        var places = new GenLandSpiral().GetListPos(garden.Lands.Count);
        var (min, max) = (default(Vector2Int), default(Vector2Int));
        foreach (var (land, place) in garden.Lands.Values.Zip(places))
        {
            var first = grid.FirstTile(place);
            CreateLandAndRoad(first, rowPerLand, colPerLand, land.Type);
            min = new(Math.Min(min.X, first.X - 1), Math.Min(min.Y, first.Y - 1));
            max = new(Math.Max(max.X, first.X + colPerLand), Math.Max(max.Y, first.Y + rowPerLand));
        }

        CreateWaterLand(min, max);
        CreateEdge(min, max);
        MessageSystem.TriggerEvent(
            MessageKey.TileManager.UpdateTileForCamera, new[] { GroundMap }.Extent(), GroundRoad.WorldBounds);
        MessageSystem.TriggerEvent(MessageKey.SceneManager.HideLoading);
        MessageSystem.TriggerEvent(MessageKey.Tutorial.LoadMapComplete);
    }

    public void RemoveDecor(Vector2 worldPos) => GroundDecorMap[GroundDecorMap.WorldToCell(worldPos)] = null;

    /// <summary>In world units.</summary>
    public Vector2 GetMapSize() =>
        Vector2.Max(GroundMap.CellBounds.Size, GroundRoad.CellBounds.Size) * LandGrid.CellSize;

    /// <summary>In cells.</summary>
    public Vector2 GetCenterPosition() => GroundMap.CellBounds.Center;

    /// <summary>Which of the twelve shores suits a tile of water, going by the roads around it.</summary>
    public int CheckDrawEdge(Vector2Int tile)
    {
        var (left, right) = (IsRoad(-1, 0), IsRoad(1, 0));
        return IsRoad(0, 1) ? (right ? 0 : left ? 3 : 4)
            : IsRoad(0, -1) ? (right ? 1 : left ? 2 : 5)
            : right ? 6
            : left ? 7
            : IsRoad(1, 1) ? 8
            : IsRoad(-1, 1) ? 11
            : IsRoad(-1, -1) ? 10
            : IsRoad(1, -1) ? 9
            : NoEdge;

        bool IsRoad(int x, int y) => _listTileOfRoad.Contains(tile + new Vector2Int(x, y));
    }

    /// <summary>A rectangle of tiles, both corners included, row by row from the bottom.</summary>
    private static IEnumerable<Vector2Int> Walk(Vector2Int min, Vector2Int max, int margin) =>
        from y in Enumerable.Range(min.Y - margin, max.Y - min.Y + 1 + (2 * margin))
        from x in Enumerable.Range(min.X - margin, max.X - min.X + 1 + (2 * margin))
        select new Vector2Int(x, y);

    private void CreateLandAndRoad(Vector2Int first, int rows, int cols, LandData.LandType type)
    {
        var art = _landArtData.GetDataByType(type);
        var last = first + new Vector2Int(cols - 1, rows - 1);
        var land = Walk(first, last, margin: 0).ToList();
        var pool = new Stack<Tile>();
        foreach (var tile in land)
        {
            // A land with more cells than the pool has tiles draws on a second pool.
            pool = pool.Count > 0 ? pool : new(art.GetPoolRandomTile().Shuffle());
            GroundMap[tile] = pool.Pop();
            GroundRoad[tile] = _landArtData.GetVerge(
                (tile.Y == last.Y ? Neighbours.Up : 0) | (tile.X == last.X ? Neighbours.Right : 0)
                | (tile.Y == first.Y ? Neighbours.Down : 0) | (tile.X == first.X ? Neighbours.Left : 0));
            _listTileOfLand.Add(tile);
        }

        var newRoad = Walk(first, last, margin: 1).Except(land).Except(_listTileOfRoad).ToList();
        _listTileOfRoad.UnionWith(newRoad);
        newRoad.ForEach(tile => GroundRoad[tile] = _landArtData.RoadTile);
        Decorate(newRoad, every: DecorRun, _landArtData.DecorRoad);

        foreach (var (tile, decor) in land.Shuffle().Zip(art.GetPoolRandomDecor()))
        {
            GroundDecorMap[tile] = decor;
        }
    }

    private void CreateWaterLand(Vector2Int min, Vector2Int max)
    {
        foreach (var tile in Walk(min, max, OffSetOutline).Where(IsWater))
        {
            GroundMap[tile] = _landArtData.WaterTile;
        }
    }

    private void CreateEdge(Vector2Int min, Vector2Int max)
    {
        var shore = Walk(min, max, margin: 1).Where(tile => IsWater(tile) && CheckDrawEdge(tile) != NoEdge).ToList();

        // In order from the bottom row by row, as the tiles are, so that waves of one height still draw left to right.
        var squares = shore.Select(SquareOf).Distinct().Order().ToDictionary(key => key, _ => _fxZone.Add(new Waves()));
        foreach (var tile in shore)
        {
            var type = CheckDrawEdge(tile);
            GroundRoad[tile] = _landArtData.ListTileBaseEdge[type];
            InitFxWaterWave(squares[SquareOf(tile)], tile, type);
        }

        Decorate(shore, every: DecorRun + 1, _landArtData.DecorEdge);
    }

    private static (int Row, int Column) SquareOf(Vector2Int tile) =>
        ((int)MathF.Floor((float)tile.Y / WaveSquare), (int)MathF.Floor((float)tile.X / WaveSquare));

    private void InitFxWaterWave(Waves square, Vector2Int tile, int type)
    {
        if (type switch { 4 => 0, 5 => 180, 6 => -90, 7 => 90, _ => (int?)null } is { } rotation)
        {
            var wave = square.Add(new WaterCoast(start: Game.Random.NextSingle() * 1.5f) { Rotation = rotation });
            wave.WorldPosition = GroundMap.CellToWorld(tile);
        }
    }

    /// <summary>Decorates one of the first four tiles of each full run.</summary>
    private void Decorate(List<Vector2Int> tiles, int every, Tile decor)
    {
        foreach (var run in tiles.Chunk(every).Where(run => run.Length == every))
        {
            GroundDecorMap[run[Game.Random.Next(DecorRun)]] = decor;
        }
    }

    private bool IsWater(Vector2Int tile) => !_listTileOfLand.Contains(tile) && !_listTileOfRoad.Contains(tile);

    /// <summary>The waves of one square of the shore, which stay where they are.</summary>
    private sealed class Waves : Node
    {
        private Rect? _bounds;

        /// <summary>A little larger than the waves, lest the rounding of the walk down pass over one at the edge.</summary>
        public override Rect? SubtreeBounds => _bounds ??= Children.OfType<WaterCoast>()
            .Select(wave => wave.Bounds.Transform(wave.LocalMatrix))
            .Aggregate(default(Rect?), (all, wave) => all?.Union(wave) ?? wave)?.Shrink(-0.01f) ?? default(Rect);

        protected override void OnChildrenChanged() => _bounds = null;
    }
}
