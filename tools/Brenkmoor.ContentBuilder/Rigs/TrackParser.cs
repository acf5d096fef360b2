using Brenkmoor.Engine.Skeletons;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Rigs;

/// <summary>Reads one line of keyframe text, such as "puff* y 0>-60 linear; alpha 0>1>0 spread".</summary>
public sealed class TrackParser
{
    /// <summary>
    /// Their target, cycles and lag are filled in by Aim.
    /// </summary>
    private readonly List<Timeline> _timelines = [];
    private int _cycles = 1;
    private float _lag;
    private float _stagger;
    /// <summary>
    /// Takes the place of _stagger when set.
    /// </summary>
    private bool _spread;

    public static IEnumerable<Timeline> Parse(string line, TrackTargets targets, bool mustMatch)
    {
        if (line.Split((char[]?)null, 2) is not [var names, var clauses])
        {
            throw new FormatException($"\"{line}\" is neither a track nor a heading such as \"idle: 2\".");
        }

        var track = new TrackParser();
        // Blank clauses are skipped, so a closing ";" does no harm and Read can count on a first
        // word.
        foreach (var clause in clauses.Split(';').Where(each => !string.IsNullOrWhiteSpace(each)))
        {
            // The blanks let "0>-60" be written without any: it becomes "0", ">" and "-60".
            track.Read(clause.Replace(">", " > ").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        }

        // Aim runs lazily, so collecting its results here makes its errors come out of Parse.
        return [.. track._timelines.SelectMany(timeline => track.Aim(timeline, names, targets, mustMatch))];
    }

    /// <summary>
    /// A misspelt option ends up among the keys and often fails here, hence the wording of the
    /// message.
    /// </summary>
    private static float Number(string text) => float.TryParse(text, out var number) && float.IsFinite(number)
        ? number
        : throw new FormatException($"\"{text}\" is neither a number nor an option.");

    private static SKColor Colour(string text) =>
        SKColor.TryParse(text, out var colour) ? colour : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>
    /// "4,-10" gives 4 for index 0 and -10 for index 1. Where one number is enough, "2" gives 2 for
    /// both.
    /// </summary>
    private static float OfPair(string text, int index, bool mayBeOne) => text.Split(',') switch
    {
        [_, _] pair => Number(pair[index]),
        [_] when mayBeOne => Number(text),
        _ => throw new FormatException($"\"{text}\" is not a pair such as 4,-10."),
    };

    /// <summary>Gives each value its time: as written, from start to end after a ">", or else round a loop.</summary>
    private static (float[] Times, string[] Values) Schedule(List<string> words, bool stepped)
    {
        // One ">" makes the whole list a ramp, and the signs themselves are dropped.
        var isRamp = words.RemoveAll(word => word == ">") > 0;
        if (words.Count == 0)
        {
            throw new FormatException("A property needs at least one value.");
        }

        // One timed key obliges the others to have times too, as in "0:5 0.4:9 1:5".
        if (words.Exists(word => word.Contains(':')))
        {
            var keys = words.Select(word => word.Split(':') is [var time, var value]
                ? (Time: Number(time), Value: value)
                : throw new FormatException($"\"{word}\" needs a time, as the other keys have.")).ToList();
            var times = keys.Select(key => key.Time).ToArray();
            // Times must strictly rise, so two keys can't share one. A single key passes, as it
            // has no neighbour to compare with.
            return times[0] >= 0 && times[^1] <= 1 && times.Zip(times[1..]).All(pair => pair.First < pair.Second)
                ? (times, [.. keys.Select(key => key.Value)])
                : throw new FormatException("Times are fractions of the animation: they rise from 0 to 1.");
        }

        // A loop ends on its first value: "0 4" becomes 0, 4, 0 at times 0, 0.5 and 1. The ramp
        // "0>4" has just times 0 and 1. Stepped values hold until the next, so "a b" gets times 0
        // and 0.5, and b keeps the second half.
        string[] values = isRamp || stepped || words.Count == 1 ? [.. words] : [.. words, words[0]];
        var spans = stepped ? values.Length : Math.Max(1, values.Length - 1);
        return ([.. values.Select((_, index) => (float)index / spans)], values);
    }

    private void Read(string[] words)
    {
        // This is the default for the property; a curve word in the clause replaces it.
        var curve = words[0] is "show" or "hide" or "use" ? Curve.Step : Curve.Smooth;
        List<string> keys = [];
        foreach (var word in words[1..])
        {
            if (word is "linear" or "step" or "in" or "out")
            {
                curve = Enum.Parse<Curve>(word, ignoreCase: true);
            }
            else if (!ReadTiming(word))
            {
                keys.Add(word);
            }
        }

        switch (words[0], keys)
        {
            // "spin 2" turns from 0 to 720 degrees, "spin" alone to 360, and a negative number the
            // other way. The curve is linear whatever the clause says. With more keys, "spin"
            // reaches Add and is refused as an unknown property.
            case ("spin", [] or [_]):
                Add("rotate", Curve.Linear, ["0", ">", $"{360 * (keys is [var turns] ? Number(turns) : 1)}"]);
                break;
            // A bare "show" or "hide" holds for the whole animation; Add turns the 1 into 0 for
            // "hide".
            case ("show" or "hide", []):
                Add(words[0], curve, ["1"]);
                break;
            default:
                Add(words[0], curve, keys);
                break;
        }
    }

    /// <summary>
    /// Returns false for a word that must be a key. A later timing word of the same kind replaces
    /// an earlier one.
    /// </summary>
    private bool ReadTiming(string word)
    {
        switch (word)
        {
            case "spread":
                _spread = true;
                return true;
            case ['@', .. var lag]:
                _lag = Number(lag);
                return true;
            // A leading "+" means a stagger, so a positive value has to be written without it.
            case ['+', .. var stagger]:
                _stagger = Number(stagger);
                return true;
            // "x0" is no count and falls through to the keys.
            case ['x', .. var count] when int.TryParse(count, out var cycles) && cycles > 0:
                _cycles = cycles;
                return true;
            default:
                return false;
        }
    }

    private void Add(string property, Curve curve, List<string> keys)
    {
        var (times, values) = Schedule(keys, curve == Curve.Step);
        if (property == "use")
        {
            // "none" becomes null, which stands for no attachment.
            string?[] names = [.. values.Select(name => name == "none" ? null : name)];
            _timelines.Add(new(0, Channel.Attachment, curve, times, [], names, 1, 0));
            return;
        }

        (Channel Channel, Func<string, float> Read)[] channels = property switch
        {
            "x" => [(Channel.X, Number)],
            "y" => [(Channel.Y, Number)],
            "move" => [(Channel.X, text => OfPair(text, 0, false)), (Channel.Y, text => OfPair(text, 1, false))],
            "rotate" => [(Channel.Rotation, Number)],
            "skew" => [(Channel.Skew, Number)],
            "sx" => [(Channel.ScaleX, Number)],
            "sy" => [(Channel.ScaleY, Number)],
            "scale" =>
                [(Channel.ScaleX, text => OfPair(text, 0, true)), (Channel.ScaleY, text => OfPair(text, 1, true))],
            "alpha" => [(Channel.Alpha, Number)],
            "tint" =>
            [
                (Channel.Red, text => Colour(text).Red / 255f),
                (Channel.Green, text => Colour(text).Green / 255f),
                (Channel.Blue, text => Colour(text).Blue / 255f),
            ],
            "show" => [(Channel.Visible, Number)],
            "hide" => [(Channel.Visible, text => 1 - Number(text))],
            _ => throw new FormatException($"\"{property}\" is not a property that can be animated."),
        };
        // Channels of one property share their times: "move 0,0 4,-10" gives X 0, 4, 0 and Y 0,
        // -10, 0.
        _timelines.AddRange(channels.Select(each =>
            new Timeline(0, each.Channel, curve, times, [.. values.Select(each.Read)], [], 1, 0)));
    }

    private IEnumerable<Timeline> Aim(Timeline timeline, string patterns, TrackTargets targets, bool mustMatch)
    {
        var onSlot = timeline.Channel == Channel.Attachment;
        var names = onSlot ? targets.Slots.Select(slot => slot.Name) : targets.Bones.Select(bone => bone.Name);
        // Targets follow the order of the patterns, then that of the rig, and count once even if
        // two patterns find them. This order decides who lags behind whom.
        var matched = AnimationScript.Expand(patterns).SelectMany(Find).Distinct().ToList();
        foreach (var (order, target) in matched.Index())
        {
            // Each slot that matches needs each attachment named. The nulls from "none" are left
            // out of the check.
            if (timeline.Attachments.OfType<string>().Except(targets.Attachments[target]).FirstOrDefault() is { } stray)
            {
                throw new FormatException($"The slot \"{targets.Slots[target].Name}\" has no attachment \"{stray}\".");
            }

            // Four targets with "spread" lag by 0, 0.25, 0.5 and 0.75 on top of _lag; with "+0.1"
            // they lag by 0, 0.1, 0.2 and 0.3.
            var lag = _lag + order * (_spread ? 1f / matched.Count : _stagger);
            yield return timeline with { Target = target, Cycles = _cycles, Lag = lag };
        }

        // Each pattern has to find something by itself when mustMatch is set; otherwise one that
        // finds nothing is ignored.
        List<int> Find(string pattern)
        {
            var found = names.Index().Where(each => AnimationScript.Matches(pattern, each.Item)).ToList();
            return found.Count > 0 || !mustMatch
                ? [.. found.Select(each => each.Index)]
                : throw new FormatException($"No {(onSlot ? "slot" : "bone")} is named \"{pattern}\".");
        }
    }
}
