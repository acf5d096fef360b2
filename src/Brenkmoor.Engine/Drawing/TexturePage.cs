using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>
/// A texture on the graphics card that holds the copies of many of the world's pictures, so that their sprites draw as
/// one batch: a software renderer pays for every texture that a frame draws from, however little it takes of it.
/// </summary>
/// <remarks>
/// Skia writes no part of a texture but by drawing into it, and one that it draws into is slow for such a renderer to
/// sample, so copies are written with the driver's own calls.
/// </remarks>
internal sealed unsafe class TexturePage : IDisposable
{
    public const int Side = 1024;

    /// <summary>
    /// Each copy is framed by its own edge texels, so that what is sampled beside it is what it would clamp to alone,
    /// and ground drawn edge to edge shows no seams.
    /// </summary>
    private const int Gutter = 2;

    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Rgba8 = 0x8058;
    private const uint UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801;
    private const uint MaxLevel = 0x813D;
    private const int Linear = 0x2601;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint UnpackSkipRows = 0x0CF3;
    private const uint UnpackSkipPixels = 0x0CF4;

    private readonly GRContext _card;
    private readonly CardCalls _calls;
    private readonly uint _name;
    private readonly SKImage _texture;
    private readonly PageShelves _room = new(Side);

    // Given back only when the frame has been drawn, since its earlier batches may have sampled them.
    private readonly List<SKRectI> _freed = [];

    private TexturePage(GRContext card, CardCalls calls, uint name, SKImage texture)
    {
        (_card, _calls, _name, _texture) = (card, calls, name, texture);
        Shader = texture.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
    }

    public static long Bytes => 4L * Side * Side;

    /// <summary>Maps the page's own texels.</summary>
    public SKShader Shader { get; }

    public bool IsEmpty => _room.IsEmpty && _freed.Count == 0;

    /// <summary>The frames that have ended since the page last held a copy, or since it was made.</summary>
    public int FramesEmpty { get; private set; }

    /// <summary>What the copies on the page take, with their frames.</summary>
    public long UsedBytes { get; private set; }

    /// <summary>
    /// Whether a copy goes onto a page rather than onto a texture of its own. One longer than three quarters of a page,
    /// or with more than a fifth of its texels, as only a near view has, would make a shelf that few others fit
    /// beside, and a page made for it would be mostly empty: a software renderer takes longer to set such a page aside
    /// than to upload the copy to a texture of its own size.
    /// </summary>
    public static bool Fits(SKSizeI size)
    {
        var framed = WithFrame(size);
        return Math.Max(framed.Width, framed.Height) <= Side * 3 / 4
            && (long)framed.Width * framed.Height <= (long)Side * Side / 5;
    }

    public static TexturePage? Create(GRContext card, CardCalls calls)
    {
        var name = Generate(calls);
        calls.BindTexture(Texture2D, name);
        calls.TexParameteri(Texture2D, MinFilter, Linear);
        calls.TexParameteri(Texture2D, MaxLevel, 0);
        calls.TexImage2D(Texture2D, 0, (int)Rgba8, Side, Side, 0, Rgba, UnsignedByte, 0);
        card.ResetContext(GRGlBackendState.TextureBinding);

        // Skia lets go of the texture once the last draw that samples it is done.
        var backend = new GRBackendTexture(Side, Side, false, new GRGlTextureInfo(Texture2D, name, Rgba8));
        var texture = SKImage.FromTexture(card, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888,
            SKAlphaType.Premul, null, _ => Delete(calls, name));
        if (texture is null)
        {
            Delete(calls, name);
            return null;
        }

        return new(card, calls, name, texture);
    }

    /// <summary>Whether a copy of the size would find room on the page.</summary>
    public bool HasRoom(SKSizeI size) => _room.HasRoom(WithFrame(size));

    /// <summary>Writes a picture onto the page, and gives the corner where it went, or null when there is no room.</summary>
    /// <param name="framed">The picture within its frame already, as <see cref="Framed"/> gives it, or null.</param>
    public SKPointI? Place(SKImage picture, SKBitmap? framed = null)
    {
        var framedSize = WithFrame(new(picture.Width, picture.Height));
        if (_room.Take(framedSize) is not { } place)
        {
            return null;
        }

        UsedBytes += 4L * framedSize.Width * framedSize.Height;
        using var framedHere = framed is null ? Framed(picture) : null;
        framed ??= framedHere!;
        _calls.BindTexture(Texture2D, _name);
        _calls.PixelStorei(UnpackAlignment, 4);
        _calls.PixelStorei(UnpackRowLength, framed.RowBytes / 4);
        _calls.PixelStorei(UnpackSkipRows, 0);
        _calls.PixelStorei(UnpackSkipPixels, 0);
        _calls.TexSubImage2D(Texture2D, 0, place.Left, place.Top, framedSize.Width, framedSize.Height, Rgba, UnsignedByte,
            framed.GetPixels());
        _card.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
        return new SKPointI(place.Left + Gutter, place.Top + Gutter);
    }

    /// <summary>
    /// The picture's texels within a frame of its edge texels, <see cref="Gutter"/> wide. The rows are copied as they
    /// are, many times quicker than by a canvas that samples the picture, as this runs on the frame loop.
    /// </summary>
    internal static SKBitmap Framed(SKImage picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var framed = new SKBitmap(width + (2 * Gutter), height + (2 * Gutter), SKColorType.Rgba8888, SKAlphaType.Premul);
        var texels = (uint*)framed.GetPixels();
        var stride = framed.RowBytes / 4;
        var inside = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!picture.ReadPixels(inside, (nint)(texels + (Gutter * stride) + Gutter), framed.RowBytes, 0, 0,
            SKImageCachingHint.Disallow))
        {
            framed.Erase(SKColors.Transparent);
            return framed;
        }

        for (var y = Gutter; y < Gutter + height; y++)
        {
            var row = Row(texels, stride, y, framed.Width);
            row[..Gutter].Fill(row[Gutter]);
            row[(Gutter + width)..].Fill(row[Gutter + width - 1]);
        }

        for (var y = 0; y < Gutter; y++)
        {
            Row(texels, stride, Gutter, framed.Width).CopyTo(Row(texels, stride, y, framed.Width));
            Row(texels, stride, Gutter + height - 1, framed.Width)
                .CopyTo(Row(texels, stride, framed.Height - 1 - y, framed.Width));
        }

        return framed;
    }

    /// <summary>The picture within a frame that <see cref="Framed"/> gave, without a copy: it lasts only as long as that.</summary>
    internal static SKImage Inside(SKBitmap framed)
    {
        using var whole = framed.PeekPixels();
        using var inside = whole.ExtractSubset(
            SKRectI.Create(Gutter, Gutter, framed.Width - (2 * Gutter), framed.Height - (2 * Gutter)));
        return SKImage.FromPixels(inside);
    }

    private static SKSizeI WithFrame(SKSizeI size) => new(size.Width + (2 * Gutter), size.Height + (2 * Gutter));

    private static Span<uint> Row(uint* texels, int stride, int y, int width) => new(texels + ((long)y * stride), width);

    /// <summary>Copies a copy from another page, with its frame, and gives its corner here, or null.</summary>
    public SKPointI? Take(TexturePage from, SKPointI corner, SKSizeI size)
    {
        var framedSize = WithFrame(size);
        if (_calls.CopyImageSubData is null || _room.Take(framedSize) is not { } place)
        {
            return null;
        }

        UsedBytes += 4L * framedSize.Width * framedSize.Height;
        _calls.CopyImageSubData(from._name, Texture2D, 0, corner.X - Gutter, corner.Y - Gutter, 0, _name, Texture2D, 0,
            place.Left, place.Top, 0, framedSize.Width, framedSize.Height, 1);
        return new SKPointI(place.Left + Gutter, place.Top + Gutter);
    }

    /// <summary>Gives back the place of a copy at a corner, once the frame is drawn.</summary>
    public void Free(SKPointI corner, SKSizeI size) =>
        _freed.Add(SKRectI.Create(new SKPointI(corner.X - Gutter, corner.Y - Gutter), WithFrame(size)));

    /// <summary>Gives back the places that were freed in the frame, and tells whether there were any.</summary>
    public bool EndFrame()
    {
        foreach (var place in _freed)
        {
            _room.Give(place);
            UsedBytes -= 4L * place.Width * place.Height;
        }

        var hadFreed = _freed.Count > 0;
        _freed.Clear();
        FramesEmpty = IsEmpty ? FramesEmpty + 1 : 0;
        return hadFreed;
    }

    public void Dispose()
    {
        Shader.Dispose();
        _texture.Dispose();
    }

    private static uint Generate(CardCalls calls)
    {
        uint name;
        calls.GenTextures(1, &name);
        return name;
    }

    private static void Delete(CardCalls calls, uint name) => calls.DeleteTextures(1, &name);
}
