/*
 * Stands between server and game: Tamper gets each message and returns the sequence to deliver in
 * its place. It keeps the latest message of each subject, so that Forge can also spoil one from
 * earlier. Forge clones a message and has Spoil change it one to three times. Spoil gathers the
 * possible changes as functions and runs one of them, which may lead it into a nested object. The
 * choices draw on one seeded Random, so a run repeats only if the same messages come in the same
 * order.
 */
using System.Text.RegularExpressions;
using Brenkmoor.Protocol;
using com.game.qv.protogen;
using Google.Protobuf.Collections;

namespace Brenkmoor.Play.Tests.Faults;

/// <summary>
/// Turns a server's honest messages into hostile ones, and says what it did. Beside what it hears, it also sends what
/// our server never does.
/// </summary>
internal sealed partial class Forger(int seed, Action<string> note)
{
    /// <summary>
    /// In an int field these are saturated, so 1L &lt;&lt; 40 arrives there as int.MaxValue and
    /// long.MinValue as int.MinValue.
    /// </summary>
    private static readonly long[] Numbers =
    [
        0, -1, -2, 1, 2, 3, 7, 99, 1000, 65_536, 30_000_000, int.MaxValue, int.MinValue, 1L << 40, long.MaxValue,
        long.MinValue,
    ];

    private static readonly string[] Texts =
    [
        "", "../../escaped", @"..\..\escaped", "/etc/passwd", "file:///etc/passwd", "javascript:alert(1)",
        "nul\0l", "{0}{9}{", "<color=#zz><b><u><sprite name=../../x><sprite name=\0>", "null", "[[[[",
        "\u202e🐄\n\n\n\t", new('W', PayloadLimits.LongestText),
        string.Concat(Enumerable.Repeat("<sprite name=token>\n", 400)), new('W', 100_000),
    ];

    private readonly Random _random = new(seed);
    private readonly Dictionary<(int Command, int Sub), XGameMessage> _heard = [];

    /// <summary>The share of the messages that are forged.</summary>
    public double Share { get; set; }

    /// <summary>The true message mostly comes too, so that the game gets on to further screens.</summary>
    public IEnumerable<XGameMessage> Tamper(XGameMessage message)
    {
        // Stored before the share is tested, so that messages passed on untouched can be forged
        // later, and so that the draw from _heard below never meets an empty list.
        _heard[SubjectOf(message)] = message;
        if (_random.NextDouble() >= Share)
        {
            return [message];
        }

        // Cases 4 to 7 replace the true message. At a Share of 0.3 that befalls about 0.3 * 4 / 8
        // = 15 % of the messages.
        IEnumerable<XGameMessage> heard = _random.Next(8) switch
        {
            0 => [message, Forge(OneOf([.. _heard.Values]))],
            1 => [Forge(message), message],
            2 or 3 => [message, Forge(message)],
            _ => [Forge(message)],
        };
        return _random.Next(3) == 0 ? [.. heard, Forge(OneOf(Unheard))] : heard;
    }

    private static (int, int) SubjectOf(XGameMessage message) =>
        (message.Cmd, message.Data?.MapInt.GetValueOrDefault(DataKey.INT_SUB_CMD) ?? 0);

    /// <summary>
    /// Finds a quoted text or whole number right after a key's colon: in {"a":12,"b":"x"} it
    /// matches 12 and "x". Entries of arrays don't match.
    /// </summary>
    [GeneratedRegex("""(?<=":)("[^"]*"|-?\d+)""")]
    private static partial Regex JsonValue();

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private XGameMessage Forge(XGameMessage message)
    {
        var forged = message.Clone();
        // The clone takes the changes, so the message in _heard stays true. ToList runs them here,
        // one to three in number.
        var changes = Enumerable.Range(0, _random.Next(1, 4)).Select(_ => Spoil(forged.Data ??= new())).ToList();
        note($"forge {SubjectOf(message)}: {string.Join("; ", changes)}");
        return forged.CalculateSize() <= Framing.MaxMessageSize ? forged : message;
    }

    private string Spoil(XGameObject data)
    {
        // Nothing is changed while this list is built; only the function drawn at the end runs.
        List<Func<string>> ways =
        [
            .. Ways(data.MapInt, _ => int.CreateSaturating(OneOf(Numbers))),
            .. Ways(data.MapLong, _ => OneOf(Numbers)),
            .. Ways(data.MapFloat, _ => OneOf([float.NaN, float.NegativeInfinity, float.MaxValue])),
            .. Ways(data.MapBoolean, value => !value),
            .. Ways(data.MapString, _ => OneOf(Texts)),
            .. data.MapListInt.Select(list => OfList(list.Key, list.Value.IntVal, _ => int.MaxValue)),
            .. data.MapListString.Select(list => OfList(list.Key, list.Value.StringVal, SpoilJson)),
        ];
        foreach (var (key, list) in data.MapListXGameObject)
        {
            var entries = list.XgameVal;
            ways.Add(OfList(key, entries, Twin));
            // Four equal ways into a list's entries against one that changes the list itself make
            // deep changes likelier. An empty list gets none, as OneOf can't draw from it.
            ways.AddRange(Enumerable.Repeat(() => $"in {key}, {Spoil(OneOf(entries))}", entries.Count > 0 ? 4 : 0));
        }

        return ways.Count > 0 ? OneOf(ways)() : "nothing";

        IEnumerable<Func<string>> Ways<T>(MapField<uint, T> map, Func<T, T> spoil) =>
            map.Keys.Select(key => (Func<string>)(() =>
            {
                // The keys were all read when the list of ways was built, so removing one here
                // disturbs no enumeration.
                if (_random.Next(12) == 0)
                {
                    map.Remove(key);
                    data.MapDouble[key] = 1;
                    return $"{key} has another type";
                }

                var text = $"{map[key] = spoil(map[key])}";
                return $"{key} = {(text.Length > 60 ? $"{text.Length} letters" : Regex.Escape(text))}";
            }));
    }

    /// <summary>Empties a list, shortens it, or fills it up with variants of its entries.</summary>
    private Func<string> OfList<T>(uint key, RepeatedField<T> list, Func<T, T> vary) => () =>
    {
        // Copied before the list is cleared. Of 200 entries only the first 50 are kept, so a new
        // count of 199 is filled up with variants from place 50 on.
        T[] entries = [.. list.Take(50)];
        const int Longest = PayloadLimits.LongestList;
        var count = entries.Length == 0 ? 0 : OneOf([0, 1, list.Count - 1, list.Count + 1, 40, Longest, 2 * Longest]);
        list.Clear();
        list.AddRange(Enumerable.Range(0, count).Select(i => i < entries.Length && _random.Next(5) > 0
            ? entries[i]
            : vary(OneOf(entries))));
        return $"{key} has {count} entries";
    };

    /// <summary>A copy under another id, which the game can't dismiss as a repetition.</summary>
    private XGameObject Twin(XGameObject entry)
    {
        // Copies of a large entry could push a long list past the frame limit, so an empty object
        // takes its place.
        if (entry.CalculateSize() > 4000)
        {
            return new();
        }

        var twin = entry.Clone();
        twin.MapInt[DataKey.INT_ID] = _random.Next();
        if (twin.HasLong(DataKey.LONG_ITEM_CODE))
        {
            twin.MapLong[DataKey.LONG_ITEM_CODE] = _random.Next();
        }

        return twin;
    }

    /// <summary>
    /// One value in six is replaced, perhaps by another type: {"a":"x"} may become {"a":5}.
    /// </summary>
    private string SpoilJson(string record) => JsonValue().Replace(record, value => _random.Next(6) > 0
        ? value.Value
        : value.Value[0] == '"' ? OneOf(["\"../../escaped\"", "\"\"", "null", "5"]) : $"{OneOf(Numbers)}");
}
