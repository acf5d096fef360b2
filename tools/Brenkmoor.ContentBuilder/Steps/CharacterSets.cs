/*
 * Finds character sets among the art and cuts each one's file into the parts of its group. A set's
 * second path segment names the group, which fixes the parts it may draw, while the body rig
 * supplies each part's box and the default scale. Names lists what exists, and Parts turns one
 * such name into drawings.
 */
using Brenkmoor.ContentBuilder.Pictures;
using Brenkmoor.ContentBuilder.Svg;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Steps;

/// <summary>The drawn sets of character parts, each named like "female/Clothes/Rare/set_2".</summary>
public sealed class CharacterSets(SourceTree sources)
{
    public const string Folder = "art/characters";

    /// <summary>The rig whose slots declare the box of every part.</summary>
    public const string Body = "rigs/characters/_body.svg";

    public static readonly string[] Genders = ["male", "female"];

    /// <summary>
    /// Files in this folder serve as a set of each gender.
    /// </summary>
    private const string BothGenders = "both";

    private static readonly Dictionary<string, string[]> PartsOfGroup = new()
    {
        ["MainBody"] =
        [
            "head", "ear", "body", "L_arm", "R_arm", "L_leg", "R_leg", "L_foot", "R_foot",
            "L_eyelid", "R_eyelid", "nose", "L_eyeliner", "R_eyeliner",
        ],
        ["Head"] = ["hair_front", "hair_back", "hat"],
        ["Eyes"] = ["L_eye", "R_eye", "L_eyebrow", "R_eyebrow", "L_eyecover", "R_eyecover", "L_iris", "R_iris"],
        ["Tool"] = ["tool"],
        ["Mouth"] = ["mouth", "beard_back", "beard_front"],
        ["Clothes"] = ["L_sleeve", "R_sleeve", "L_pant", "R_pant", "skirt", "shirt"],
        ["Shoes"] = ["L_shoe", "R_shoe"],
    };

    /// <summary>
    /// Read on first need and then shared by all sets, also when Parts is called in parallel, as
    /// CharacterStep does.
    /// </summary>
    private readonly Lazy<(float Scale, Dictionary<string, SKRect> Boxes)> _body = new(() => ReadBody(sources));

    /// <summary>
    /// Distinct, because a set drawn for one gender may also exist in "both" and would be named
    /// twice.
    /// </summary>
    public IEnumerable<string> Names => sources.Files(Folder).SelectMany(NamesOf).Distinct();

    /// <summary>The sets that a file stands for: one, or one of each gender.</summary>
    public IEnumerable<string> NamesOf(string file) => sources.NameOf(file, Folder).Split('/', 2) switch
    {
        [BothGenders, var rest] => Genders.Select(gender => $"{gender}/{rest}"),
        [var gender, var rest] when Genders.Contains(gender) => [$"{gender}/{rest}"],
        _ => throw new ContentException(file, "A character set belongs in the folder male, female or both."),
    };

    /// <summary>Every part of the set's group; one that the file doesn't draw is an empty drawing.</summary>
    public IReadOnlyDictionary<string, Drawing> Parts(string set, float? scale = null)
    {
        // A gender's own file wins over the common one: "female/Clothes/Rare/set_2" is tried
        // first, then "both/Clothes/Rare/set_2".
        var file = new[] { set, BothGenders + set[Math.Max(0, set.IndexOf('/'))..] }
            .Select(name => sources.FullPath($"{Folder}/{name}.svg"))
            .FirstOrDefault(File.Exists) ?? throw new FormatException($"There is no character set \"{set}\".");
        // Errors of format thrown inside are reported against the set's file by Read.
        return sources.Read(file, svg =>
        {
            var parts = PartsOfGroup.GetValueOrDefault(set.Split('/')[1])
                ?? throw new FormatException($"A set belongs in one of {string.Join(", ", PartsOfGroup.Keys)}.");
            // Several elements may share a part. A lookup yields an empty sequence for a missing
            // key, which is how an undrawn part still gets its drawing.
            var drawn = svg.Root.Descendants().ToLookup(element => element.Text("data-part"));
            // Elements without data-part are grouped under a null key and aren't strays.
            return drawn.FirstOrDefault(part => part.Key is not null && !parts.Contains(part.Key)) is { } stray
                ? throw new FormatException($"\"{stray.Key}\" is not one of {string.Join(", ", parts)}.")
                : parts.ToDictionary(
                    part => part, part => svg.Cut(drawn[part], BoxOf(part), scale ?? _body.Value.Scale));
        });
    }

    /// <summary>
    /// Only slots that have both a name and a box count. Two with the same name make ToDictionary
    /// throw, which Read reports against the rig.
    /// </summary>
    private static (float, Dictionary<string, SKRect>) ReadBody(SourceTree sources) =>
        File.Exists(sources.FullPath(Body))
            ? sources.Read(sources.FullPath(Body), svg => (svg.Scale, svg.Root.Descendants()
                .Where(element => element.Text("data-slot") is not null && element.Box("data-box") is not null)
                .ToDictionary(slot => slot.Text("data-slot")!, slot => slot.Box("data-box")!.Value)))
            : throw new FormatException($"Character sets need the boxes of their parts from {Body}.");

    /// <summary>
    /// Names the rig and not the set, since the box has to be added there.
    /// </summary>
    private SKRect BoxOf(string part) => _body.Value.Boxes.TryGetValue(part, out var box)
        ? box
        : throw new ContentException(sources.FullPath(Body), $"The slot \"{part}\" with its data-box is missing.");
}
