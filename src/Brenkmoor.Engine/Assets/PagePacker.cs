using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brenkmoor.Engine.Assets;

/// <summary>Finds room for pictures on atlas pages, for the content builder and for repacking at run time.</summary>
public static class PagePacker
{
    /// <summary>The page and top left corner of each picture, and the size of each page.</summary>
    public sealed record Layout(IReadOnlyList<(int Page, SKPointI Corner)> Places, IReadOnlyList<SKSizeI> Pages);

    /// <summary>Lays pictures out, tallest first, on as few and as small pages as come easily.</summary>
    public static Layout Arrange(IReadOnlyList<SKSizeI> sizes, int pageSide)
    {
        if (sizes.Count == 0)
        {
            return new([], []);
        }

        var widest = sizes.Max(size => size.Width);
        var side = Math.Sqrt(sizes.Sum(size => (double)size.Width * size.Height));
        return Enumerable.Range(0, 6)
            .Select(step => Math.Max(widest, Math.Min(pageSide, (int)(side * (0.8 + step * 0.2)))))
            .Distinct()
            .Select(width => Arrange(sizes, width, pageSide))
            .MinBy(layout => (layout.Pages.Count, layout.Pages.Sum(page => (long)page.Width * page.Height)))!;
    }

    /// <summary>The smallest rectangle around all that is drawn on a premultiplied 32-bit bitmap.</summary>
    public static SKRectI DrawnBounds(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var bounds = SKRectI.Empty;
        for (var (y, width) = (0, bitmap.Width); y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var drawn = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
                bounds = bounds.IsEmpty ? drawn : SKRectI.Union(bounds, drawn);
            }
        }

        return bounds;
    }

    private static Layout Arrange(IReadOnlyList<SKSizeI> sizes, int width, int height)
    {
        var places = new (int, SKPointI)[sizes.Count];
        List<SKSizeI> pages = [];
        List<(int Page, SKRectI Room)> free = [];
        foreach (var (index, size) in sizes.Index().OrderByDescending(each => each.Item.Height))
        {
            var found = free.FindIndex(each => each.Room.Width >= size.Width && each.Room.Height >= size.Height);
            if (found < 0)
            {
                found = free.Count;
                free.Add((pages.Count, SKRectI.Create(width, Math.Max(height, size.Height))));
                pages.Add(SKSizeI.Empty);
            }

            // What is left of the room becomes the strip beside the picture and the rest below it.
            var (page, room) = free[found];
            var taken = SKRectI.Create(room.Location, size);
            free[found] = (page, new(taken.Right, room.Top, room.Right, taken.Bottom));
            free.Insert(found + 1, (page, new(room.Left, taken.Bottom, room.Right, room.Bottom)));
            places[index] = (page, taken.Location);
            pages[page] = new(Math.Max(pages[page].Width, taken.Right), Math.Max(pages[page].Height, taken.Bottom));
        }

        return new(places, pages);
    }
}
