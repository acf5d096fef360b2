using Brenkmoor.ContentBuilder.Rigs;

namespace Brenkmoor.ContentBuilder.Steps;

/// <summary>Gives each rig its data file and a page of its own, so that only the rigs in use take memory.</summary>
public sealed class RigStep : IContentStep
{
    public const string Folder = "rigs";

    public IEnumerable<Product> Plan(SourceTree sources) => sources.Files(Folder)
        .MapInParallel(file => RigSource.Read(sources, file).ToProduct(sources.NameOf(file, ".")));
}
