using Brenkmoor.Engine.Bundles;

namespace Brenkmoor.Client.Services;

/// <summary>Brings the icon bundles onto the device before sign-in, and tells the login scene how far it is.</summary>
/// <param name="remoteLoadPath">Where the start-up configuration says that the bundles are.</param>
public sealed class AssetDownloadManager(string remoteLoadPath) : Node
{
    private readonly OrderedDictionary<string, GroupData> _groupDatas = [];
    private bool _isInitialized;

    public event Action? OnStartDownload;

    /// <summary>The fraction of all bundles that has arrived.</summary>
    public event Action<float>? OnProcessDownload;

    /// <summary>Raised once for each check, when the game can go on.</summary>
    public event Action? OnCompleteDownload;

    public string RemoteLoadPath => remoteLoadPath;

    private static BundleStore Store => BundleStore.Current;

    /// <summary>A changed catalogue is downloaded in view; otherwise what is missing comes in the background.</summary>
    public async Task CheckForDownload()
    {
        // Most often the catalogue has long been read, and the form is not kept a frame longer for nothing.
        if (!_isInitialized)
        {
            await Until(() => _isInitialized);
        }

        var hasUpdate = _groupDatas.Count > 0 && await Store.CheckForCatalogUpdatesAsync() is [_, ..];

        // The store answers whether or not the login scene is still there to hear of it.
        Lifetime.ThrowIfCancellationRequested();
        if (hasUpdate)
        {
            Log.Info("UpdateCatalogs");
            Store.UpdateCatalogsAsync().Forget();
            await DownloadAsset(allowCallback: true);
            return;
        }

        DownloadAsset(allowCallback: false).Forget();
        OnCompleteDownload?.Invoke();
    }

    protected override void OnStart() => Initialize().Forget();

    private async Task Initialize()
    {
        Log.Info($"AssetDownloadManager - Start: {RemoteLoadPath}");
        await Delay(1000);
        var locations = await Store.InitializeAsync(RemoteLoadPath);
        Log.Info($"AssetDownloadManager - InitComplete - Stt: {(locations is null ? "Failed" : "Succeeded")}");
        if (locations is not null)
        {
            Log.Info($"GetDownloadData - {locations.Count} keys");
            foreach (var location in locations.Values.SelectMany(each => each))
            {
                AddToGroups(location);
            }
        }

        foreach (var group in _groupDatas.Values)
        {
            var size = await Store.GetDownloadSizeAsync(group.ID);
            if (size == 0 && group.Assets is [var first, ..])
            {
                size = await Store.GetDownloadSizeAsync(first);
            }

            group.DownloadSize = size ?? 0;
        }

        _isInitialized = true;
    }

    private void AddToGroups(AssetLocation location)
    {
        if (location.Dependencies.Count == 0)
        {
            Group(location.PrimaryKey);
        }

        foreach (var assets in location.Dependencies.Select(bundle => Group(bundle.PrimaryKey).Assets))
        {
            if (!assets.Contains(location.PrimaryKey))
            {
                assets.Add(location.PrimaryKey);
            }
        }
    }

    private GroupData Group(string id) => _groupDatas.GetOrAdd(id, () => new GroupData(id));

    private async Task DownloadAsset(bool allowCallback)
    {
        var listener = allowCallback ? this : null;
        listener?.OnStartDownload?.Invoke();
        var total = _groupDatas.Values.Sum(group => (float)group.DownloadSize);
        var done = 0f;
        foreach (var group in _groupDatas.Values.Where(group => group is { DownloadSize: > 0, Assets.Count: > 0 }))
        {
            var download = Store.DownloadDependencies(group.Assets[0]);
            while (!download.IsDone)
            {
                // A quiet download goes on after the player has left the login scene.
                await (allowCallback ? NextFrame() : Wait.NextFrame());
                listener?.OnProcessDownload?.Invoke(((download.Fraction * group.DownloadSize) + done) / total);
            }

            done += group.DownloadSize;
        }

        listener?.OnCompleteDownload?.Invoke();
    }

    /// <summary>One bundle, and the addresses that need it.</summary>
    private sealed record GroupData(string ID)
    {
        public long DownloadSize { get; set; }

        public List<string> Assets { get; } = [];
    }
}
