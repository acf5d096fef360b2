namespace Brenkmoor.Engine.Assets;

/// <summary>The built content that ships with the game. It never changes, so games in one process share it.</summary>
public sealed class ContentLibrary(string directory)
{
    /// <summary>The content beside the running program.</summary>
    public static ContentLibrary Packaged { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Directory { get; } = directory;

    /// <summary>A text file by its path inside the content, or null when there is none.</summary>
    public string? TryReadText(string path) =>
        Path.Combine(Directory, path) is var file && File.Exists(file) ? File.ReadAllText(file) : null;

    /// <summary>The paths of the files in one of the content's folders, in name order.</summary>
    public IEnumerable<string> List(string folder) =>
        new DirectoryInfo(Path.Combine(Directory, folder)) is { Exists: true } found
            ? found.EnumerateFiles().Select(file => $"{folder}/{file.Name}").Order(StringComparer.Ordinal)
            : [];
}
