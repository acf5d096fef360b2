using System.Text.Json;
using Brenkmoor.ContentBuilder.Pictures;
using Brenkmoor.Engine.Assets;

namespace Brenkmoor.ContentBuilder;

/// <summary>A file of the built content; its path is relative to the content folder.</summary>
public sealed record OutputFile(string Path, byte[] Bytes)
{
    public static OutputFile Json<T>(string path, T value) =>
        new(path, JsonSerializer.SerializeToUtf8Bytes(value, typeof(T), ContentJson.Default));
}

/// <summary>Files that are made together, and made again only when <paramref name="Inputs"/> differs.</summary>
/// <param name="Name">Unique among all products.</param>
/// <param name="Inputs">Any text that changes when the files would, apart from the drawings.</param>
public sealed record Product(string Name, string Inputs, Func<PictureCache, IEnumerable<OutputFile>> Make)
{
    /// <summary>The drawings that go into the files.</summary>
    public IReadOnlyList<Drawing> Drawings { get; init; } = [];
}

/// <summary>One kind of source. Planning is cheap, since it runs on every build; making may be slow.</summary>
public interface IContentStep
{
    IEnumerable<Product> Plan(SourceTree sources);
}
