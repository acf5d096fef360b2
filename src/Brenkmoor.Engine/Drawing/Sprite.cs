using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>A picture: a region of a texture, with the size that it was designed at.</summary>
/// <param name="Source">The region, in texels.</param>
/// <param name="Size">In design pixels, whatever resolution the texture has.</param>
public sealed record Sprite(string Name, SKImage Texture, SKRect Source, Vector2 Size)
{
    /// <summary>Design pixels to the world unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>A small file can claim any size, and would get the memory for it.</summary>
    private const int LongestSide = 4096;

    private static readonly SKImageInfo OneOpacity = new(1, 1, SKColorType.Alpha8);

    /// <summary>The point that stands on a node's origin: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The edges that keep their size when the sprite is drawn sliced, in design pixels.</summary>
    public Insets Border { get; init; }

    public Vector2 WorldSize => Size / PixelsPerUnit;

    /// <summary>
    /// Whether the picture is mostly opaque at a place, which is measured like the pivot. A picture that has been decoded
    /// for the graphics card answers from its <see cref="OpacityMask"/>; of any other only the texel's opacity is read,
    /// into the stack, as a tap asks it of every part of a figure.
    /// </summary>
    public unsafe bool IsSolidAt(Vector2 place)
    {
        var texel = new Vector2(Source.Left + (place.X * Source.Width), Source.Bottom - (place.Y * Source.Height));
        if (OpacityMask.Of(Texture) is { } mask)
        {
            return mask.IsSolidAt((int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y));
        }

        byte alpha = 0;
        return Texture.ReadPixels(OneOpacity, (IntPtr)(&alpha), OneOpacity.RowBytes, (int)texel.X, (int)texel.Y)
            && alpha > byte.MaxValue / 2;
    }

    /// <summary>A sprite over a whole picture file; null when the bytes are no picture, or only part of one.</summary>
    public static Sprite? Decode(string name, ReadOnlySpan<byte> bytes)
    {
        using var data = bytes.IsEmpty ? null : SKData.CreateCopy(bytes);
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide)
        {
            return null;
        }

        using var pixels = new SKBitmap();
        var format = codec.Info.WithColorType(SKImageInfo.PlatformColorType).WithAlphaType(SKAlphaType.Premul);
        if (!pixels.TryAllocPixels(format) || codec.GetPixels(format, pixels.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        // The image then shares the pixels instead of copying them.
        pixels.SetImmutable();
        var image = SKImage.FromBitmap(pixels);
        return new(name, image, SKRect.Create(image.Width, image.Height), new(image.Width, image.Height));
    }
}
