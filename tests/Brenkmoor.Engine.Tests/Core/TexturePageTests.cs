using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.Core;

public sealed class TexturePageTests
{
    [Theory]
    [InlineData(764, 300, true)]
    [InlineData(765, 300, false)]
    [InlineData(40, 900, false)]
    public void A_copy_larger_than_three_quarters_of_a_page_has_a_texture_of_its_own(int width, int height, bool onPage) =>
        Assert.Equal(onPage, TexturePage.Fits(new(width, height)));
}
