/*
 * Fills the typed maps of an XGameObject through chained calls, each of which changes the object
 * it is given and returns that same object. The value's type picks the map, and Add does the
 * insertion for them all. ToMessage comes last and wraps the finished payload with its command.
 */
using Google.Protobuf.Collections;

namespace Brenkmoor.Protocol;

/// <summary>
/// Builds payloads: <c>Payload.Sub(sub).WithInt(key, 3).ToMessage(command)</c>. Adding a key twice throws.
/// </summary>
public static class Payload
{
    /// <summary>A new payload that starts with its sub-command.</summary>
    public static XGameObject Sub(int subCommand) => new XGameObject().WithInt(DataKey.INT_SUB_CMD, subCommand);

    /// <summary>
    /// The message refers to this payload rather than to a copy, so entries added afterwards are
    /// sent too.
    /// </summary>
    public static XGameMessage ToMessage(this XGameObject data, int command) => new() { Cmd = command, Data = data };

    public static XGameObject WithInt(this XGameObject data, uint key, int value) => Add(data, data.MapInt, key, value);

    public static XGameObject WithLong(this XGameObject data, uint key, long value) =>
        Add(data, data.MapLong, key, value);

    public static XGameObject WithBool(this XGameObject data, uint key, bool value) =>
        Add(data, data.MapBoolean, key, value);

    public static XGameObject WithFloat(this XGameObject data, uint key, float value) =>
        Add(data, data.MapFloat, key, value);

    public static XGameObject WithText(this XGameObject data, uint key, string value) =>
        Add(data, data.MapString, key, value);

    /// <summary>
    /// An empty sequence still adds the key, with an empty list under it, so a strict read finds
    /// it.
    /// </summary>
    public static XGameObject WithInts(this XGameObject data, uint key, params IEnumerable<int> values) =>
        Add(data, data.MapListInt, key, new() { IntVal = { values } });

    public static XGameObject WithTexts(this XGameObject data, uint key, params IEnumerable<string> values) =>
        Add(data, data.MapListString, key, new() { StringVal = { values } });

    public static XGameObject WithObjects(this XGameObject data, uint key, params IEnumerable<XGameObject> values) =>
        Add(data, data.MapListXGameObject, key, new() { XgameVal = { values } });

    /// <summary>
    /// Keys are unique within one map only: key 3 can hold both an int and a text, but a second int
    /// under 3 throws.
    /// </summary>
    private static XGameObject Add<T>(XGameObject data, MapField<uint, T> map, uint key, T value)
    {
        map.Add(key, value);
        return data;
    }
}
