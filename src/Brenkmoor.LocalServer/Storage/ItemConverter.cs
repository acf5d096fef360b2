/*
 * Saves only an item's CodeName and looks the item up in the Catalogue on reading, so stored
 * states depend on those names staying known.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Storage;

/// <summary>Stores an item as its code name, both as a value and as a key.</summary>
internal sealed class ItemConverter : JsonConverter<Item>
{
    /// <summary>
    /// AccountStore.Load turns a KeyNotFoundException from here into a ServerException.
    /// </summary>
    public override Item Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Catalogue.Item(reader.GetString()!);

    /// <summary>
    /// GetString also reads property names, so dictionary keys can share Read.
    /// </summary>
    public override Item ReadAsPropertyName(
        ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Read(ref reader, typeToConvert, options);

    public override void Write(Utf8JsonWriter writer, Item value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.CodeName);

    public override void WriteAsPropertyName(Utf8JsonWriter writer, Item value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value.CodeName);
}
