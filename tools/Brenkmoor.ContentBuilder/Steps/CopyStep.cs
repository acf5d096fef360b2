/*
 * Plans a product for each font, text and settings file, with a fingerprint of its write time and
 * length. The bytes are read only when the product's function runs, and that is when malformed
 * JSON fails the build step.
 */
using System.Text.Json;

namespace Brenkmoor.ContentBuilder.Steps;

/// <summary>Copies the fonts, and the texts and settings once they have proved to be JSON.</summary>
public sealed class CopyStep : IContentStep
{
    public IEnumerable<Product> Plan(SourceTree sources) =>
    [
        .. Fonts.All.Select(font => Copy(font, $"fonts/{Path.GetFileName(font)}", File.ReadAllBytes)),
        .. sources.Files("texts", "*.json").Concat(sources.Files("settings", "*.json"))
            .Select(file => Copy(file, $"{sources.NameOf(file, ".")}.json", ReadJson)),
    ];

    private static Product Copy(string file, string path, Func<string, byte[]> read) => new(
        path,
        Fingerprint.Of(File.GetLastWriteTimeUtc(file).Ticks, new FileInfo(file).Length),
        _ => [new(path, read(file))]);

    /// <summary>
    /// Parsing serves only as the check, so the file's own bytes come back with their layout
    /// intact.
    /// </summary>
    private static byte[] ReadJson(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            return File.ReadAllBytes(file);
        }
        catch (JsonException error)
        {
            // The parser counts lines from 0 and may give none: 4 becomes 5, and null becomes 1.
            throw new ContentException(file, error.Message, (int)(error.LineNumber ?? 0) + 1);
        }
    }
}
