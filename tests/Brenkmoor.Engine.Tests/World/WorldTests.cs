/*
 * Tests the world side of the engine on a small 320 by 180 game: tile layers, rule and animated
 * tiles, colliders and particles. Every test gets a fresh game holding one empty tile layer with
 * cells of 1.12 world units. Most fill cells or add nodes, let time run where needed, and then
 * read a rendered pixel through ColorAt or ask the object itself. The red and blue swatches are
 * shared between tests and sit in green atlases, so that a sample taken outside them shows.
 */
using System.Numerics;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.World;
using Brenkmoor.Testing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.World;

public sealed class WorldTests : IDisposable
{
    private static readonly Sprite Red = Swatch(SKColors.Red);
    private static readonly Sprite Blue = Swatch(SKColors.Blue);

    private readonly TestGame _game = new(320, 180);
    private readonly TileLayer _layer;

    public WorldTests() => _layer = _game.Add(new TileLayer(1.12f));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0.4)]
    [InlineData(1.37)]
    [InlineData(3.6)]
    [InlineData(7.9)]
    public void Ground_has_no_seams_and_only_the_cells_in_view_are_drawn(float cameraSize)
    {
        var tile = new CountingTile();
        // Fills cells -50 to 49 on both axes, more than the camera sees.
        for (var i = 0; i < 100 * 100; i++)
        {
            _layer[new((i % 100) - 50, (i / 100) - 50)] = tile;
        }

        (_game.Game.Camera.Size, _game.Game.Camera.Position) = (cameraSize, new(0.31f, -2.17f));
        using var picture = _game.Render();
        // Any background in a seam, or green from the atlas, would add a second colour.
        Assert.Equal([SKColors.Red], picture.Pixels.Distinct());
        // The view can cut through a cell at either end of an axis, which is why two cells are
        // added to what fits exactly.
        var cells = (_game.Game.Camera.View.Size / 1.12f) + new Vector2(2);
        Assert.InRange(tile.Asked, 1, cells.X * cells.Y);
    }

    [Fact]
    public void Cells_map_to_the_world_and_the_bounds_follow_the_tiles()
    {
        _layer.Position = new(10, 0);
        _layer[new(-9, -6)] = _layer[new(8, 5)] = _layer[new(20, 0)] = new Tile(Red);
        // Columns -9 to 20 count both ends: 20 + 9 + 1 = 30. Clearing the far cell must shrink the
        // bounds again, to 18 by 12.
        Assert.Equal(30, _layer.CellBounds.Width);
        _layer[new(20, 0)] = null;
        Assert.Equal(new Rect(-9, -6, 18, 12), _layer.CellBounds);
        // The layer starts at x 10, so 9.9 is -0.09 of a cell and must round down to -1, not
        // towards 0.
        Assert.Equal(new(-1, 0), _layer.WorldToCell(new(9.9f, 1.1f)));
        Assert.Equal(new(-9, 5), _layer.WorldToCell(_layer.CellToWorld(new(-9, 5))));
    }

    [Fact]
    public void A_rule_tile_counts_only_its_own_kind_as_neighbours()
    {
        // The rule is red only for exactly these two neighbours. The plain tile on the right does
        // not count, but a road there adds a third neighbour and turns the answer blue.
        var road = new RuleTile(around => around == (Neighbours.Up | Neighbours.DownLeft) ? Red : Blue);
        _layer[new(0, 0)] = _layer[new(0, 1)] = _layer[new(-1, -1)] = road;
        _layer[new(1, 0)] = new Tile(Blue);
        Assert.Equal(SKColors.Red, ColorAt(_layer.CellToWorld(default)));
        _layer[new(1, 0)] = road;
        Assert.Equal(SKColors.Blue, ColorAt(_layer.CellToWorld(default)));
    }

    [Fact]
    public void An_animated_tile_goes_round_its_pictures()
    {
        // Each picture lasts half a second. The start time of 0.1 puts the samples near 0.1, 0.6
        // and 1.1, clear of the moments at which the picture changes.
        _layer[default] = new AnimatedTile([Red, Blue], framesPerSecond: 2, startTime: 0.1f);
        foreach (var expected in new[] { SKColors.Red, SKColors.Blue, SKColors.Red })
        {
            Assert.Equal(expected, ColorAt(_layer.CellToWorld(default)));
            _game.Run(0.5);
        }
    }

    [Fact]
    public void A_point_finds_a_collider_only_while_its_node_is_shown()
    {
        var land = _game.Add(new Node { Position = new(20, 0), Scale = new(2) });
        // A box of 2 scaled by 2 covers 4 world units, so around x 20 it reaches from 18 to 22.
        var collider = land.AddComponent(new BoxCollider(Rect.Around(default, new(2))));
        Assert.Same(collider, BoxCollider.At(new(21.9f, -1.9f)));
        Assert.Null(BoxCollider.At(new(22.1f, 0)));
        land.Active = false;
        Assert.Null(BoxCollider.At(new(20, 0)));
    }

    [Fact]
    public void Particles_are_born_fly_die_and_start_afresh_when_shown_again()
    {
        var emitter = _game.Add(new ParticleEmitter(new(Blue) { Burst = 5, Rate = 10, Direction = 90, Speed = 4 }));
        _game.Run(0.55);
        // The burst gives 5, and 0.55 seconds at 10 a second give 5 more.
        Assert.Equal(10, emitter.Particles.Count);
        // The burst has risen 4 × 0.55 = 2.2 units.
        Assert.Equal(SKColors.Blue, ColorAt(new(0, 2.2f)));
        emitter.Particles.Stop();
        _game.Run(0.5);
        // With no more births, the burst has died by now and only particles born later remain.
        Assert.InRange(emitter.Particles.Count, 4, 5);
        emitter.Active = false;
        emitter.Active = true;
        // Exactly 5 means that the old particles are gone and the burst has fired again.
        Assert.Equal(5, emitter.Particles.Count);
    }

    /// <summary>A square of one colour in the middle of an atlas that is otherwise green.</summary>
    private static Sprite Swatch(SKColor color)
    {
        var source = SKRect.Create(36, 36, 56, 56);
        using var bitmap = new SKBitmap(128, 128);
        bitmap.Erase(SKColors.Green);
        // The colour reaches 4 pixels past the source on each side, so smoothing at the sprite's
        // edge still finds it, while sampling further out meets green.
        bitmap.Erase(color, SKRectI.Round(SKRect.Inflate(source, 4, 4)));
        // FromBitmap copies the pixels, so the bitmap can be disposed.
        return new Sprite("swatch", SKImage.FromBitmap(bitmap), source, new(56));
    }

    private SKColor ColorAt(Vector2 world)
    {
        using var picture = _game.Render();
        var point = _game.Game.Camera.WorldToScreen(world);
        return picture.GetPixel((int)point.X, (int)point.Y);
    }

    private sealed class CountingTile() : Tile(Red)
    {
        /// <summary>
        /// Counts the calls to SpriteAt, which stand for the cells that the layer looked at while
        /// drawing.
        /// </summary>
        public int Asked { get; private set; }

        public override Sprite? SpriteAt(TileLayer layer, Vector2Int cell)
        {
            Asked++;
            return base.SpriteAt(layer, cell);
        }
    }
}
