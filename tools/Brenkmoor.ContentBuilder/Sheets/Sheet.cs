/*
 * Lays labelled pictures out in rows and writes each page as a PNG. Write asks Paginate for one
 * page at a time, has Paint draw it and stores it before asking for the next, so one page's bitmap
 * is alive at a time. A cell's place covers the picture and the label strip below it.
 */
using Brenkmoor.ContentBuilder.Pictures;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Sheets;

/// <summary>A labelled picture on a sheet, which paints itself from the canvas's origin.</summary>
public sealed record Cell(string Label, SKSize Size, Action<SKCanvas> Paint, SKColor Ground);

/// <summary>Lays cells out in rows, like words, on as many pages as they take.</summary>
public static class Sheet
{
    public const int Width = 1800;
    public const int Gap = 8;
    private const int PageHeight = 1440;
    private const int LabelHeight = 20;

    /// <summary>Writes "name.png", "name-2.png" and so on, and returns their paths.</summary>
    public static IReadOnlyList<string> Write(string path, IEnumerable<Cell> cells)
    {
        using var typeface = SKTypeface.FromFile(Fonts.SemiBold);
        using var font = new SKFont(typeface, 13);
        List<string> written = [];
        foreach (var page in Paginate(cells, font))
        {
            using var bitmap = Paint(page, font);
            // The first page keeps the plain path; with one page written, the next is "-2".
            written.Add(written.Count == 0 ? path : $"{Path.ChangeExtension(path, null)}-{written.Count + 1}.png");
            Disk.Write(written[^1], bitmap.ToPng());
        }

        return written;
    }

    private static IEnumerable<List<(Cell Cell, SKRect Place)>> Paginate(IEnumerable<Cell> cells, SKFont font)
    {
        List<(Cell Cell, SKRect Place)> page = [];
        // The lowest edge on the page so far, below which the next row starts.
        var (x, y, bottom) = ((float)Gap, (float)Gap, 0f);
        foreach (var cell in cells)
        {
            var width = MathF.Ceiling(Math.Max(cell.Size.Width, font.MeasureText(cell.Label)));
            var height = MathF.Ceiling(cell.Size.Height) + LabelHeight;
            // On a fresh page, bottom is 0, so a cell wider than the sheet wraps to where it
            // already was.
            if (x + width > Width)
            {
                (x, y) = (Gap, bottom + Gap);
            }

            // A cell taller than a page still gets placed, because an empty page is never given
            // out.
            if (y + height > PageHeight && page.Count > 0)
            {
                yield return page;
                (page, x, y, bottom) = ([], Gap, Gap, 0);
            }

            page.Add((cell, SKRect.Create(x, y, width, height)));
            (x, bottom) = (x + width + Gap, Math.Max(bottom, y + height));
        }

        if (page.Count > 0)
        {
            yield return page;
        }
    }

    private static SKBitmap Paint(List<(Cell Cell, SKRect Place)> page, SKFont font)
    {
        var bitmap = Bitmaps.Create(
            (int)page.Max(each => each.Place.Right) + Gap, (int)page.Max(each => each.Place.Bottom) + Gap);
        using var canvas = new SKCanvas(bitmap);
        using var ink = new SKPaint { Color = new(0x5B, 0x3A, 0x24), IsAntialias = true };
        canvas.Clear(new SKColor(0xF6, 0xF1, 0xE7));
        foreach (var (cell, place) in page)
        {
            canvas.DrawText(cell.Label, place.Left, place.Bottom - 5, SKTextAlign.Left, font, ink);
            // Undoes the move and the clip before the next cell, whose place counts from the
            // page's corner.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(place.Location);
            // Keeps the ground colour and the picture off the label and the neighbours.
            canvas.ClipRect(SKRect.Create(cell.Size));
            canvas.DrawColor(cell.Ground);
            cell.Paint(canvas);
        }

        return bitmap;
    }
}
