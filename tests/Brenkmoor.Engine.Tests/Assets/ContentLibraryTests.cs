/*
 * Checks two promises of the content code: names reach nothing outside the content folder, and
 * pictures packed on pages stay apart. The second is tried on random sets of sizes by CsCheck,
 * which looks for a smaller failing set when one fails.
 */
using Brenkmoor.Engine.Assets;
using CsCheck;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.Assets;

public sealed class ContentLibraryTests
{
    [Fact]
    public void A_name_cannot_lead_out_of_the_content()
    {
        var content = ContentLibrary.Packaged;

        // Shows that the content is there, without which the nulls below would prove nothing.
        Assert.True(File.Exists(content.ExtraBoldFontPath));
        Assert.Null(content.TryReadText("../Brenkmoor.Engine.dll"));
        // Path.Combine drops its first part when the second is a full path, so such a name needs
        // refusing as much as one with dots.
        Assert.Null(content.TryReadText(Path.Combine(AppContext.BaseDirectory, "Brenkmoor.Engine.dll")));
    }

    [Fact]
    public void Packed_pictures_lie_within_their_pages_and_never_overlap() =>
        Gen.Select(Gen.Int[1, 90], Gen.Int[1, 90], (x, y) => new SKSizeI(x, y)).Array[1, 40].Sample(sizes =>
        {
            var layout = PagePacker.Arrange(sizes, 128);

            var placed = layout.Places
                .Zip(sizes, (place, size) => (place.Page, Box: SKRectI.Create(place.Corner, size)))
                .ToList();
            Assert.All(layout.Pages, page => Assert.InRange(Math.Max(page.Width, page.Height), 1, 128));
            Assert.All(placed, one =>
            {
                Assert.True(SKRectI.Create(layout.Pages[one.Page]).Contains(one.Box));
                // A box intersects itself, so exactly one match means that no other overlaps it;
                // boxes that merely touch don't count.
                Assert.Single(placed, other => other.Page == one.Page && other.Box.IntersectsWith(one.Box));
            });
        });
}
