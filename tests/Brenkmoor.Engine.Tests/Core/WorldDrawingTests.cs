/*
 * Checks what ends up on top and how many draw calls it takes. Some tests build nodes and render
 * the game, reading the middle pixel through Middle; others drive the Painter directly between
 * Begin and End on a surface of their own. WhiteSquare makes a new texture at each call while
 * Square reuses _square, which is how a test decides whether two quads may share a batch. Colours
 * come from tints on white, and DrawCalls is read once the frame has ended.
 */
using System.Numerics;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Testing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.Core;

public sealed class WorldDrawingTests : IDisposable
{
    private readonly TestGame _game = new(160, 90);
    private readonly Sprite _square = WhiteSquare();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Order_comes_first_then_the_lower_one_is_in_front_and_a_group_sorts_as_one()
    {
        var low = _game.Add(Square(SKColors.Red, y: -0.2f));
        var high = _game.Add(new Node { Position = new(0, 0.2f) });
        // The order is set on the blue child, not on its parent, which matters once the parent
        // becomes a group.
        high.Add(Square(SKColors.Blue)).SortingOrder = 5;
        Assert.Equal(SKColors.Blue, Middle());

        // Inside a group the child's order of 5 no longer counts against outsiders. The group
        // competes with its own order and its place at y 0.2, so red, lower at -0.2, comes in
        // front.
        var group = high.AddComponent(new SortingGroup());
        Assert.Equal(SKColors.Red, Middle());

        group.SortingOrder = 1;
        Assert.Equal(SKColors.Blue, Middle());

        high.Active = false;
        // A mirrored, stretched sprite must still be drawn; its negative width may not make it
        // look empty or off screen.
        low.Scale = new(-1, 2);
        Assert.Equal(SKColors.Red, Middle());
    }

    [Fact]
    public void Sprites_of_one_texture_make_one_batch_and_those_off_screen_none()
    {
        var flock = _game.Add(new Node());
        for (var i = 0; i < 300; i++)
        {
            // Places and angles all differ, so neither may split the batch.
            flock.Add(Square(SKColors.Red, y: i / 100f)).Rotation = i;
        }

        // Called for its rendering alone; the colour is not used.
        Middle();
        Assert.Equal(1, _game.Game.Painter.DrawCalls);

        // Moving the parent is enough to take the whole flock out of view.
        flock.Position = new Vector2(100, 0);
        Middle();
        Assert.Equal(0, _game.Game.Painter.DrawCalls);
    }

    [Fact]
    public void Of_a_visual_that_reaches_out_of_the_screen_only_the_quads_on_screen_are_drawn()
    {
        List<Rect> drawn = [];
        _game.Game.Painter.QuadDrawn += (area, _) => drawn.Add(area);
        _game.Add(new Limbs(_square));

        Assert.Equal(SKColors.White, Middle());
        // Limbs as a whole touches the screen, so it is not skipped; its second quad has to be
        // dropped on its own.
        Assert.Equal([Limbs.OnScreen], drawn);
    }

    [Fact]
    public void A_sprite_joins_the_batch_of_its_texture_past_others_that_it_does_not_overlap()
    {
        _game.Add(new SpriteView(WhiteSquare()) { Tint = Color.FromRgb(0x0000FF) }).SortingOrder = 1;
        _game.Add(Square(SKColors.Red)).Position = new(-5, 0);
        // Drawn after blue because of its order 2, but at x 5 it touches nothing there, so it can
        // go back into the batch of the first red one: two calls.
        var last = _game.Add(Square(SKColors.Red));
        (last.Position, last.SortingOrder) = (new(5, 0), 2);
        Middle();
        Assert.Equal(2, _game.Game.Painter.DrawCalls);

        // Now it lies over blue and has to be drawn after it, which costs a third call.
        last.Position = default;
        Assert.Equal(SKColors.Red, Middle());
        Assert.Equal(3, _game.Game.Painter.DrawCalls);
    }

    /// <summary>
    /// The later sprite spans x 100 to 120. Fills at 60 and 20 leave it free to join the first
    /// sprite, though the one at 20 covers that first sprite; the fill at 110 lies beneath the
    /// later one and keeps them apart.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 0x0000FF)]
    [InlineData(20, 2, 0x0000FF)]
    [InlineData(110, 3, 0xFF0000)]
    public void A_sprite_joins_its_batch_past_a_fill_unless_it_covers_the_fill(
        float fillX, int drawCalls, uint colorOnTop)
    {
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        var painter = _game.Game.Painter;
        painter.Begin(surface.Canvas, Color.FromRgb(0));
        painter.Draw(_square, new Rect(10, 10, 20, 20), Matrix3x2.Identity, Color.FromRgb(0xFF0000));
        painter.Fill(new Rect(fillX, 20, 20, 20), Matrix3x2.Identity, Color.FromRgb(0x0000FF));
        painter.Draw(_square, new Rect(100, 10, 20, 20), Matrix3x2.Identity, Color.FromRgb(0xFF0000));
        painter.End();

        Assert.Equal(drawCalls, painter.DrawCalls);
        using var picture = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(picture);
        // The expected colours carry no alpha, so full opacity is added before comparing.
        Assert.Equal(0xFF000000 | colorOnTop, (uint)pixels.GetPixel((int)fillX + 5, 25));
    }

    /// <summary>
    /// The two green quads lie at opposite ends of a box from (0, 0) to (130, 80). A sprite at (60,
    /// 30) is inside that box but over neither quad, so it may join; one at (115, 65) overlaps the
    /// second quad and may not.
    /// </summary>
    [Theory]
    [InlineData(60, 30, 2)]
    [InlineData(115, 65, 3)]
    public void A_sprite_joins_its_batch_past_another_whose_sprites_lie_around_it_and_not_under_it(
        float x, float y, int drawCalls)
    {
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        var (painter, green) = (_game.Game.Painter, WhiteSquare());
        painter.Begin(surface.Canvas, Color.FromRgb(0));
        painter.Draw(_square, new Rect(30, 10, 20, 20), Matrix3x2.Identity, Color.FromRgb(0xFF0000));
        painter.Draw(green, new Rect(0, 0, 20, 20), Matrix3x2.Identity, Color.FromRgb(0x00FF00));
        painter.Draw(green, new Rect(110, 60, 20, 20), Matrix3x2.Identity, Color.FromRgb(0x00FF00));
        painter.Draw(_square, new Rect(x, y, 20, 20), Matrix3x2.Identity, Color.FromRgb(0xFF0000));
        painter.End();

        Assert.Equal(drawCalls, painter.DrawCalls);
        using var picture = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(picture);
        Assert.Equal(SKColors.Red, pixels.GetPixel((int)x + 5, (int)y + 5));
        Assert.Equal(SKColors.Lime, pixels.GetPixel(10, 10));
    }

    [Fact]
    public void A_fill_waits_for_the_batches_before_it_even_when_it_covers_only_one()
    {
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        var painter = _game.Game.Painter;
        painter.Begin(surface.Canvas, Color.FromRgb(0));
        painter.Draw(_square, new Rect(10, 10, 20, 20), Matrix3x2.Identity, Color.FromRgb(0xFF0000));
        painter.Draw(WhiteSquare(), new Rect(20, 20, 20, 20), Matrix3x2.Identity, Color.FromRgb(0x00FF00));
        // Overlaps the green quad but not the red one. Green itself lies over red, so both must be
        // drawn before the fill.
        painter.Fill(new Rect(35, 35, 20, 20), Matrix3x2.Identity, Color.FromRgb(0x0000FF));
        painter.Draw(_square, new Rect(100, 10, 20, 20), Matrix3x2.Identity, Color.FromRgb(0xFF0000));
        painter.End();

        using var picture = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(picture);
        Assert.Equal(SKColors.Lime, pixels.GetPixel(25, 25));
        Assert.Equal(SKColors.Blue, pixels.GetPixel(37, 37));
        Assert.Equal(SKColors.Red, pixels.GetPixel(110, 15));
        // Red with its late sprite, green, and the fill: the last sprite still joins the first
        // batch.
        Assert.Equal(3, painter.DrawCalls);
    }

    /// <summary>
    /// Quads that each overlap the last few, of pictures taken in turn, or fills between them: each is a batch of its
    /// own, more than the painter keeps open. Whichever it has to draw early, each must end above those before it.
    /// </summary>
    [Theory]
    [InlineData(16, 2, false)]
    [InlineData(17, 2, false)]
    [InlineData(32, 2, false)]
    [InlineData(33, 3, false)]
    [InlineData(40, 5, false)]
    [InlineData(17, 2, true)]
    [InlineData(40, 3, true)]
    public void What_is_drawn_later_ends_on_top_however_many_batches_are_open(int count, int pictures, bool fills)
    {
        // Quads are 20 wide and begin 5 apart, so each overlaps the three that follow it.
        const int Step = 5;
        using var surface = SKSurface.Create(new SKImageInfo((count * Step) + 20, 20));
        Sprite[] atlases = [.. Enumerable.Range(0, pictures).Select(_ => WhiteSquare())];
        var painter = _game.Game.Painter;
        painter.Begin(surface.Canvas, Color.FromRgb(0));
        for (var i = 0; i < count; i++)
        {
            // The number of the quad goes into the red channel above 0x40, so a pixel tells which
            // quad it shows. At most 39 is added, which stays within the byte.
            var (area, color) = (new Rect(i * Step, 0, 4 * Step, 20), Color.FromRgb(0x404040 + ((uint)i << 16)));
            if (fills && i % 3 == 2)
            {
                painter.Fill(area, Matrix3x2.Identity, color);
            }
            else
            {
                // With at least two pictures in turn, neighbours never share a texture, and a quad
                // that returns to an earlier texture overlaps those drawn between. None can join
                // an open batch.
                painter.Draw(atlases[i % pictures], area, Matrix3x2.Identity, color);
            }
        }

        painter.End();

        // Where a quad begins it is under those after it, and over the three before.
        using var picture = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(picture);
        // Two pixels in from its left edge, quad i is the latest that reaches there, so taking off
        // 0x40 must give back 0, 1, 2 and so on.
        var onTop = Enumerable.Range(0, count).Select(i => pixels.GetPixel((i * Step) + 2, 10).Red - 0x40);
        Assert.Equal(Enumerable.Range(0, count), onTop);
        Assert.Equal(count, painter.DrawCalls);
    }

    private static Sprite WhiteSquare()
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColors.White);
        return new("square", SKImage.FromBitmap(bitmap), SKRect.Create(8, 8), new(200));
    }

    /// <summary>
    /// The mask strips the alpha byte, leaving the plain RGB value that FromRgb is given
    /// throughout.
    /// </summary>
    private SpriteView Square(SKColor color, float y = 0) =>
        new(_square) { Tint = Color.FromRgb((uint)color & 0xFFFFFF), Position = new(0, y) };

    /// <summary>
    /// Renders a new frame at each call, so changes made to nodes since the last one show. The
    /// point is the centre of the 160 × 90 screen.
    /// </summary>
    private SKColor Middle()
    {
        using var picture = _game.Render();
        return picture.GetPixel(80, 45);
    }

    /// <summary>Two squares, of which one is far beyond the right edge of the screen.</summary>
    private sealed class Limbs(Sprite sprite) : Visual
    {
        public static readonly Rect OnScreen = new(-0.5f, -0.5f, 1, 1);

        /// <summary>
        /// Wide enough to take in the far quad, which ends at x 91.
        /// </summary>
        public override Rect Bounds => new(-0.5f, -0.5f, 100, 1);

        protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint)
        {
            painter.Draw(sprite, OnScreen, toScreen, tint);
            painter.Draw(sprite, OnScreen with { X = 90 }, toScreen, tint);
        }
    }
}
