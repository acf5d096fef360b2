using Brenkmoor.Engine.Assets;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Pictures;

/// <summary>Where a drawing landed on a page, and the area of the drawing that those pixels show.</summary>
public sealed record Placement(int Page, PictureBox Pixels, PictureBox Area);

/// <summary>Drawings packed onto pages. Each folder of sprites has its own, so a screen loads no others.</summary>
public sealed class PageSet
{
    private const int PageSide = 2048;

    // Cells lie on a grid of this size and keep this margin, so two halvings of a page still mix no neighbours.
    private const int Margin = 4;

    // A picture beyond this gets a page of its own, which is in memory only if the picture is used.
    private const int LargeArea = 640 * 640;

    private readonly Dictionary<string, Placement> _placements = [];

    /// <param name="trim">Leave out the transparent margins, and with them any drawing that is empty.</param>
    /// <param name="pagePerPicture">Let no two drawings share a page.</param>
    public PageSet(IEnumerable<Drawing> drawings, PictureCache cache, bool trim = false, bool pagePerPicture = false)
    {
        var pieces = drawings.DistinctBy(drawing => drawing.Key)
            .MapInParallel(drawing => Piece.Of(drawing, Bitmaps.Decode(cache.Png(drawing)), trim));
        var groups = pieces.Where(piece => !piece.Source.IsEmpty).GroupBy(piece =>
            pagePerPicture || (!trim && piece.Cell.Width * piece.Cell.Height > LargeArea) ? piece.Drawing.Key
            : trim ? ""
            : Path.GetDirectoryName(piece.Drawing.File));
        List<SKBitmap> pages = [];
        foreach (var group in groups)
        {
            var layout = PagePacker.Arrange([.. group.Select(piece => piece.Cell)], PageSide);
            var first = pages.Count;
            pages.AddRange(layout.Pages.Select(size => Bitmaps.Create(size.Width, size.Height)));
            foreach (var (piece, (page, corner)) in group.Zip(layout.Places))
            {
                var pixels = piece.Paste(pages[first + page], corner);
                _placements[piece.Drawing.Key] = new(first + page, PictureBox.From(pixels), piece.Area);
            }
        }

        Pngs = pages.MapInParallel(page => page.ToPng());
        foreach (var bitmap in pages.Concat(pieces.Select(piece => piece.Bitmap)))
        {
            bitmap.Dispose();
        }
    }

    public IReadOnlyList<byte[]> Pngs { get; }

    /// <summary>Null for a drawing that was trimmed to nothing.</summary>
    public Placement? this[Drawing drawing] => _placements.GetValueOrDefault(drawing.Key);

    /// <summary>The pages as files whose paths begin with the given one.</summary>
    public IReadOnlyList<OutputFile> Files(string stem) =>
        [.. Pngs.Select((png, index) => new OutputFile($"{stem}.{index}.png", png))];

    private sealed record Piece(Drawing Drawing, SKBitmap Bitmap, SKRectI Source)
    {
        public SKSizeI Cell => new(Padded(Source.Width), Padded(Source.Height));

        public PictureBox Area
        {
            get
            {
                var (box, x, y) = (Drawing.Box, Drawing.Box.Width / Bitmap.Width, Drawing.Box.Height / Bitmap.Height);
                return new(box.Left + Source.Left * x, box.Top + Source.Top * y, Source.Width * x, Source.Height * y);
            }
        }

        public static Piece Of(Drawing drawing, SKBitmap bitmap, bool trim)
        {
            var source = trim ? PagePacker.DrawnBounds(bitmap) : bitmap.Info.Rect;

            // A clear rim keeps the outline smooth when the part is turned or shrunk.
            var withRim = SKRectI.Intersect(SKRectI.Inflate(source, 2, 2), bitmap.Info.Rect);
            return new(drawing, bitmap, source.IsEmpty ? source : withRim);
        }

        /// <summary>Fills a cell with the picture, its edge pixels drawn out into the margin.</summary>
        public SKRectI Paste(SKBitmap page, SKPointI corner)
        {
            var pixels = SKRectI.Create(corner.X + Margin, corner.Y + Margin, Source.Width, Source.Height);
            var offset = SKMatrix.CreateTranslation(pixels.Left, pixels.Top);
            using var part = new SKBitmap();
            Bitmap.ExtractSubset(part, Source);
            using var shader = part.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, offset);
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            using var canvas = new SKCanvas(page);
            canvas.DrawRect(SKRectI.Create(corner, Cell), paint);
            return pixels;
        }

        private static int Padded(int length) => (length + 3 * Margin - 1) / Margin * Margin;
    }
}
