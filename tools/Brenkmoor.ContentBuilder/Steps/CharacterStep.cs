using Brenkmoor.ContentBuilder.Pictures;

namespace Brenkmoor.ContentBuilder.Steps;

/// <summary>Makes the character parts twice: as PNG files to download, and as the packaged atlas "char_set".</summary>
public sealed class CharacterStep : IContentStep
{
    private const string Root = "char_set";

    /// <summary>Downloads name a tool, whereas packaged sets number it: in this order, from 1.</summary>
    private static readonly string[] Tools = ["tool_shovel", "tool_bucket", "tool_spoon", "tool_axe"];

    public IEnumerable<Product> Plan(SourceTree sources)
    {
        var sets = new CharacterSets(sources);
        var parts = sets.Names
            .MapInParallel(set => sets.Parts(set).Select(part => (Set: set, Name: part.Key, Drawing: part.Value)))
            .SelectMany(each => each)
            .ToList();
        var downloads = parts.ConvertAll(part => new SpriteSource(DownloadPath(part.Set, part.Name), part.Drawing));
        var packaged = parts.SelectMany(part =>
            PackagedSets(part.Set).Select(set => new SpriteSource($"{Root}/{set}/{part.Name}", part.Drawing)));
        return
        [
            AtlasStep.Atlas(Root, [.. packaged]),
            SpriteSource.Product($"remote/{Root}", downloads, cache =>
                downloads.MapInParallel(part => new OutputFile(part.Name, cache.Png(part.Drawing)))),
        ];
    }

    public static bool IsFallback(string set) => PackagedSets(set).Length > 1;

    private static string DownloadPath(string set, string part) =>
        part == "tool" ? $"remote/{Root}/{set}.png" : $"remote/{Root}/{set}/{part}.png";

    // The first set of each group is also the fallback for a part that can't be had.
    private static string[] PackagedSets(string set) => set.Split('/') switch
    {
        [var gender, "Tool", var tool] when Array.IndexOf(Tools, tool) is >= 0 and var index =>
            PackagedSets($"{gender}/Tool/set_{index + 1}"),
        [var gender, var group, "set_1"] => [set, $"default_set/{gender}/{group}/set_1"],
        [var gender, "Clothes", "Common", "set_1"] => [set, $"default_set/{gender}/Clothes/set_1"],
        _ => [set],
    };
}
