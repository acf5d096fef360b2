/*
 * Turns SVG files into named sprites and sprites into an atlas. ReadAll reads files in parallel
 * through Read, which cuts each file into one or more drawings with their pivots and borders.
 * Product then wraps the sprites for the build, which compares fingerprints and calls the given
 * function only when something changed. Pack lays the drawings out on pages and writes the JSON
 * that tells where each sprite lies.
 */
using System.Xml.Linq;
using Brenkmoor.ContentBuilder.Svg;
using Brenkmoor.Engine.Assets;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Pictures;

/// <summary>A named drawing on its way into an atlas, with a pivot in the drawing's coordinates.</summary>
public sealed record SpriteSource(string Name, Drawing Drawing, SKPoint? Pivot = null, float[]? Border = null)
{
    /// <summary>The sprites of a file: its marked elements, named in its folder, or else the whole of it.</summary>
    public static IReadOnlyList<SpriteSource> Read(SvgSource svg, string name, float? scale = null)
    {
        // Keeps the slash: "ui/buttons" gives "ui/", and a name without a slash gives an empty
        // folder.
        var folder = name[..(name.LastIndexOf('/') + 1)];
        var marked = svg.Root.Descendants().Where(element => element.Text("data-sprite") is not null).ToList();
        return marked.Count == 0
            ? [Cut(name, svg.Root, svg.Root.Elements())]
            : [.. marked.Select(element => Cut(folder + element.Text("data-sprite"), element, [element]))];

        // For an unmarked file the marker is the root itself. A marker's own data-scale wins over
        // the caller's scale. One border number goes to all four sides, two alternate, so 8 and 2
        // become 8, 2, 8, 2, and four or none pass through.
        SpriteSource Cut(string spriteName, XElement marker, IEnumerable<XElement> elements) => new(
            spriteName,
            svg.Cut(elements, marker.Box("data-box") ?? svg.ViewBox, marker.Numbers("data-scale", 1)?[0] ?? scale),
            Setting(marker, "data-pivot", 2) is [var x, var y] ? new(x, y) : null,
            Setting(marker, "data-slice", 1, 2, 4) switch
            {
                [var all] => [all, all, all, all],
                [var sides, var ends] => [sides, ends, sides, ends],
                var each => each,
            });

        // A setting on the root serves every sprite in the file that has none of its own.
        float[]? Setting(XElement marker, string attribute, params int[] counts) =>
            marker.Numbers(attribute, counts) ?? svg.Root.Numbers(attribute, counts);
    }

    /// <summary>The sprites of all files in a folder of the art, named from <paramref name="origin"/>.</summary>
    public static IReadOnlyList<SpriteSource> ReadAll(
        SourceTree sources, IEnumerable<string> files, string origin, float? scale = null)
    {
        var sprites = files.MapInParallel(file => sources.Read(file, svg =>
            Read(svg, sources.NameOf(file, origin), scale))).SelectMany(each => each).ToList();
        // Marked elements in different files of one folder can claim the same name, so this check
        // needs the sprites of all files together. The input order is kept, so the later file gets
        // the blame.
        return sprites.GroupBy(sprite => sprite.Name).FirstOrDefault(same => same.Count() > 1) is { } twice
            ? throw new ContentException(twice.Last().Drawing.File, $"There are two sprites \"{twice.Key}\".")
            : sprites;
    }

    /// <summary>The atlas file "stem.json" and its pages.</summary>
    public static IEnumerable<OutputFile> Pack(
        string stem, IReadOnlyList<SpriteSource> sprites, PictureCache cache, bool pagePerSprite = false)
    {
        // Without trimming every drawing gets a placement, which the lookup below relies on.
        // Sprites whose drawings have equal keys share one.
        var pages = new PageSet(sprites.Select(sprite => sprite.Drawing), cache, pagePerPicture: pagePerSprite);
        var files = pages.Files(stem);
        var atlas = new AtlasFile(
            [.. files.Select(file => file.Path)],
            sprites.ToDictionary(sprite => sprite.Name, sprite => sprite.Entry(pages[sprite.Drawing]!)));
        return [.. files, OutputFile.Json($"{stem}.json", atlas)];
    }

    /// <summary>A product that depends on these sprites and on nothing else.</summary>
    public static Product Product(
        string name, IReadOnlyList<SpriteSource> sprites, Func<PictureCache, IEnumerable<OutputFile>> make)
    {
        // Names, pivots and borders end up in the atlas but not in a drawing's key, so a change to
        // them alone must show here.
        var settings = sprites.Select(each => $"{each.Name} {each.Pivot} {string.Join(' ', each.Border ?? [])}");
        return new(name, Fingerprint.Of(settings), make) { Drawings = [.. sprites.Select(sprite => sprite.Drawing)] };
    }

    private AtlasEntry Entry(Placement placement)
    {
        var box = Drawing.Box;
        // The atlas counts the pivot from the box's corner, in drawing units and not pixels. A box
        // at (10, 20) of 40 by 60 without a pivot has its middle at (30, 50), which is stored as
        // (20, 30).
        var pivot = (Pivot ?? new(box.MidX, box.MidY)) - box.Location;
        return new(placement.Page, placement.Pixels, box.Width, box.Height, pivot.X, pivot.Y, Border ?? []);
    }
}
