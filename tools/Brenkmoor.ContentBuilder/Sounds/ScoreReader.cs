/*
 * Parses a score line by line into tracks of notes, with beats turned into seconds on the way.
 * Read makes a fresh reader for each file, passes it the words of each line and lets Finish check
 * and join the tracks. Settings, phrases and tracks are state that later lines build on, so the
 * order of lines matters: a phrase must be defined before its use, and notes go to the latest
 * track. Malformed values surface as FormatException, to which Read adds the file and line number.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brenkmoor.ContentBuilder.Sounds;

/// <summary>Reads the score format that docs/content.md describes.</summary>
internal sealed partial class ScoreReader
{
    /// <summary>
    /// Steps are stored already expanded, so one lookup is enough even for a phrase made of other
    /// phrases.
    /// </summary>
    private readonly Dictionary<string, string[]> _phrases = [];
    private readonly List<Track> _tracks = [];
    /// <summary>
    /// Seconds uses the tempo in force when a step is read, and Finish uses the last one, so set it
    /// before the first notes for starts and total length to agree.
    /// </summary>
    private double _tempo = 120;
    private double _beatsPerBar = 4;
    private float _reverb;
    private bool _loops;

    public static Score Read(string file)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            try
            {
                reader.ReadLine(Comment().Replace(line, "").Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException error)
            {
                throw new ContentException(file, error.Message, index + 1);
            }
        }

        return reader.Finish(file);
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["loop"]:
                _loops = true;
                break;
            case ["tempo", var value]:
                _tempo = Number(value);
                break;
            case ["beats", var value]:
                _beatsPerBar = Number(value);
                break;
            case ["reverb", var value]:
                _reverb = (float)Number(value);
                break;
            case [var name, "=", .. var steps]:
                _phrases[name] = [.. Expand(steps)];
                break;
            case ["track", var instrument, .. var options]:
                _tracks.Add(ReadTrack(instrument, options));
                break;
            default:
                // Any other line holds notes, so a mistyped setting ends up here and is reported
                // as a bad note or a missing track.
                var track = _tracks.LastOrDefault() ?? throw new FormatException("Notes need a track line first.");
                foreach (var step in Expand(words))
                {
                    ReadStep(track, step);
                }

                break;
        }
    }

    private static Track ReadTrack(string instrument, string[] options)
    {
        var track = new Track(Instrument.Named(instrument));
        // An option without its value leaves a chunk of one word, which matches no pair and is
        // refused.
        foreach (var option in options.Chunk(2))
        {
            track = option switch
            {
                ["volume", var value] => track with { Volume = (float)Number(value) },
                ["pan", var value] => track with { Pan = (float)Number(value) },
                ["step", var value] => track with { Step = Number(value) },
                _ => throw new FormatException($"'{string.Join(' ', option)}' is not a track option."),
            };
        }

        return track;
    }

    /// <summary>
    /// Turns "riff*3" into the steps of riff three times over. A name that is no phrase stands for
    /// itself, so "C4*2" gives C4 twice.
    /// </summary>
    private IEnumerable<string> Expand(string[] words) => words.SelectMany(word =>
    {
        var (name, times) = word.Split('*') is [var first, var count] ? (first, (int)Number(count)) : (word, 1);
        return Enumerable.Repeat(_phrases.GetValueOrDefault(name, [name]), times).SelectMany(steps => steps);
    });

    private void ReadStep(Track track, string step)
    {
        if (step == "|")
        {
            var bars = track.Beats / _beatsPerBar;
            // The tolerance absorbs rounding from steps such as 1/3. With four beats to the bar, a
            // line after six beats gives 1.5 and is reported inside bar 2.
            if (Math.Abs(bars - Math.Round(bars)) > 1e-6)
            {
                throw new FormatException($"A bar line falls inside bar {(int)bars + 1}.");
            }

            return;
        }

        if (step == "-")
        {
            // Lengthens the whole latest chord: at tempo 120 and step 1, "C4+E4 -" makes both
            // notes last 1 second instead of 0.5. After a rest there is nothing from this index
            // on, so a hold is just more silence.
            for (var i = track.FirstHeldNote; i < track.Notes.Count; i++)
            {
                var tone = track.Notes[i].Tone;
                var held = tone with { Length = tone.Length + Seconds(track.Step) };
                track.Notes[i] = track.Notes[i] with { Tone = held };
            }
        }
        else
        {
            // Must be set before the notes are added, so that it points at the first of them.
            track.FirstHeldNote = track.Notes.Count;
            track.Notes.AddRange(step == "." ? [] : Chord(track, step));
        }

        // Comes last, because Chord takes the start of its notes from the beats so far.
        track.Beats += track.Step;
    }

    private IEnumerable<Note> Chord(Track track, string step)
    {
        var accent = step[^1] switch { '!' => 1.4f, '?' => 0.6f, _ => 1 };
        // "C4+E4>G4!" gives a steady C4 and an E4 gliding to G4, both at 1.4 times the volume.
        // Without ">" the first and last pitch are the same name, hence no glide.
        return step.TrimEnd('!', '?').Split('+').Select(name => name.Split('>')).Select(glide => new Note(
            new Tone(track.Instrument, Pitch(glide[0]), Pitch(glide[^1]), Seconds(track.Step)),
            Seconds(track.Beats), track.Volume * accent, track.Pan));
    }

    private Score Finish(string file)
    {
        List<Note> notes = [.. _tracks.SelectMany(track => track.Notes)];
        if (notes.Count == 0)
        {
            throw new ContentException(file, "The score has no notes.");
        }

        var beats = _tracks.Max(track => track.Beats);
        // A short track would fall silent before each repeat, so loops need tracks of equal
        // length, within rounding.
        if (_loops && _tracks.FindIndex(track => track.Beats < beats - 1e-6) is >= 0 and var index)
        {
            throw new ContentException(file, $"Track {index + 1} is shorter than the loop of {beats:0.##} beats.");
        }

        return new Score(notes, Seconds(beats), _loops, _reverb);
    }

    private double Seconds(double beats) => beats * 60 / _tempo;

    /// <summary>
    /// Accepts fractions: "3/4" is 0.75. With two slashes the text reaches double.Parse whole and
    /// fails there.
    /// </summary>
    private static double Number(string text) => text.Split('/') is [var top, var bottom]
        ? Number(top) / Number(bottom)
        : double.Parse(text, CultureInfo.InvariantCulture);

    private static double Pitch(string name)
    {
        if (!NoteName().IsMatch(name))
        {
            throw new FormatException($"'{name}' is neither a note nor a phrase.");
        }

        // The index in this string is the semitone above C, with spaces for the black keys: C is
        // 0, E 4, F 5, A 9.
        var semitone = "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Equal temperament from A4 = 440 Hz. C4 is nine semitones lower, 261.6 Hz; Bb3 is 440 *
        // 2^(-1 + 1/12) = 233.1 Hz.
        return 440 * Math.Pow(2, name[^1] - '4' + (semitone - 9) / 12.0);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();

    /// <summary>
    /// Needs a space or the line's start before "#", so that the sharp in "C#4" survives.
    /// </summary>
    [GeneratedRegex("(^| )#.*")]
    private static partial Regex Comment();

    private sealed record Track(Instrument Instrument, float Volume = 1, float Pan = 0, double Step = 1)
    {
        public List<Note> Notes { get; } = [];

        public double Beats { get; set; }

        /// <summary>The notes from this index on are the ones that a hold lengthens.</summary>
        public int FirstHeldNote { get; set; }
    }
}
