/*
 * Plans one atlas for each folder directly below art, named after it and holding the pictures in
 * and below it.
 */
using Brenkmoor.ContentBuilder.Pictures;

namespace Brenkmoor.ContentBuilder.Steps;

/// <summary>Packs each folder of the art into the atlas of its name.</summary>
public sealed class AtlasStep : IContentStep
{
    public const string Folder = "art";

    public static Product Atlas(string name, IReadOnlyList<SpriteSource> sprites) =>
        SpriteSource.Product($"atlases/{name}", sprites, cache => SpriteSource.Pack($"atlases/{name}", sprites, cache));

    public IEnumerable<Product> Plan(SourceTree sources)
    {
        // Character sets are left out because CharacterStep packs them itself, through Atlas.
        var files = sources.Files(Folder)
            .Except(sources.Files(IconStep.Folder))
            .Except(sources.Files(CharacterSets.Folder));
        // "trees/oak" goes to the atlas "trees"; a picture lying directly in art has no second
        // segment and is refused.
        return SpriteSource.ReadAll(sources, files, Folder)
            .GroupBy(sprite => sprite.Name.Split('/') is [var atlas, _, ..]
                ? atlas
                : throw new ContentException(sprite.Drawing.File, "A picture belongs in the folder of an atlas."))
            .Select(atlas => Atlas(atlas.Key, [.. atlas]));
    }
}
