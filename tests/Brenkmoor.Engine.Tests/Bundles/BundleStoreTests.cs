/*
 * Runs the bundle store against a remote held in memory: Serve answers a named request from
 * _remote and notes the name in _requests. Tests empty, damage or replace entries of _remote to
 * act out a lost connection, a bad transfer or a new catalogue. The _device folder outlives a
 * single game, so Relaunch can stand for a restart that finds the earlier cache on disk. Store is
 * read through a static property at each use, not kept across a relaunch.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Bundles;
using Brenkmoor.Testing;

namespace Brenkmoor.Engine.Tests.Bundles;

public sealed class BundleStoreTests : IDisposable
{
    private const string Wheat = "FC_Icon[Wheat_icon]";
    private const string Crops = "crops.bundle";

    private readonly TempFolder _device = new();
    private readonly ConcurrentQueue<string> _requests = new();
    /// <summary>
    /// Keyed by bare file name, because that is what Serve is asked for. Two packaged files of the
    /// same name would make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, byte[]> _remote = ContentLibrary.Packaged.List("remote/bundles")
        .ToDictionary(path => Path.GetFileName(path), ContentLibrary.Packaged.ReadBytes);

    private TestGame _game;

    public BundleStoreTests() => _game = new(dataDirectory: _device.Path);

    private static BundleStore Store => BundleStore.Current;

    private string[] CachedBundles => Directory.GetFiles(_device.Path, "*.bundle", SearchOption.AllDirectories);

    public void Dispose()
    {
        // The game goes first, since the folder is its data directory.
        _game.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void A_first_launch_downloads_and_a_second_plays_offline()
    {
        var locations = _game.Await(Store.InitializeAsync(Serve))!;
        Assert.Equal(Crops, Assert.Single(Assert.Single(locations[Wheat]).Dependencies).PrimaryKey);
        Assert.Empty(Assert.Single(locations[Crops]).Dependencies);
        // Nothing is cached yet, so the size still to download is the whole bundle.
        Assert.Equal(_remote[Crops].Length, _game.Await(Store.GetDownloadSizeAsync(Crops)));
        // This check has three outcomes in this test: one entry when an update waits, an empty
        // list once it is applied, and null when the remote cannot be read.
        Assert.Single(_game.Await(Store.CheckForCatalogUpdatesAsync())!);

        // Not awaited, so the download below is asked for while the update may still be running.
        Store.UpdateCatalogsAsync().Forget();
        var download = Store.DownloadDependencies(Wheat);
        Assert.Equal((false, 0), (download.IsDone, download.Fraction));
        Assert.True(_game.Await(download.Completion));
        Assert.Empty(_game.Await(Store.CheckForCatalogUpdatesAsync())!);

        // From here Serve throws for any name, so whatever succeeds after the relaunch came from
        // the device folder.
        _remote.Clear();
        Relaunch();
        Assert.Null(_game.Await(Store.CheckForCatalogUpdatesAsync()));
        Assert.Equal(0, _game.Await(Store.GetDownloadSizeAsync(Wheat)));
        Assert.NotNull(_game.Await(Store.LoadAsync(Wheat)));
    }

    [Fact]
    public void Loads_share_one_transfer_and_never_end_inside_the_call()
    {
        // Left pending on purpose: the two loads below are asked for before initialization has
        // been awaited.
        Store.InitializeAsync(Serve).Forget();

        var sprites = _game.Await(Task.WhenAll(Store.LoadAsync(Wheat), Store.LoadAsync("FC_Icon[Corn_icon]")));

        Assert.All(sprites, Assert.NotNull);
        // Both icons lie in the same bundle, so its name may occur once among the requests;
        // requests for other names do not matter here.
        Assert.Single(_requests, Crops);
        // A sprite already loaded, an empty address and the address of a bundle all return an
        // unfinished task, and the latter two end in null, not in an exception.
        Assert.All([Wheat, "", Crops], address =>
        {
            var load = Store.LoadAsync(address);
            Assert.False(load.IsCompleted);
            Assert.Equal(address == Wheat, _game.Await(load) is not null);
        });
    }

    [Fact]
    public void The_pages_of_a_bundle_are_read_off_the_thread_that_loads_a_sprite()
    {
        // A first load in the process also pays for what the runtime sets up once, on whichever thread runs it.
        Relaunch();
        Assert.NotNull(_game.Await(Store.LoadAsync(Wheat)));
        Relaunch();
        // Entry lengths are uncompressed sizes. Reading even the smallest page into an array on
        // this thread would allocate twice the allowed page / 2.
        var page = new ZipArchive(new MemoryStream(_remote[Crops])).Entries
            .Where(entry => entry.Name.EndsWith(".png", StringComparison.Ordinal))
            .Min(entry => entry.Length);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.NotNull(_game.Await(Store.LoadAsync(Wheat)));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, page / 2);
    }

    [Fact]
    public void A_bundle_that_does_not_match_its_hash_is_not_used_and_is_tried_again()
    {
        Relaunch();
        // Flips one bit in the array that Serve wraps, so the next transfer carries it; the same
        // XOR below restores the byte.
        _remote[Crops][100] ^= 1;
        Assert.Null(_game.Await(Store.LoadAsync(Wheat)));
        Assert.Empty(CachedBundles);

        _remote[Crops][100] ^= 1;
        // The failed load must not be remembered: the same address is asked for again without a
        // relaunch.
        Assert.NotNull(_game.Await(Store.LoadAsync(Wheat)));
    }

    [Fact]
    public void A_damaged_cache_is_replaced_quietly()
    {
        Relaunch();
        Store.UpdateCatalogsAsync().Forget();
        _game.Await(Store.LoadAsync(Wheat));
        // Spoils whatever lies beside the bundle as well, not just the bundle.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(CachedBundles[0])!))
        {
            File.WriteAllText(file, "rubbish");
        }

        Relaunch();

        // Asked before the load, which fetches the bundle again: a damaged copy has to count as
        // not downloaded.
        Assert.Equal(_remote[Crops].Length, _game.Await(Store.GetDownloadSizeAsync(Wheat)));
        Assert.NotNull(_game.Await(Store.LoadAsync(Wheat)));
        Assert.Equal(_remote[Crops], File.ReadAllBytes(Assert.Single(CachedBundles)));
        Assert.Empty(_game.LogLines);
    }

    [Fact]
    public void An_update_comes_before_what_is_asked_meanwhile_and_drops_old_bundles()
    {
        Relaunch();
        _game.Await(Store.LoadAsync(Wheat));
        // A well-formed catalogue that lists no bundles, so the wheat address vanishes and the
        // cached bundle belongs to nothing.
        _remote[BundleCatalog.FileName] = """{"bundles":[]}"""u8.ToArray();

        Store.UpdateCatalogsAsync().Forget();

        Assert.Null(_game.Await(Store.LoadAsync(Wheat)));
        Assert.Empty(CachedBundles);
    }

    /// <summary>
    /// Replace changes each occurrence in the text. The cases are a name and a hash that climb out
    /// of their folder, a null bundle, a missing property and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("\"crops.bundle\"", "\"../crops.bundle\"")]
    [InlineData("\"hash\":\"", "\"hash\":\"../../")]
    [InlineData("\"bundles\":[", "\"bundles\":[null,")]
    [InlineData("\"addresses\"", "\"other\"")]
    [InlineData("{", "<")]
    public void An_unsound_catalogue_is_refused(string sound, string unsound)
    {
        var json = Encoding.UTF8.GetString(_remote[BundleCatalog.FileName]);
        _remote[BundleCatalog.FileName] = Encoding.UTF8.GetBytes(json.Replace(sound, unsound));

        Assert.Null(_game.Await(Store.InitializeAsync(Serve)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc")]
    [InlineData("http://127.0.0.1:1/bundles")]
    public void A_location_that_cannot_be_read_gives_no_catalogue(string location) =>
        Assert.Null(_game.Await(Store.InitializeAsync(location)));

    /// <summary>
    /// Keeps the device folder, so the cache survives. At the start of a test the folder is still
    /// empty, and the call then acts as a first launch.
    /// </summary>
    private void Relaunch()
    {
        _game.Dispose();
        _game = new(dataDirectory: _device.Path);
        _game.Await(Store.InitializeAsync(Serve));
    }

    /// <summary>
    /// A missing name throws inside the call itself and does not return a failed task, so the store
    /// meets the error before it has anything to await.
    /// </summary>
    private Task<Stream> Serve(string name, CancellationToken token)
    {
        _requests.Enqueue(name);
        return Task.FromResult<Stream>(new MemoryStream(_remote.GetValueOrDefault(name) ?? throw new IOException()));
    }
}
