using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.Core;

public sealed class TexturePageTests
{
    [Theory]
    [InlineData(764, 200, true)]
    [InlineData(765, 200, false)]
    [InlineData(40, 900, false)]
    [InlineData(680, 240, true)] // a building of the farm's usual view
    [InlineData(628, 334, false)] // the same, nearer: more than a fifth of a page
    [InlineData(452, 455, true)]
    [InlineData(453, 455, false)]
    public void A_copy_longer_than_three_quarters_of_a_page_or_larger_than_a_fifth_has_a_texture_of_its_own(
        int width, int height, bool onPage) =>
        Assert.Equal(onPage, TexturePage.Fits(new(width, height)));

    /// <summary>Each texel of a 3 × 2 picture is its own colour; the frame is two texels wide.</summary>
    [Theory]
    [InlineData(2, 2, 0, 0)] // the picture's own corner
    [InlineData(4, 3, 2, 1)]
    [InlineData(0, 0, 0, 0)] // the frame's corners repeat the picture's
    [InlineData(6, 5, 2, 1)]
    [InlineData(6, 0, 2, 0)]
    [InlineData(3, 0, 1, 0)] // above and below, the edge rows
    [InlineData(3, 5, 1, 1)]
    [InlineData(0, 3, 0, 1)] // beside, the edge columns
    [InlineData(5, 2, 2, 0)]
    public void A_copy_on_a_page_is_framed_by_its_own_edge_texels(int x, int y, int pictureX, int pictureY)
    {
        using var source = new SKBitmap(3, 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var (row, column) = (0, 0); row < 2; (row, column) = column == 2 ? (row + 1, 0) : (row, column + 1))
        {
            source.SetPixel(column, row, new SKColor((byte)(40 * column), (byte)(100 * row), 7));
        }

        using var picture = SKImage.FromBitmap(source);
        using var framed = TexturePage.Framed(picture);

        Assert.Equal((7, 6), (framed.Width, framed.Height));
        Assert.Equal(source.GetPixel(pictureX, pictureY), framed.GetPixel(x, y));
    }

    [Fact]
    public void The_picture_inside_its_frame_is_the_picture()
    {
        using var source = new SKBitmap(5, 3, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var i = 0; i < 15; i++)
        {
            source.SetPixel(i % 5, i / 5, new SKColor((byte)(17 * i), (byte)(255 - (9 * i)), 3));
        }

        using var picture = SKImage.FromBitmap(source);
        using var framed = TexturePage.Framed(picture);
        using var inside = TexturePage.Inside(framed);
        using var read = SKBitmap.FromImage(inside);

        Assert.Equal((5, 3), (inside.Width, inside.Height));
        Assert.Equal(source.Pixels, read.Pixels);
    }
}
