using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.Skeletons;

/// <summary>A copy of a skin whose pictures all lie on one texture of its own, so that it draws as one batch.</summary>
public sealed class RepackedSkin : Skin, IDisposable
{
    /// <summary>
    /// Quick rather than small: a farm dresses scores of workers as it opens, and even so their pictures take a
    /// tenth of the room that their pixels would.
    /// </summary>
    private static readonly SKPngEncoderOptions QuickFile = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 1);

    /// <summary>Pictures that don't fit into <paramref name="maxSide"/> squared are shrunk until they do.</summary>
    public RepackedSkin(string name, Skin source, int maxSide = 1024, int spacing = 2)
        : base(name)
    {
        var trimmed = source.Attachments.Select(each => (each.Key, Value: Trim(each.Value))).ToList();
        var sprites = trimmed.Select(each => each.Value.Sprite).OfType<Sprite>().Distinct().ToList();
        var (regions, size) = Arrange(sprites, maxSide, spacing);
        using var surface = SKSurface.Create(Format(size));
        foreach (var (sprite, region) in regions)
        {
            surface.Canvas.DrawImage(sprite.Texture, sprite.Source, region, new SKSamplingOptions(SKFilterMode.Linear));
        }

        Texture = Compress(surface);
        foreach (var (key, attachment) in trimmed)
        {
            var moved = attachment.Sprite is { } old ? old with { Texture = Texture, Source = regions[old] } : null;
            Set(key.Slot, key.Name, attachment with { Sprite = moved });
        }
    }

    /// <summary>Kept compressed, like an atlas page, and decoded by whoever draws it.</summary>
    public SKImage Texture { get; }

    /// <summary>Frees the texture and empties the skin, so a skeleton that still wears it shows its default.</summary>
    public void Dispose()
    {
        Clear();
        Texture.Dispose();
    }

    /// <summary>The file holds the very pixels drawn, since premultiplied ones come back whole from straight ones.</summary>
    private static SKImage Compress(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        using var file = pixels.Encode(QuickFile);
        return SKImage.FromEncodedData(file);
    }

    private static SKImageInfo Format(SKSizeI size) =>
        new(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static Attachment Trim(Attachment attachment)
    {
        if (attachment is not { Sprite: { } sprite, Area: var area })
        {
            return attachment;
        }

        var source = SKRectI.Round(sprite.Source);
        using var pixels = new SKBitmap(Format(source.Size));
        sprite.Texture.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, source.Left, source.Top);
        var drawn = PagePacker.DrawnBounds(pixels);
        if (drawn.IsEmpty)
        {
            return attachment with { Sprite = null };
        }

        var texel = area.Size / new Vector2(source.Width, source.Height);
        var corner = new Vector2(drawn.Left, source.Height - drawn.Bottom);
        drawn.Offset(source.Location);
        return attachment with
        {
            Sprite = sprite with { Source = drawn },
            Area = new(area.Min + (corner * texel), new Vector2(drawn.Width, drawn.Height) * texel),
        };
    }

    private static (Dictionary<Sprite, SKRect> Regions, SKSizeI Size) Arrange(
        List<Sprite> sprites, int maxSide, int spacing)
    {
        var gap = new SKSizeI(spacing, spacing);
        for (var scale = 1f; scale > 0.001f; scale *= 0.85f)
        {
            var sizes = sprites.ConvertAll(sprite => new SKSizeI(
                (int)MathF.Ceiling(sprite.Source.Width * scale), (int)MathF.Ceiling(sprite.Source.Height * scale)));
            var layout = PagePacker.Arrange(sizes.ConvertAll(size => size + gap), maxSide - spacing);
            var page = layout.Pages.FirstOrDefault() + gap;
            if (layout.Pages.Count <= 1 && Math.Max(page.Width, page.Height) <= maxSide)
            {
                return (sprites.Index().ToDictionary(
                    each => each.Item,
                    each => SKRect.Create(layout.Places[each.Index].Corner + gap, sizes[each.Index])), page);
            }
        }

        throw new ArgumentException($"{sprites.Count} pictures don't fit on a texture of {maxSide} pixels.");
    }
}
