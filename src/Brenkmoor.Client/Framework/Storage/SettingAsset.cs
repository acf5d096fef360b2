using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zorvi.Framework;

/// <summary>The base of designer-set data that ships as <c>content/settings/ClassName.json</c>.</summary>
public abstract class SettingAsset<T>
    where T : SettingAsset<T>, new()
{
    private static readonly JsonSerializerOptions Options = new() { Converters = { new JsonStringEnumConverter() } };

    /// <summary>Reads the packaged values afresh, or gives the built-in ones if there are none to read.</summary>
    public static T LoadAsset()
    {
        var path = $"settings/{typeof(T).Name}.json";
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
}
