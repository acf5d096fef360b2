/*
 * Checks the hit test of a sprite, which takes a point in fractions of its region with y pointing
 * up and tells whether the picture is opaque there. HalfSolid, shared by the first two tests, is a
 * region cut from a larger texture; the last test attaches an opacity mask to an encoded picture
 * and compares the answers with the bitmap it came from.
 */
using System.Numerics;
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
        // The first question is asked outside the measurement, so that work done once is not
        // counted.
        HalfSolid.IsSolidAt(new(0.5f));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var solid = 0;
        for (var step = 0; step < 100; step++)
        {
            solid += HalfSolid.IsSolidAt(new(step / 100f, 0.5f)) ? 1 : 0;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Steps 0 to 49 fall in the faint left half and 50 to 99 in the solid right half.
        Assert.Equal(50, solid);
    }

    [Fact]
    public void A_picture_decoded_for_the_card_answers_from_its_mask_by_the_middle_of_each_square()
    {
        using var bitmap = new SKBitmap(37, 21, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // The cast wraps at 256, so alpha jumps between neighbours: at (5, 2) it is 185 +
                // 202 = 387, which becomes 131 and counts as solid.
                bitmap.SetPixel(x, y, SKColors.Green.WithAlpha((byte)((x * 37) + (y * 101))));
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var picture = SKImage.FromEncodedData(png);
        // Ties the mask to this very picture object, before the sprite is asked anything.
        OpacityMask.Note(picture, OpacityMask.Of(bitmap)!);
        var sprite = new Sprite("mask", picture, SKRect.Create(37, 21), new(37, 21));

        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Squares are 4 × 4 texels and answer by the texel 2 in from their start, held to
                // the last column and row: x = 36 gives 38, cut to 36.
                var middle = (Math.Min(((x / 4) * 4) + 2, 36), Math.Min(((y / 4) * 4) + 2, 20));
                // The centre of the texel, with y turned over because bitmap rows count downward.
                var place = new Vector2((x + 0.5f) / 37, 1 - ((y + 0.5f) / 21));
                Assert.Equal(bitmap.GetPixel(middle.Item1, middle.Item2).Alpha > 127, sprite.IsSolidAt(place));
            }
        }

        Assert.False(sprite.IsSolidAt(new(1.5f, 0.5f)));
    }

    private static Sprite MakeHalfSolid()
    {
        // The texture around the region is opaque, so that a texel read outside it would count as solid.
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(SKColors.Blue);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Src replaces the blue beneath. Ordinary blending over an opaque colour would leave
            // alpha at 255 and the left half solid.
            using var faint = new SKPaint { Color = SKColors.Blue.WithAlpha(100), BlendMode = SKBlendMode.Src };
            canvas.DrawRect(SKRect.Create(10, 10, 10, 20), faint);
        }

        return new("half", SKImage.FromBitmap(bitmap), SKRect.Create(10, 10, 20, 20), new(20));
    }
}
