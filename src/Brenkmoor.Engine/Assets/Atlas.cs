using System.Collections.Concurrent;
using System.Text.Json;
using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.Assets;

/// <summary>
/// Sprites that share pages. A page is read when its first sprite is asked for, on any thread, unless all were read
/// ahead.
/// </summary>
public sealed class Atlas
{
    private readonly AtlasFile _file;
    private readonly Lazy<SKImage>[] _pages;
    private readonly ConcurrentDictionary<string, Sprite> _sprites = new();

    /// <param name="read">Gives the bytes of the atlas file and of the pages that it names.</param>
    public Atlas(string path, Func<string, byte[]> read)
    {
        _file = JsonSerializer.Deserialize(read(path), ContentJson.Default.AtlasFile)
            ?? throw new InvalidDataException($"{path} is not an atlas.");
        _pages = [.. _file.Pages.Select(page => new Lazy<SKImage>(() => ReadPage(page, read)))];
    }

    public IEnumerable<string> Names => _file.Sprites.Keys;

    /// <summary>Reads every page now, so that the thread that later asks for a sprite doesn't wait for one.</summary>
    public Atlas WithPagesRead()
    {
        foreach (var page in _pages)
        {
            _ = page.Value;
        }

        return this;
    }

    public Sprite? Find(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite
        : _file.Sprites.TryGetValue(name, out var entry) ? _sprites.GetOrAdd(name, Cut(name, entry))
        : null;

    /// <summary>The page stays compressed: it is decoded by whoever draws it, and kept only by them.</summary>
    internal static SKImage ReadPage(string path, Func<string, byte[]> read) =>
        SKImage.FromEncodedData(read(path)) ?? throw new InvalidDataException($"{path} is not a picture.");

    private Sprite Cut(string name, AtlasEntry entry) =>
        new(name, _pages[entry.Page].Value, entry.Pixels.Rect, new(entry.Width, entry.Height))
        {
            Pivot = new(entry.PivotX / entry.Width, 1 - (entry.PivotY / entry.Height)),
            Border = entry.Border is [var left, var top, var right, var bottom]
                ? new Insets(left, top, right, bottom)
                : default,
        };
}
