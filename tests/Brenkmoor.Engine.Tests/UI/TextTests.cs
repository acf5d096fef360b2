/*
 * Checks text from markup to pixels: which tags are recognised, how labels and world text fit
 * their space, how moving letters are placed, and what a resting screen allocates. The layout
 * tests render a frame and measure the rectangle of pixels that are not black, through Pixels and
 * Ink. The GlyphRuns tests work on matrices alone, and the label that grows in shows the same
 * behaviour on screen. Placement depends on what was drawn before, so the number and order of
 * renders matter in that test.
 */
using System.Numerics;
using Brenkmoor.Engine.Text;
using Brenkmoor.Engine.UI;
using SkiaSharp;
using static Brenkmoor.Engine.UI.Widgets;

namespace Brenkmoor.Engine.Tests.UI;

public sealed class TextTests : UiTest
{
    [Theory]
    [InlineData("<color=#F00><b>a</b></color> <u>b</u><sprite name=gold>", "a b")]
    [InlineData("<color=\"red\">a</color></color><color=blue>b", "ab")]
    [InlineData("1 < 2 <3 <i>a</i> <color=nope> <> <", "1 < 2 <3 <i>a</i> <color=nope> <> <")]
    [InlineData("<<b>>", "<>")]
    public void Known_tags_are_markup_and_the_rest_is_text(string rich, string plain)
    {
        Assert.Equal(plain, RichText.Plain(rich));
        // Literal text must survive a round trip unchanged inside real markup, even when it
        // contains tags or ends in "<lt>" itself.
        Assert.Equal($"{rich}<lt>", RichText.Plain($"<b>{RichText.Literal(rich + "<lt>")}</b>"));
    }

    [Theory]
    [InlineData("Wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww", true, TextOverflow.Shrink)]
    [InlineData("Nâng cấp nhà kho để chứa được nhiều nông sản hơn nữa", true, TextOverflow.Shrink)]
    [InlineData("Nâng cấp nhà kho để chứa được nhiều nông sản hơn nữa", true, TextOverflow.Ellipsis)]
    [InlineData("Nâng cấp nhà kho để chứa được nhiều nông sản hơn nữa", false, TextOverflow.Shrink)]
    public void A_long_text_fills_its_box_and_stays_inside(string text, bool wraps, TextOverflow overflow)
    {
        var label = new Label(text, Body.Outlined(4, Color.White)) { Wraps = wraps, Overflow = overflow };
        // The padding of 100 puts the label's box at 100 to 400 across and 100 to 210 down.
        Show(Overlay(label.Size(300, 110)).Padded(100));

        var ink = Ink();

        // The intersection equals the ink only if the ink lies wholly within the box, with one
        // pixel to spare on each side. The outline counts as ink too.
        Assert.Equal(ink, ink.Intersect(new Rect(99, 99, 302, 112)));
        Assert.True(ink.Width > 220, $"Only {ink} is used.");
    }

    [Fact]
    public void World_text_wraps_at_its_width_and_is_drawn_within_its_bounds()
    {
        var text = Game.Add(new WorldText("Chào buổi sáng, hàng xóm!", Body) { MaxWidth = 4, Align = Anchor.Bottom });

        // World bounds are turned into screen pixels so that they can be compared with the ink.
        var bounds = text.WorldBounds.Transform(Game.Game.Camera.WorldToScreenMatrix);
        var ink = Ink();

        // The text breaks into two lines of 0.52 world units each.
        Assert.Equal(2 * 0.52, text.PreferredSize.Y, 0.001);
        Assert.InRange(ink.Width, bounds.Width - 8, bounds.Width + 2);
        // The text stands on its bottom anchor at the middle of the screen, y 540, so its lowest
        // ink ends at or just above that row.
        Assert.InRange(ink.MaxY, 525, 541);
    }

    [Theory]
    [InlineData(1, 0, 10.3f, 20.7f, 1)]
    [InlineData(0.45f, 0, 300, 200, 0.4204f)]
    [InlineData(3, 30, -40.5f, 7.2f, 2.8284f)]
    [InlineData(-0.7f, 0, 0.49f, 0.51f, 0.7071f)]
    public void Letters_in_motion_are_drawn_at_whole_pixels_and_a_shared_size_around_their_middle(
        float scale, float degrees, float x, float y, float drawnScale)
    {
        var middle = new Vector2(3, -1);
        // The y scale is negative for either sign of scale, since world y runs up and screen y
        // down. A negative scale therefore mirrors x as well and makes the determinant positive.
        var toScreen = Matrix3x2.CreateScale(scale, -Math.Abs(scale)) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(x, y);

        var drawn = GlyphRuns.Settle(toScreen, middle);

        // The root of the determinant is the uniform scale. The expected sizes are 2 to the powers
        // 0, -1.25, 1.5 and -0.5, so that 0.45 is drawn at 0.4204 and 3 at 2.8284.
        Assert.Equal(drawnScale, MathF.Sqrt(Math.Abs(drawn.GetDeterminant())), 0.001f);
        Assert.Equal(MathF.Sign(toScreen.GetDeterminant()), MathF.Sign(drawn.GetDeterminant()));
        Assert.Equal(MathF.Atan2(toScreen.M12, toScreen.M11), MathF.Atan2(drawn.M12, drawn.M11), 0.001f);
        Assert.Equal((MathF.Round(drawn.M31), MathF.Round(drawn.M32)), (drawn.M31, drawn.M32));
        // Rounding moves each axis by at most half a pixel, and the diagonal of that is about
        // 0.707.
        Assert.True(Vector2.Distance(Vector2.Transform(middle, toScreen), Vector2.Transform(middle, drawn)) <= 0.71f);
    }

    [Fact]
    public void Letters_are_drawn_where_they_belong_when_first_drawn_and_when_they_stay_put()
    {
        using var letters = new GlyphRuns();
        var (here, there) = (Matrix3x2.CreateTranslation(10.5f, 3.25f), Matrix3x2.CreateScale(0.6f));

        // Place remembers the last matrix. The first one and any repeated one come back exactly,
        // even with the fractional offset of 10.5; a changed one comes back settled until it is
        // seen again.
        Assert.Equal(
            [here, here, GlyphRuns.Settle(there, Vector2.One), there],
            new[] { here, here, there, there }.Select(toScreen => letters.Place(toScreen, Vector2.One)));
    }

    [Fact]
    public void A_label_that_grows_in_is_drawn_exactly_once_it_has_stopped()
    {
        var label = Show(new Label("Harvest the wheat", Body).Size(600, 80).Padded(200));
        var (still, pixels) = (Ink(), Pixels());
        // The last scale is 1, so the Ink call of that round draws the label once at its final
        // size. The render after the loop then finds it unmoved and must match the first picture
        // pixel for pixel.
        foreach (var scale in new[] { 0.5f, 0.8f, 0.93f, 1 })
        {
            label.Scale = new(scale);
            Game.Step();
            var moving = Ink();
            // A moving label is drawn at a shared size, so its width may be off by a factor of up
            // to MostGrowth either way.
            Assert.InRange(
                moving.Width / still.Width, (scale / GlyphRuns.MostGrowth) - 0.01f, (scale * GlyphRuns.MostGrowth) + 0.01f);
        }

        Assert.Equal(pixels, Pixels());
    }

    [Fact]
    public void A_screen_at_rest_allocates_next_to_nothing()
    {
        Show(Gallery());
        Game.Move(new(300, 300));
        Game.Run(0.4);
        Game.Picture("widgets");
        using var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);

        // The least of several frames: what a screen allocates at rest it allocates in every one, where a frame of a
        // busy test run can also pay once for something that the runtime makes the first time it is needed.
        Assert.InRange(Enumerable.Range(0, 5).Min(_ =>
        {
            // The counter covers the current thread only, so work done on other threads does not
            // show up here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Game.Step(0.01f);
            Game.Game.Draw(canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }), 0, 256);
    }

    private static Widget Gallery()
    {
        var brown = Color.FromRgb(0x5B3A24);
        var title = new TextStyle(56, Color.White, FontWeight.ExtraBold).Outlined(5, brown);
        var (paper, well) = (Disc(Color.FromRgb(0xFEEEC6), 31), Disc(Color.FromRgb(0xE3C68D), 31));
        var (green, ball) = (Disc(Color.FromRgb(0x65D441), 31), Disc(Color.FromRgb(0xF9191A)));
        var field = new TextField(Body, Image(well).Stretch()) { Text = "nông trại" }.Padded(32, 8);
        var list = HorizontalList(gap: 16).WithItems(
            () => Image(well, Label(title)).Size(200, 140),
            (item, index) => item.FindAll<Label>().First().Text = $"{index}");
        // Twenty items of 200 with gaps of 16 come to 4304, far wider than the gallery, so the
        // list has to leave some out of view.
        list.SetCount(20);
        return Image(paper, Column(gap: 20,
            Label("Ẩn Ễ Ỗ nông trại <color=yellow>Brenkmoor</color> <u>link</u>", title),
            Label("Pay <b>1.250</b> <sprite name=gold> or <color=#F9191A>go <u>without</u></color>: 农场 ★", Body),
            Row(gap: 16,
                Image(green, Label("Nâng cấp nhà kho", title)).Padded(24, 8).Size(360, 100),
                Image(green, Label("Greyed", title)).Padded(24, 8).With(button => button.Grey = 1),
                Image(green, Label("Faded", title)).Padded(24, 8).Faded(0.5f),
                Label("A text that is far too long to be shown in this small box", Body).Size(240, 60),
                Image(ball).Size(96).With(image => image.Shines = true),
                Image(ball).Size(120, 64).Drawn(ImageMode.Repeated).With(image => image.RepeatCount = new(4, 2))),
            Row(gap: 16, [.. new[] { 0.03f, 0.5f, 1 }.Select(amount =>
                Image(well, Image(green).With(image => image.FillAmount = amount)).Padded(6).Fill())]),
            field,
            list.Fill())).Padded(40).Size(1600, 760);
    }

    private SKColor[] Pixels()
    {
        using var bitmap = Game.Render();
        return bitmap.Pixels;
    }

    /// <summary>The screen rectangle around everything that is drawn.</summary>
    private Rect Ink()
    {
        // The row and column arithmetic relies on the test screen being 1920 pixels wide. On a
        // wholly black screen Aggregate has nothing to join and throws.
        var pixels = Pixels();
        return Enumerable.Range(0, pixels.Length)
            .Where(index => pixels[index] != SKColors.Black)
            .Select(index => new Rect(index % 1920, index / 1920, 1, 1))
            .Aggregate((a, b) => a.Union(b));
    }
}
