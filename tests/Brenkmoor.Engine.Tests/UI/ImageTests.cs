/*
 * Checks what images look like and how large they become. Widgets are shown through the base
 * class; the tests then either render the game to a bitmap and read single pixels, or compare the
 * rectangles of widgets on the screen. Pixels that no widget covers are expected to be black.
 */
using System.Numerics;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.UI;
using SkiaSharp;
using static Brenkmoor.Engine.UI.Widgets;

namespace Brenkmoor.Engine.Tests.UI;

public sealed class ImageTests : UiTest
{
    private static readonly Color Red = new(1, 0, 0);

    /// <param name="expected">The top left, top right, bottom left and bottom right quarters.</param>
    [Theory]
    [InlineData(FillDirection.Rightward, 0.5f, "#.#.")]
    [InlineData(FillDirection.Leftward, 0.5f, ".#.#")]
    [InlineData(FillDirection.Upward, 0.5f, "..##")]
    [InlineData(FillDirection.Downward, 0.5f, "##..")]
    [InlineData(FillDirection.Rightward, float.NaN, "....")]
    public void A_partly_filled_image_shows_that_part(FillDirection direction, float amount, string expected)
    {
        // A fill amount that is not a number shows nothing, rather than all of the image.
        Show(new Image(Red) { FillDirection = direction, FillAmount = amount }.Size(100));

        using var bitmap = Game.Render();

        // The samples lie in the middle of each quarter of the 100 by 100 image, well away from
        // the edges of the fill. Their order is that of the pattern, so "#.#." means the left
        // half.
        SKColor[] quarters =
            [bitmap.GetPixel(25, 25), bitmap.GetPixel(75, 25), bitmap.GetPixel(25, 75), bitmap.GetPixel(75, 75)];
        Assert.Equal(expected, string.Concat(quarters.Select(pixel => pixel == SKColors.Red ? '#' : '.')));
    }

    [Fact]
    public void Alpha_grey_and_clipping_hold_for_a_subtree()
    {
        var child = Image(Red).Size(200).At(Anchor.TopLeft);
        // Fading sits on the inner group, grey and clipping on the outer one, so the pixel shows
        // whether effects from different levels add up on the same child.
        Show(Overlay(Overlay(child).Faded(0.5f)).Size(100).Clipped().With(group => group.Grey = 1));

        using var bitmap = Game.Render();

        var pixel = bitmap.GetPixel(50, 50);
        // Red turned to grey keeps about 0.3 of its brightness and half of that after fading: 255
        // * 0.3 * 0.5 is about 38.
        Assert.InRange(pixel.Red, 36, 40);
        Assert.Equal(pixel.Red, pixel.Green);
        // This point lies within the child, which is 200 wide, but outside the clipped 100.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(150, 50));
    }

    [Fact]
    public void A_picture_keeps_its_shape_and_a_panel_grows_around_its_content()
    {
        var wide = Disc(Red) with { Size = new Vector2(200, 100) };
        Image byHeight, byWidth;
        // The picture is twice as wide as high, so a height of 30 gives a width of 60 and a width
        // of 80 gives a height of 40.
        var column = Column(byHeight = Image(wide).Height(30), byWidth = Image(wide).Width(80));

        var panel = Show(Image(Disc(Red, border: 31), column).Padded(10));

        // The column is as wide as its widest child, 80, and the narrower picture is centred in
        // it: 10 + (80 - 60) / 2 = 20.
        AssertOnScreen(byHeight, 20, 10, 60, 30);
        AssertOnScreen(byWidth, 10, 40, 80, 40);
        // 80 by 70 of content with 10 of padding on each side.
        AssertOnScreen(panel, 0, 0, 100, 90);
    }

    [Fact]
    public void The_shine_lights_the_picture_and_nothing_around_it()
    {
        Show(new Image(Disc(Red)) { Shines = true }.Size(200));
        // The shine moves with time, and at this moment it has to be crossing the middle row.
        Game.Run(0.42);

        using var bitmap = Game.Render();

        // The picture is pure red, so green in its middle row can come only from the shine. The
        // top row lies around the disc and must stay black.
        Assert.Contains(Enumerable.Range(0, 200), x => bitmap.GetPixel(x, 100).Green > 100);
        Assert.All(Enumerable.Range(0, 200), x => Assert.Equal(SKColors.Black, bitmap.GetPixel(x, 0)));
    }
}
