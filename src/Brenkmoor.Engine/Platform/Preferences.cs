/*
 * Holds string pairs in memory, loaded from one JSON file at construction; each Set rewrites the
 * whole file through SafeFile.
 */
using System.Text.Json;

namespace Brenkmoor.Engine.Platform;

/// <summary>A few named texts that are kept between runs, written at once when one changes.</summary>
public sealed class Preferences(string path)
{
    private readonly Dictionary<string, string> _values = Read(path);

    /// <summary>
    /// A key whose stored value is JSON null gets the fallback too, just like a missing key.
    /// </summary>
    public string Get(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public void Set(string key, string value)
    {
        // Memory changes first, so after a failed save Get still returns the new value, and the
        // next successful Set writes it as well.
        _values[key] = value;
        try
        {
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(_values));
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            // A file holding only the JSON literal null deserializes to null, hence the empty
            // dictionary.
            return File.Exists(path)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? []
                : [];
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileError())
        {
            Log.Warning($"The preferences could not be read: {exception.Message}");
            return [];
        }
    }
}
