using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.Core;

public sealed class SpriteTests
{
    /// <summary>The right half of a region in the middle of its texture is opaque, the left half nearly clear.</summary>
    private static readonly Sprite HalfSolid = MakeHalfSolid();

    [Theory]
    [InlineData(0.75f, 0.5f, true)]
    [InlineData(0.25f, 0.5f, false)]
    [InlineData(0.9f, 0.1f, true)]
    [InlineData(0.1f, 0.9f, false)]
    public void Only_the_opaque_part_of_the_region_is_solid(float x, float y, bool isSolid) =>
        Assert.Equal(isSolid, HalfSolid.IsSolidAt(new(x, y)));

    [Fact]
    public void Asking_allocates_nothing()
    {
        HalfSolid.IsSolidAt(new(0.5f));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var solid = 0;
        for (var step = 0; step < 100; step++)
        {
            solid += HalfSolid.IsSolidAt(new(step / 100f, 0.5f)) ? 1 : 0;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(50, solid);
    }

    private static Sprite MakeHalfSolid()
    {
        // The texture around the region is opaque, so that a texel read outside it would count as solid.
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(SKColors.Blue);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var faint = new SKPaint { Color = SKColors.Blue.WithAlpha(100), BlendMode = SKBlendMode.Src };
            canvas.DrawRect(SKRect.Create(10, 10, 10, 20), faint);
        }

        return new("half", SKImage.FromBitmap(bitmap), SKRect.Create(10, 10, 20, 20), new(20));
    }
}
