using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>
/// A texture on the graphics card that holds the copies of many of the world's pictures, so that their sprites draw as
/// one batch: a software renderer pays for every texture that a frame draws from, however little it takes of it.
/// </summary>
/// <remarks>
/// The page is drawn in memory and uploaded whole when it has changed. A texture that Skia draws into is slow for such a
/// renderer to sample, and Skia writes no part of any other.
/// </remarks>
internal sealed class TexturePage : IDisposable
{
    public const int Side = 1024;

    /// <summary>
    /// Each copy is framed by its own edge texels, so that what is sampled beside it is what it would clamp to alone,
    /// and ground drawn edge to edge shows no seams.
    /// </summary>
    private const int Gutter = 2;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly GRContext _card;
    private readonly SKSurface _pixels;
    private readonly PageShelves _room = new(Side);

    // Given back only when the frame has been drawn, since its earlier batches may have sampled them.
    private readonly List<SKRectI> _freed = [];
    private readonly SKPaint _writing = new() { BlendMode = SKBlendMode.Src };
    private SKImage? _texture;
    private SKShader? _shader;

    private TexturePage(GRContext card, SKSurface pixels) => (_card, _pixels) = (card, pixels);

    /// <summary>Maps the page's own texels. Null when the page could not be uploaded.</summary>
    public SKShader? Shader
    {
        get
        {
            if (_shader is null)
            {
                // Batches drawn before still sample the texture that they were given.
                _texture?.Dispose();
                using var drawn = _pixels.Snapshot();
                _texture = drawn.ToTextureImage(_card, mipmapped: false, budgeted: false);
                _shader = _texture?.ToShader(
                    SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
            }

            return _shader;
        }
    }

    public bool IsEmpty => _room.IsEmpty && _freed.Count == 0;

    public static bool Fits(SKSizeI size) => Math.Max(size.Width, size.Height) + (2 * Gutter) <= Side;

    public static TexturePage? Create(GRContext card) =>
        SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul)) is { } pixels
            ? new(card, pixels)
            : null;

    /// <summary>Draws a picture onto the page, and gives the corner where it went, or null when there is no room.</summary>
    public SKPointI? Place(SKImage picture)
    {
        if (_room.Take(new(picture.Width + (2 * Gutter), picture.Height + (2 * Gutter))) is not { } place)
        {
            return null;
        }

        var corner = new SKPointI(place.Left + Gutter, place.Top + Gutter);
        using var framed = picture.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Exact, SKMatrix.CreateTranslation(corner.X, corner.Y));
        _writing.Shader = framed;
        _pixels.Canvas.DrawRect(place, _writing);
        _writing.Shader = null;
        _shader?.Dispose();
        _shader = null;
        return corner;
    }

    /// <summary>Gives back the place of a copy at a corner, once the frame is drawn.</summary>
    public void Free(SKPointI corner, SKSizeI size) => _freed.Add(SKRectI.Create(
        corner.X - Gutter, corner.Y - Gutter, size.Width + (2 * Gutter), size.Height + (2 * Gutter)));

    public void EndFrame()
    {
        _freed.ForEach(_room.Give);
        _freed.Clear();
    }

    public void Dispose()
    {
        _shader?.Dispose();
        _texture?.Dispose();
        _writing.Dispose();
        _pixels.Dispose();
    }
}
