using SkiaSharp;
using Svg.Skia;

namespace Brenkmoor.ContentBuilder.Pictures;

/// <summary>Self-contained SVG markup, and the box of it that becomes a picture.</summary>
public sealed class Drawing(string file, string markup, SKRect box, float scale)
{
    private const int LongestSide = 2040;

    public string File => file;

    public SKRect Box => box;

    /// <summary>The same for all drawings that give the same picture.</summary>
    public string Key { get; } = Fingerprint.Of(markup, box, scale);

    public SKBitmap Render()
    {
        var fitted = Math.Min(scale, LongestSide / Math.Max(box.Width, box.Height));
        var bitmap = Bitmaps.Create(Pixels(box.Width), Pixels(box.Height));
        using var svg = new SKSvg();
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(bitmap.Width / box.Width, bitmap.Height / box.Height);
        canvas.DrawPicture(Parse(svg));
        return bitmap;

        int Pixels(float length) => Math.Max(1, (int)MathF.Round(length * fitted));
    }

    private SKPicture Parse(SKSvg svg)
    {
        try
        {
            return svg.FromSvg($"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{box.Width}" height="{box.Height}"
                     viewBox="{box.Left} {box.Top} {box.Width} {box.Height}">{markup}</svg>
                """) ?? throw new FormatException("It gave no picture.");
        }
        catch (Exception error)
        {
            // The SVG library has no exception type of its own for a bad document.
            throw new ContentException(file, $"The drawing can't be read. {error.Message}");
        }
    }
}
