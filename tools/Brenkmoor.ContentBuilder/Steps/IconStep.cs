/*
 * Turns the icons under one folder into zip bundles and a catalogue of them, all planned as a
 * single product. When that product's function runs, the icons are grouped by kind, renamed to
 * their addresses, packed and zipped. Each bundle's size, hash and addresses are gathered on the
 * way, so the catalogue can only come last.
 */
using System.IO.Compression;
using Brenkmoor.ContentBuilder.Pictures;
using Brenkmoor.Engine.Bundles;

namespace Brenkmoor.ContentBuilder.Steps;

/// <summary>Makes the downloadable icon bundles, one for each kind of icon, and their catalogue.</summary>
public sealed class IconStep : IContentStep
{
    public const string Folder = "art/icons";
    private const string Output = "remote/bundles";
    private const float Scale = 1.25f;

    // A fixed date keeps the hash of an unchanged bundle, so that players don't download it again.
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public IEnumerable<Product> Plan(SourceTree sources)
    {
        var icons = SpriteSource.ReadAll(sources, sources.Files(Folder), Folder, Scale);
        return [SpriteSource.Product(Output, icons, cache => Make(icons, cache))];
    }

    private static IEnumerable<OutputFile> Make(IReadOnlyList<SpriteSource> icons, PictureCache cache)
    {
        List<BundleInfo> bundles = [];
        // The first part of the name is the kind: "crops/wheat" goes into "crops.bundle".
        foreach (var kind in icons.GroupBy(icon => icon.Name.Split('/')[0]))
        {
            // Renaming comes before packing, so that the pack and the catalogue entry are given
            // the same addresses.
            var sprites = kind.Select(icon => icon with { Name = Address(icon) }).ToList();
            var stem = Path.GetFileNameWithoutExtension(BundleInfo.AtlasEntryName);
            var zip = Zip(SpriteSource.Pack(stem, sprites, cache, pagePerSprite: true));
            var name = $"{kind.Key}.bundle";
            bundles.Add(new(name, zip.Length, BundleInfo.HashOf(zip), [.. sprites.Select(sprite => sprite.Name)]));
            yield return new($"{Output}/{name}", zip);
        }

        yield return OutputFile.Json($"{Output}/{BundleCatalog.FileName}", new BundleCatalog(bundles));
    }

    /// <summary>
    /// Folders between the kind and the last part are dropped: "crops/summer/wheat" becomes
    /// "FC_Icon[wheat_icon]". A name needs at least two parts, so "crops" alone throws.
    /// </summary>
    private static string Address(SpriteSource icon) => icon.Name.Split('/') switch
    {
        ["crops", .., var code] => $"FC_Icon[{code}_icon]",
        ["goods", .., var code] => $"G_Icon[{code}]",
        ["materials", .., var code] => $"MA_Icon[{code}]",
        ["effects", .., var code] => $"PE_Icon[{code}]",
        _ => throw new ContentException(icon.Drawing.File, "An icon belongs in crops, goods, materials or effects."),
    };

    private static byte[] Zip(IEnumerable<OutputFile> files)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before the
        // bytes are taken. A closed MemoryStream still allows ToArray.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files)
            {
                var entry = zip.CreateEntry(file.Path, CompressionLevel.NoCompression);
                // The date must be set before the entry is opened, because an archive being
                // created writes the entry's header with its data.
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(file.Bytes);
            }
        }

        return bytes.ToArray();
    }
}
