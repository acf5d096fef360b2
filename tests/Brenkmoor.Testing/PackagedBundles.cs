using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Bundles;

namespace Brenkmoor.Testing;

/// <summary>Gives a game that has no server its icons.</summary>
public static class PackagedBundles
{
    /// <summary>Serves the bundles straight from built content: the game's own, unless other is given.</summary>
    public static void UsePackagedBundles(this TestGame test, ContentLibrary? content = null) =>
        test.Await(BundleStore.Current.InitializeAsync((name, _) =>
            Task.FromResult<Stream>(File.OpenRead((content ?? test.Game.Content).PathOf($"remote/bundles/{name}")))));
}
