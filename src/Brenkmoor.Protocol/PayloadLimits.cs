using com.game.qv.protogen;
using Google.Protobuf;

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
    /// a list that is too long is found before any of it is parsed.
    /// </summary>
    private static void CountObjects(byte[] message, int mostObjects)
    {
        var objects = FieldsOf(message, XGameMessage.DataFieldNumber).ToList();
        for (var i = 0; i < objects.Count; i++)
        {
            var lists = FieldsOf(objects[i], XGameObject.MapListXGameObjectFieldNumber)
                .SelectMany(entry => FieldsOf(entry, MapValueFieldNumber));
            foreach (var list in lists)
            {
                var count = objects.Count;
                objects.AddRange(FieldsOf(list, XGameObject.Types.ListXGameObject.XgameValFieldNumber)
                    .Take(LongestList + 1));
                if (objects.Count - count > LongestList)
                {
                    throw new InvalidDataException("A list of the payload is too long.");
                }

                if (objects.Count > mostObjects)
                {
                    throw new InvalidDataException("The payload holds too many objects.");
                }
            }
        }
    }

    /// <summary>The bodies of the nested messages under one field number.</summary>
    private static IEnumerable<ArraySegment<byte>> FieldsOf(ArraySegment<byte> message, int number)
    {
        var bytes = message.Array!;
        using var input = new CodedInputStream(bytes, message.Offset, message.Count);
        while (input.ReadTag() is not 0 and var tag)
        {
            var start = (int)input.Position;
            input.SkipLastField();
            if (tag == WireFormat.MakeTag(number, WireFormat.WireType.LengthDelimited))
            {
                var end = (int)input.Position;
                var length = Framing.Unprefix(bytes.AsSpan(start..end)).Length;
                yield return new(bytes, end - length, length);
            }
        }
    }

    private static bool IsWithinBounds(XGameObject data) =>
        data.MapString.Values.Concat(data.MapListString.Values.SelectMany(list => list.StringVal))
            .All(text => text.Length <= LongestText)
        && data.MapListXGameObject.Values
            .All(list => list.XgameVal.Count <= LongestList && list.XgameVal.All(IsWithinBounds));
}
