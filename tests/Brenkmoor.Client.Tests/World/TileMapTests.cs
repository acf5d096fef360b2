/*
 * Checks how a client map is laid out, from the order in which lands are added to the tiles drawn
 * for them. The arithmetic of places and cells is tested on its own, while the map tests build a
 * game through MapGame, find its TileManager and read the layers, or compare rendered pictures.
 * Tiles count upward in y, and the first land, 16 wide and 10 high, covers columns -8 to 7 and
 * rows -5 to 4; the expected numbers build on that.
 */
using System.Numerics;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.World;
using SkiaSharp;

namespace Brenkmoor.Client.Tests.World;

public class TileMapTests
{
    [Fact]
    public void Lands_wind_counter_clockwise_round_the_first()
    {
        var places = new GenLandSpiral().GetListPos(25).Select(place => $"{place.X},{place.Y}");

        Assert.Equal(
            "0,0 1,0 1,1 0,1 -1,1 -1,0 -1,-1 0,-1 1,-1 2,-1 2,0 2,1 2,2 1,2 0,2 -1,2 -2,2 -2,1 -2,0 -2,-1 -2,-2 "
            + "-1,-2 0,-2 1,-2 2,-2",
            string.Join(' ', places));
        // Asking for no lands still gives one place, the origin.
        Assert.Equal([default], new GenLandSpiral().GetListPos(0));
    }

    [Fact]
    public void Cells_count_from_the_bottom_left_and_points_truncate_toward_zero()
    {
        // With tiles of 1.12, the first cell's centre is 7.5 tiles left of the middle and 4.5
        // below it: -8.4 and -5.04. Neighbouring lands are 17 and 11 tiles apart, one more than
        // their size, for the road between them: 19.04 and 12.32.
        var grid = new LandGrid(10, 16);

        Assert.Equal(0, Vector2.Distance(new(-8.4f, -5.04f), grid.CenterOf(0, 0)), 0.001);
        Assert.Equal(0, Vector2.Distance(new(19.04f, 12.32f), grid.LandCenter(new(1, 1))), 0.001);
        Assert.Equal(new(3, 7), grid.KeyAt(grid.CenterOf(3, 7) + new Vector2(0.5f)));
        // Half a unit outside is about -0.45 of a tile, which truncation takes to 0; rounding down
        // would give -1.
        Assert.Equal(new(0, 0), grid.KeyAt(grid.Area.Min - new Vector2(0.5f)));
    }

    [Fact]
    public void One_land_gets_a_ring_of_road_a_shore_and_three_tiles_of_water()
    {
        using var map = new MapGame();
        var tiles = map.Find<TileManager>();

        // 24 is 16 tiles of land, one of road on both sides and three of water beyond; 18 comes
        // from 10 in the same way. The road's ring measures 18 by 12 outside, so it has 2 * 18 + 2
        // * 10 = 56 tiles.
        Assert.Equal(new Rect(-12, -9, 24, 18), tiles.GroundMap.CellBounds);
        Assert.Equal(56, tiles.GroundRoad.Tiles.Values.OfType<RuleTile>().Count());
        // The shore's ring of 20 by 14 has 64 tiles, and 60 is that without its four corners.
        Assert.Equal(60, tiles.FindAll<WaterCoast>().Count());
        var aboveTheRoad = tiles.GroundMap.CellToWorld(new(0, 6));
        Assert.Equal(180, tiles.FindAll<WaterCoast>().Single(wave => wave.WorldPosition == aboveTheRoad).Rotation);

        // One decoration to four tiles of road, and one to five tiles of shore.
        Assert.Equal((56 / 4) + (64 / 5), tiles.GroundDecorMap.Tiles.Values.OfType<VariedTile>().Count());
    }

    /// <summary>
    /// Types 4 to 7 are straight shores with road on one side, 8 to 11 outer corners that touch
    /// road just diagonally, and 0 to 3 inner corners with road on two sides. The second land's
    /// road ends at column 25, so its shore is column 26. With three lands, tile 7,6 has road below
    /// it and to its right, which gives type 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, -7, 4)]
    [InlineData(2, 0, 6, 5)]
    [InlineData(2, -10, 0, 6)]
    [InlineData(2, 26, 0, 7)]
    [InlineData(2, -10, -7, 8)]
    [InlineData(2, -10, 6, 9)]
    [InlineData(2, 26, 6, 10)]
    [InlineData(2, 26, -7, 11)]
    [InlineData(7, -10, -18, 4)]
    [InlineData(3, 7, 6, 1)]
    [InlineData(5, -10, 4, 0)]
    [InlineData(7, -8, -7, 3)]
    [InlineData(10, 26, -5, 2)]
    public void A_shore_follows_the_roads_beside_it(int lands, int x, int y, int type)
    {
        using var map = new MapGame(lands);
        var road = map.Find<TileManager>().GroundRoad;

        Assert.Equal($"lands/water/shore_{type}", road[new(x, y)]?.SpriteAt(road, new(x, y))?.Name);
    }

    [Fact]
    public void No_decoration_shows_under_a_building()
    {
        using var map = new MapGame(prepare: map =>
        {
            // Three rows of five homes, three cells apart, fill 15 by 9 cells from the bottom
            // left: tiles -8 to 6 and -5 to 3, the range checked below.
            foreach (var i in Enumerable.Range(0, 15))
            {
                map.Put(AreaData.Type.TYPE_HOME, row: i / 5 * 3, col: i % 5 * 3);
            }
        });

        Assert.DoesNotContain(
            map.Find<TileManager>().GroundDecorMap.Tiles.Keys, tile => tile is { X: >= -8 and < 7, Y: >= -5 and < 4 });
    }

    [Theory]
    [InlineData(3.07f)]
    [InlineData(5.67f)]
    [InlineData(14.3f)]
    public void Nothing_shows_through_between_the_tiles(float size)
    {
        using var map = new MapGame(lands: 7);
        map.Find<InGameMainScene>().Active = false;
        (map.Camera.Size, map.Camera.Position) = (size, new(0.13f, -4.71f));

        // A gap or a half covered edge lets the background through, so the same view would differ
        // on black and on white. One channel is enough, as the two backgrounds differ equally in
        // each.
        map.Camera.Background = Color.Black;
        using var onBlack = map.Game.Render();
        map.Camera.Background = Color.White;
        using var onWhite = map.Game.Render();

        Assert.DoesNotContain(onBlack.Pixels.Zip(onWhite.Pixels), pair => Differs(pair.First, pair.Second));

        static bool Differs(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) > 8;
    }

    [Fact]
    public void A_custom_tile_animates_and_stands_its_object_on_a_cell()
    {
        using var game = new TestGame();
        Sprite[] frames = [game.Game.Content.Sprite("lands/plots/ready"), game.Game.Content.Sprite("lands/plots/busy")];
        var layer = game.Add(new TileLayer(1));
        var tile = new CustomTile(new()
        {
            DisplaySprite = frames[0],
            Template = () => new BaseTileUI(new SpriteView(frames[0]), offset: 0.25f),
            IsAnimateSprite = true,
            AnimateSprites = frames,
            AnimateStartTime = 1,
        });

        var standing = tile.CreateObject(layer, new(0, 2))!;
        standing.UpdateData(new() { ID = "Wet", Template = () => new(new SpriteView(frames[1])) }, allowReplace: true);
        standing.UpdateSortingOrder();

        // No frame has run, so the start time of 1 alone puts the tile on its second picture.
        Assert.Equal(frames[1], tile.SpriteAt(layer, default));
        Assert.Equal(("Wet", frames[1]), (BoxCollider.At(new(0.5f, 2.5f))?.Node.Name, standing.GetMainSprite()));
        // A single view is left, so the replacement took the first one's place instead of joining
        // it.
        Assert.Equal(-275, Assert.Single(standing.FindAll<SpriteView>()).SortingOrder);
    }
}
