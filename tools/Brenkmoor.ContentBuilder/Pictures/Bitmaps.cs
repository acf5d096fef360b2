/*
 * Creates, decodes and encodes bitmaps, all as premultiplied RGBA with 8 bits a channel, so
 * pictures and pages can be drawn onto each other without a change of format.
 */
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Pictures;

/// <summary>Bitmaps in the one pixel format that the builder works in.</summary>
public static class Bitmaps
{
    private static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    public static SKBitmap Create(int width, int height)
    {
        var bitmap = new SKBitmap(Format(width, height));
        // Drawings and page cells seldom cover every pixel, and the rest must stay clear.
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public static SKBitmap Decode(byte[] png)
    {
        // The wanted format includes a size, so the picture's own is read first.
        var size = SKBitmap.DecodeBounds(png);
        return SKBitmap.Decode(png, Format(size.Width, size.Height));
    }

    public static byte[] ToPng(this SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(Quick)!;
        return data.ToArray();
    }

    private static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
