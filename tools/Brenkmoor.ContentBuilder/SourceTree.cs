using System.Collections.Concurrent;
using System.Xml.Linq;
using Brenkmoor.ContentBuilder.Steps;
using Brenkmoor.ContentBuilder.Svg;

namespace Brenkmoor.ContentBuilder;

/// <summary>The folder of content sources. Paths within it are written with forward slashes.</summary>
public sealed class SourceTree(string root)
{
    private const string SharedFile = "_defs.svg";

    private readonly ConcurrentDictionary<string, Lazy<SvgFile>> _files = new();
    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    public string FullPath(string relative) => Path.GetFullPath(relative, _root);

    /// <summary>The path of a file from one of the tree's folders, without its extension.</summary>
    public string NameOf(string file, string folder) =>
        Path.ChangeExtension(Path.GetRelativePath(FullPath(folder), file), null).Replace('\\', '/');

    /// <summary>The files in and below a folder, in a fixed order, but for those whose name begins with "_".</summary>
    public IReadOnlyList<string> Files(string folder, string pattern = "*.svg") => Directory.Exists(FullPath(folder))
        ? [.. Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file)[0] is not ('_' or '.'))
            .Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Makes something of an SVG file, and blames the file for any malformed value met on the way.</summary>
    public T Read<T>(string file, Func<SvgSource, T> interpret)
    {
        try
        {
            var lineage = Lineage(file);
            var shared = lineage.SelectMany(each => SharedFiles(Path.GetDirectoryName(each.Path)!)).Distinct();
            return interpret(new SvgSource(shared.Select(Open), lineage, FindIcon));
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            throw new ContentException(file, error.Message);
        }
    }

    /// <summary>An id such as "goods.Cheese" stands for that icon.</summary>
    private XElement? FindIcon(string id) =>
        FullPath($"{IconStep.Folder}/{id.Replace('.', '/')}.svg") is var file && File.Exists(file)
            ? Read(file, icon => icon.ToProp(id))
            : null;

    private SvgFile Open(string file) => _files.GetOrAdd(file, new Lazy<SvgFile>(() => SvgFile.Read(file))).Value;

    private List<SvgFile> Lineage(string file)
    {
        List<SvgFile> lineage = [Open(file)];
        while (lineage[0].Root.Text("data-extends") is { } name)
        {
            var heir = lineage[0].Path;
            var path = Path.GetFullPath(name.EndsWith(".svg") ? name : $"{name}.svg", Path.GetDirectoryName(heir)!);
            if (!File.Exists(path) || lineage.Exists(each => each.Path == path))
            {
                throw new ContentException(heir, $"\"{name}\" can't be extended: it is missing or extends this file.");
            }

            lineage.Insert(0, Open(path));
        }

        return lineage;
    }

    private IEnumerable<string> SharedFiles(string folder)
    {
        var outer = folder != _root && Path.GetDirectoryName(folder) is { } parent ? SharedFiles(parent) : [];
        var own = Path.Combine(folder, SharedFile);
        return File.Exists(own) ? outer.Append(own) : outer;
    }
}
