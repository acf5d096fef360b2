using System.Collections.Concurrent;

namespace Brenkmoor.ContentBuilder.Pictures;

/// <summary>Keeps the PNG of each drawing, so that a changed atlas redraws only its changed sprites.</summary>
/// <param name="folder">Null keeps nothing on disk.</param>
public sealed class PictureCache(string? folder = null, string version = "")
{
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _pictures = new();

    public byte[] Png(Drawing drawing) =>
        _pictures.GetOrAdd(drawing.Key, new Lazy<byte[]>(() => ReadOrRender(drawing))).Value;

    /// <summary>Deletes the pictures of drawings that no longer exist.</summary>
    public void KeepOnly(IEnumerable<Drawing> drawings)
    {
        if (folder is not null)
        {
            Disk.KeepOnly(folder, drawings.Select(drawing => PathOf(drawing)!));
        }
    }

    private string? PathOf(Drawing drawing) => folder is null ? null : Path.Combine(folder, version, drawing.Key);

    private byte[] ReadOrRender(Drawing drawing)
    {
        var path = PathOf(drawing);
        if (File.Exists(path))
        {
            return File.ReadAllBytes(path);
        }

        using var bitmap = drawing.Render();
        var png = bitmap.ToPng();
        if (path is not null)
        {
            Disk.Write(path, png);
        }

        return png;
    }
}
