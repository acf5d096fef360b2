using System.Collections.Concurrent;
using System.Text.Json;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Skeletons;

namespace Brenkmoor.Engine.Assets;

/// <summary>
/// The built content that ships with the game. It never changes, so games in one process share it. Each thing is
/// loaded on first use; asking for one that is missing throws <see cref="MissingContentException"/>.
/// </summary>
public sealed class ContentLibrary(string directory)
{
    private readonly ConcurrentDictionary<string, Lazy<Atlas?>> _atlases = new();
    private readonly ConcurrentDictionary<string, Lazy<SkeletonData?>> _skeletons = new();

    /// <summary>The content beside the running program.</summary>
    public static ContentLibrary Packaged { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Directory { get; } = directory;

    public string SemiBoldFontPath => PathOf("fonts/OpenSans-SemiBold.ttf");

    public string ExtraBoldFontPath => PathOf("fonts/OpenSans-ExtraBold.ttf");

    /// <summary>The sprite of a name such as "ui/buttons/green", which begins with its atlas.</summary>
    public Sprite Sprite(string name) => TrySprite(name) ?? throw new MissingContentException("sprite", name);

    public Sprite? TrySprite(string name) => name.IndexOf('/') is > 0 and var end
        ? Load(_atlases, $"atlases/{name[..end]}.json", path => new Atlas(path, ReadBytes))?.Find(name)
        : null;

    /// <summary>
    /// Compiles the readers of the content's files here and now. The first rig of a launch otherwise waits a good part of
    /// a second for the compiler, which a host can have another thread share with it.
    /// </summary>
    public static void CompileReaders() => Precompiler.Compile([typeof(ContentJson), typeof(SkeletonData)], _ => false);

    /// <summary>The rig of a name such as "buildings/bakery".</summary>
    public SkeletonData Skeleton(string name) => TrySkeleton(name) ?? throw new MissingContentException("rig", name);

    public SkeletonData? TrySkeleton(string name) => Load(_skeletons, $"rigs/{name}.json", path =>
        new SkeletonData(name, JsonSerializer.Deserialize(ReadBytes(path), ContentJson.Default.RigFile)!, ReadBytes));

    /// <summary>Where a file of the content is on the disk.</summary>
    public string PathOf(string path) => Locate(path) ?? throw new MissingContentException("file", path);

    public byte[] ReadBytes(string path) => File.ReadAllBytes(PathOf(path));

    /// <summary>A text file by its path inside the content, or null when there is none.</summary>
    public string? TryReadText(string path) => Locate(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The paths of the files in one of the content's folders, in name order.</summary>
    public IEnumerable<string> List(string folder) =>
        new DirectoryInfo(Path.Combine(Directory, folder)) is { Exists: true } found
            ? found.EnumerateFiles().Select(file => $"{folder}/{file.Name}").Order(StringComparer.Ordinal)
            : [];

    // Names are often built from what the server sent, so they must not lead out of the folder.
    private string? Locate(string path) =>
        !Path.IsPathRooted(path) && !path.Contains("..") && Path.Combine(Directory, path) is var file
            && File.Exists(file)
            ? file
            : null;

    // Most calls find what an earlier one loaded, as a crop's rig at each stage of its growth, and make no loader.
    private T? Load<T>(ConcurrentDictionary<string, Lazy<T?>> loaded, string path, Func<string, T> load)
        where T : class =>
        loaded.GetOrAdd(
            path,
            static (path, from) => new Lazy<T?>(() => from.Library.Locate(path) is null ? null : from.Load(path)),
            (Library: this, Load: load)).Value;
}
