using com.game.qv.protogen;
using Google.Protobuf.Collections;

namespace Brenkmoor.Protocol;

/// <summary>
/// Bounds far above what any farm needs. Nearly every entry and letter ends up as something on screen, so without them
/// one message could keep the game busy for minutes.
/// </summary>
public static class PayloadLimits
{
    public const int LongestText = 20_000;
    public const int LongestList = 2_000;
    public const int MostObjects = 50_000;

    private const int MapValueFieldNumber = 2;

    /// <param name="mostObjects">A bound below <see cref="MostObjects"/>, for a reader that expects fewer.</param>
    /// <exception cref="InvalidDataException">A bound is exceeded.</exception>
    public static XGameMessage Parse(byte[] bytes, int mostObjects = MostObjects)
    {
        CountObjects(bytes, Math.Min(mostObjects, MostObjects));
        var message = XGameMessage.Parser.ParseFrom(bytes);
        return message.Data is null || IsWithinBounds(message.Data)
            ? message
            : throw new InvalidDataException("A text or a list of the payload is too long.");
    }

    /// <summary>
    /// An empty object takes two bytes on the wire and thousands once parsed, so the objects are counted first, and
    /// a list that is too long is found before any of it is parsed. The count only walks the bytes: a message that it
    /// lets through is then read, and judged, in full.
    /// </summary>
    /// <exception cref="InvalidDataException">A list is too long, or there are more objects than the bound.</exception>
    public static int CountObjects(byte[] message, int mostObjects = MostObjects)
    {
        List<Range> objects = [];
        for (var data = new NestedFields(message, .., XGameMessage.DataFieldNumber); data.Next(out var body);)
        {
            objects.Add(body);
        }

        for (var i = 0; i < objects.Count; i++)
        {
            var entries = new NestedFields(message, objects[i], XGameObject.MapListXGameObjectFieldNumber);
            while (entries.Next(out var entry))
            {
                for (var lists = new NestedFields(message, entry, MapValueFieldNumber); lists.Next(out var list);)
                {
                    var count = objects.Count;
                    var items = new NestedFields(message, list, XGameObject.Types.ListXGameObject.XgameValFieldNumber);
                    while (items.Next(out var item))
                    {
                        objects.Add(item);
                        if (objects.Count - count > LongestList)
                        {
                            throw new InvalidDataException("A list of the payload is too long.");
                        }
                    }

                    if (objects.Count > mostObjects)
                    {
                        throw new InvalidDataException("The payload holds too many objects.");
                    }
                }
            }
        }

        return objects.Count;
    }

    // Indexed loops, and maps looked into only when they hold something, since each enumerator is an allocation.
    private static bool IsWithinBounds(XGameObject data)
    {
        if (data.MapString.Count > 0 && data.MapString.Any(entry => entry.Value.Length > LongestText))
        {
            return false;
        }

        if (data.MapListString.Count > 0 && data.MapListString.Any(entry => !AreWithinBounds(entry.Value.StringVal)))
        {
            return false;
        }

        if (data.MapListXGameObject.Count == 0)
        {
            return true;
        }

        foreach (var (_, list) in data.MapListXGameObject)
        {
            var objects = list.XgameVal;
            if (objects.Count > LongestList)
            {
                return false;
            }

            for (var i = 0; i < objects.Count; i++)
            {
                if (!IsWithinBounds(objects[i]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool AreWithinBounds(RepeatedField<string> texts)
    {
        for (var i = 0; i < texts.Count; i++)
        {
            if (texts[i].Length > LongestText)
            {
                return false;
            }
        }

        return true;
    }
}
