/*
 * Runs the asset check of the login scene against a local server, with a temporary folder as the
 * game's data directory. Check adds a manager, records its events and progress in the two lists,
 * and runs frames until the manager reports completion. The folder outlives a game, so a test can
 * start a second one that already knows the catalogue.
 */
using Brenkmoor.Client.Tests.Characters;

namespace Brenkmoor.Client.Tests.Services;

public sealed class AssetDownloadTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _events = [];
    private readonly List<float> _progress = [];
    private readonly ImageServer _server;
    /// <summary>
    /// Not readonly, because a test may replace the game halfway. Dispose then ends the newer one.
    /// </summary>
    private TestGame _game;

    public AssetDownloadTests()
    {
        _game = new TestGame(dataDirectory: _folder.Path);
        _server = new ImageServer();
    }

    private string[] Stored => BundlesIn(Path.Combine(_folder.Path, "Bundles"));

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_new_catalogue_is_downloaded_in_view()
    {
        Check("bundles");

        Assert.Equal(["start", "complete"], _events);
        // Equal to its own sorted copy, so the progress never goes back.
        Assert.Equal(_progress.Order(), _progress);
        Assert.InRange(_progress[^1], 0.5f, 1);
        Assert.Equal(BundlesIn(Path.Combine(_game.Game.Content.Directory, "remote/bundles")).Length, Stored.Length);
    }

    [Fact]
    public void Missing_bundles_of_a_known_catalogue_come_quietly_also_after_the_scene_has_gone()
    {
        Check("bundles");
        var bundles = Stored;
        Array.ForEach(bundles, File.Delete);
        _game.Dispose();
        _game = new TestGame(dataDirectory: _folder.Path);

        // The manager is destroyed as soon as it reports completion, yet the missing bundles must
        // still arrive, which the last line waits for.
        Check("bundles").Destroy();

        Assert.Equal(["complete"], _events);
        Assert.Empty(_progress);
        _game.RunUntil(() => Stored.Length == bundles.Length);
    }

    [Fact]
    public void Without_a_catalogue_the_game_goes_on()
    {
        // Nothing can be fetched from this folder, and completion must come all the same, or the
        // player would be stuck at the login.
        Check("nowhere");

        Assert.Equal(["complete"], _events);
    }

    private static string[] BundlesIn(string folder) => Directory.GetFiles(folder, "*.bundle");

    /// <summary>Runs the check of one login scene until it lets the player go on.</summary>
    private AssetDownloadManager Check(string folder)
    {
        _events.Clear();
        _progress.Clear();
        var manager = _game.Add(new AssetDownloadManager($"{_server.Address}/{folder}"));
        manager.OnStartDownload += () => _events.Add("start");
        manager.OnProcessDownload += _progress.Add;
        manager.OnCompleteDownload += () => _events.Add("complete");
        manager.CheckForDownload().Forget();
        _game.RunUntil(() => _events.Contains("complete"));
        return manager;
    }
}
