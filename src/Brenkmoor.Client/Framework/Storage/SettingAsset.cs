using System.Text.Json;
using System.Text.Json.Serialization;
using Brenkmoor.Engine.Assets;

namespace Zorvi.Framework;

/// <summary>The base of designer-set data that ships as <c>content/settings/ClassName.json</c>.</summary>
public abstract class SettingAsset<T>
    where T : SettingAsset<T>, new()
{
    private static readonly JsonSerializerOptions Options = new() { Converters = { new JsonStringEnumConverter() } };

    private static string PackagedPath => $"settings/{typeof(T).Name}.json";

    /// <summary>Reads the packaged values afresh, or gives the built-in ones if there are none to read.</summary>
    public static T LoadAsset()
    {
        var path = PackagedPath;
        try
        {
            var json = Game.Current.Content.TryReadText(path);
            return (json is null ? null : JsonSerializer.Deserialize<T>(json, Options)) ?? CreateAsset();
        }
        catch (JsonException exception)
        {
            Log.Error($"Cannot read {path}: {exception.Message}");
            return CreateAsset();
        }
    }

    public static T CreateAsset() => new();

    /// <summary>
    /// Reads the packaged values once and forgets them, so that the reader of this kind of setting is built and compiled
    /// before a game first loads it. It needs no game, so any thread may; a game that loads the setting meanwhile is not
    /// held up, and one that finds it unreadable says so itself.
    /// </summary>
    public static void ReadAhead(ContentLibrary content)
    {
        try
        {
            if (content.TryReadText(PackagedPath) is { } json)
            {
                JsonSerializer.Deserialize<T>(json, Options);
            }
        }
        catch (JsonException)
        {
        }
    }
}
