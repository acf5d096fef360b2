using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.Core;

public sealed class TexturePageTests
{
    [Theory]
    [InlineData(508, 300, true)]
    [InlineData(509, 300, false)]
    [InlineData(40, 600, false)]
    public void A_copy_larger_than_half_a_page_has_a_texture_of_its_own(int width, int height, bool onPage) =>
        Assert.Equal(onPage, TexturePage.Fits(new(width, height)));
}
