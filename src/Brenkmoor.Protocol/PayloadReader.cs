/*
 * Reads the typed maps that Payload fills. A key is looked up only in the map of the type asked
 * for, so an int stored under key 3 is not found by Long or Text. The Has methods let a caller
 * test for an optional key first; the others go through Read, which throws rather than give a
 * default.
 */
using Google.Protobuf.Collections;

namespace Brenkmoor.Protocol;

/// <summary>
/// Strict reads of a payload: a key that is absent from the map asked for throws <see cref="KeyNotFoundException"/>.
/// </summary>
public static class PayloadReader
{
    public static int SubCommand(this XGameObject data) => data.Int(DataKey.INT_SUB_CMD);

    public static int Int(this XGameObject data, uint key) => Read(data.MapInt, key, "int");

    public static long Long(this XGameObject data, uint key) => Read(data.MapLong, key, "long");

    public static bool Bool(this XGameObject data, uint key) => Read(data.MapBoolean, key, "bool");

    public static float Float(this XGameObject data, uint key) => Read(data.MapFloat, key, "float");

    public static string Text(this XGameObject data, uint key) => Read(data.MapString, key, "text");

    /// <summary>
    /// Gives the message's own list and not a copy, so it changes if the message does.
    /// </summary>
    public static IReadOnlyList<int> Ints(this XGameObject data, uint key) =>
        Read(data.MapListInt, key, "int list").IntVal;

    public static IReadOnlyList<string> Texts(this XGameObject data, uint key) =>
        Read(data.MapListString, key, "text list").StringVal;

    public static IReadOnlyList<XGameObject> Objects(this XGameObject data, uint key) =>
        Read(data.MapListXGameObject, key, "object list").XgameVal;

    /// <summary>
    /// Tests presence and not value: a stored 0 counts as present.
    /// </summary>
    public static bool HasInt(this XGameObject data, uint key) => data.MapInt.ContainsKey(key);

    public static bool HasLong(this XGameObject data, uint key) => data.MapLong.ContainsKey(key);

    public static bool HasBool(this XGameObject data, uint key) => data.MapBoolean.ContainsKey(key);

    public static bool HasText(this XGameObject data, uint key) => data.MapString.ContainsKey(key);

    public static bool HasObjects(this XGameObject data, uint key) => data.MapListXGameObject.ContainsKey(key);

    /// <summary>
    /// The kind serves only the error text, which names the map searched as well as the key, since
    /// the same key may exist under another type.
    /// </summary>
    private static T Read<T>(MapField<uint, T> map, uint key, string kind) => map.TryGetValue(key, out var value)
        ? value
        : throw new KeyNotFoundException($"The payload has no {kind} under key {key}.");
}
