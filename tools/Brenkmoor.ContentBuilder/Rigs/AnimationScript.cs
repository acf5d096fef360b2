/*
 * Turns the keyframe text of a rig into animations. The constructor files each track line under
 * the drafts that the latest heading of its script opened; Compile later gathers the tracks of a
 * draft's bases and its own, has TrackParser read them and keeps one timeline for each target and
 * channel. A heading with a "*" finds just the drafts known so far, so the order of scripts and
 * lines matters, whereas bases are looked up in Compile and may come later. Errors carry the file
 * and line they arose from.
 */
using System.IO.Enumeration;
using System.Text.RegularExpressions;
using Brenkmoor.ContentBuilder.Svg;
using Brenkmoor.Engine.Skeletons;

namespace Brenkmoor.ContentBuilder.Rigs;

/// <summary>What a track can name: a rig's bones, its slots, and the attachments of each slot.</summary>
public sealed record TrackTargets(
    IReadOnlyList<BoneData> Bones, IReadOnlyList<SlotData> Slots, ILookup<int, string> Attachments);

/// <summary>The keyframe text of a rig: lines that begin an animation, each followed by its tracks.</summary>
public sealed partial class AnimationScript
{
    private readonly string _rigFile;
    /// <summary>
    /// Keeps the order in which names first appear, which is also the order of the compiled
    /// animations.
    /// </summary>
    private readonly OrderedDictionary<string, Draft> _drafts = [];

    public AnimationScript(string rigFile, IEnumerable<Script> scripts)
    {
        _rigFile = rigFile;
        foreach (var script in scripts)
        {
            // Starts empty for each script, so a track can't land in an animation that another
            // script began.
            List<Draft> open = [];
            foreach (var (index, text) in script.Text.Split('\n').Index())
            {
                // The index counts from 0, so script.Line is the number of the text's first line.
                // Trimming also drops the "\r" of Windows line ends.
                var line = new Line(script.File, script.Line + index, CommentPattern().Replace(text, "").Trim());
                if (HeadingPattern().Match(line.Text) is { Success: true } heading)
                {
                    open = Open(heading, line);
                }
                else if (line.Text.Length > 0)
                {
                    (open.Count > 0 ? open : throw line.Error("Begin an animation first, as in \"idle: 2\"."))
                        .ForEach(draft => draft.Tracks.Add(line));
                }
            }
        }
    }

    private sealed record Line(string File, int Number, string Text)
    {
        public ContentException Error(string message) => new(File, message, Number);
    }

    /// <summary>
    /// The lists compare by reference, so two drafts from one heading are never equal, which the
    /// search among heirs in Lineage relies on.
    /// </summary>
    private sealed record Draft(Line Heading)
    {
        public float? Duration { get; set; }

        public List<string> Bases { get; } = [];

        public List<Line> Tracks { get; } = [];
    }

    /// <summary>The names that "a,b" and "lv{1,2}_idle" stand for.</summary>
    public static IEnumerable<string> Expand(string names) => BracePattern().Match(names) is { Success: true } braces
        ? braces.Groups[2].Value.Split(',').SelectMany(each => Expand(braces.Groups[1] + each + braces.Groups[3]))
            .Distinct()
        : names.Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static bool Matches(string pattern, string name) =>
        FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false);

    /// <summary>
    /// Names that start with "_" yield no animation of their own but can still be extended.
    /// </summary>
    public IReadOnlyList<Animation> Compile(TrackTargets targets) =>
        [.. _drafts.Where(each => !each.Key.StartsWith('_')).Select(each => Compile(each.Key, each.Value, targets))];

    private Animation Compile(string name, Draft draft, TrackTargets targets)
    {
        var lineage = Lineage(draft, []).ToList();
        var timelines = new OrderedDictionary<(int, Channel), Timeline>();
        foreach (var line in lineage.SelectMany(each => each.Tracks))
        {
            try
            {
                // A shared file may animate bones that only some of its heirs have.
                foreach (var timeline in TrackParser.Parse(line.Text, targets, mustMatch: line.File == _rigFile))
                {
                    // A later track replaces the whole earlier timeline, not single keys, so an
                    // animation overrides its bases.
                    timelines[(timeline.Target, timeline.Channel)] = timeline;
                }
            }
            catch (FormatException error)
            {
                throw line.Error(error.Message);
            }
        }

        // The animation's own duration comes last and wins, then that of its last base that has
        // one, else 1.
        var duration = lineage.LastOrDefault(each => each.Duration is not null)?.Duration ?? 1;
        return new(name, duration, [.. timelines.Values]);
    }

    /// <summary>
    /// Bases come before their heirs. If d extends b and c, which both extend a, the order is a, b,
    /// a, c, d, so a's second turn overrides b.
    /// </summary>
    private IEnumerable<Draft> Lineage(Draft draft, Draft[] heirs) => draft.Bases
        .Select(name => _drafts.GetValueOrDefault(name) is { } found && !heirs.Contains(found)
            ? found
            : throw draft.Heading.Error($"\"{name}\" can't be extended: it is missing or extends this animation."))
        .SelectMany(each => Lineage(each, [.. heirs, draft]))
        .Append(draft);

    private List<Draft> Open(Match heading, Line line)
    {
        List<Draft> drafts = [];
        foreach (var name in Expand(heading.Groups[1].Value))
        {
            if (!name.Contains('*'))
            {
                // A name seen before keeps its draft, and the new heading adds to it.
                _drafts.TryAdd(name, new(line));
            }

            drafts.AddRange(_drafts.Where(draft => Matches(name, draft.Key)).Select(draft => draft.Value));
        }

        foreach (var word in heading.Groups[2].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A number sets the duration and another word names a base, as in "run: 0.8 walk".
            if (float.TryParse(word, out var seconds))
            {
                drafts.ForEach(draft => draft.Duration = seconds > 0 ? seconds : throw line.Error("It takes no time."));
            }
            else
            {
                drafts.ForEach(draft => draft.Bases.Add(word));
            }
        }

        return drafts.Count > 0 ? drafts : throw line.Error($"No animation so far matches \"{heading.Groups[1]}\".");
    }

    /// <summary>
    /// No blank may precede the first colon, so "arm x 0:1 1:4" is a track.
    /// </summary>
    [GeneratedRegex(@"^([^\s:]+):(.*)$")]
    private static partial Regex HeadingPattern();

    /// <summary>
    /// Finds the first braces; Expand handles the rest by calling itself. "a,b{1,2}" becomes "a,b1"
    /// and "a,b2", which is why Expand drops the second "a".
    /// </summary>
    [GeneratedRegex(@"^(.*?)\{([^}]*)\}(.*)$")]
    private static partial Regex BracePattern();

    [GeneratedRegex("//.*")]
    private static partial Regex CommentPattern();
}
