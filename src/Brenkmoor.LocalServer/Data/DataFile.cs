/*
 * Turns embedded JSON resources into typed game data and texts. Names lists the resources under a
 * prefix, and Read deserializes one of them with options built for that call, since two of the
 * converters depend on the caller's item lookup. Catalogue reads its item tables without a lookup,
 * and then passes one for the files that refer to those items.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brenkmoor.LocalServer.Data;

/// <summary>Reads the embedded JSON files strictly, so that a misspelt or missing member is an error.</summary>
internal static class DataFile
{
    public static IEnumerable<string> Names(string prefix) => typeof(DataFile).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(prefix, StringComparison.Ordinal));

    /// <param name="items">Resolves the code names by which the file refers to items.</param>
    public static T Read<T>(string name, Func<string, Item>? items = null)
    {
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            RespectRequiredConstructorParameters = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new JsonStringEnumConverter() },
        };
        if (items is not null)
        {
            // Where the data type wants an Item, the file holds its code name.
            options.Converters.Add(new Reader<string, Item>(items));
            // Stacks are written as one object: {"a": 3, "b": 1} becomes two stacks, in that
            // order.
            options.Converters.Add(new Reader<OrderedDictionary<string, int>, IReadOnlyList<ItemStack>>(
                counts => [.. counts.Select(pair => new ItemStack(items(pair.Key), pair.Value))]));
        }

        using var stream = typeof(DataFile).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"The data file {name} is not embedded.");
        return JsonSerializer.Deserialize<T>(stream, options)!;
    }

    private sealed class Reader<TWritten, T>(Func<TWritten, T> convert) : JsonConverter<T>
    {
        /// <summary>
        /// TWritten has to differ from T, or this converter would call itself without end.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            convert(JsonSerializer.Deserialize<TWritten>(ref reader, options)!);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Game data is never written.");
    }
}
