using System.IO.Compression;
using System.Text.Json;
using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Drawing;
using LocationMap = System.Collections.Generic.IReadOnlyDictionary<
    string, System.Collections.Generic.IReadOnlyList<Brenkmoor.Engine.Bundles.AssetLocation>>;

namespace Brenkmoor.Engine.Bundles;

/// <summary>Opens a file of the remote location by its name. It is called off the frame loop.</summary>
public delegate Task<Stream> BundleSource(string fileName, CancellationToken token);

/// <summary>
/// Sprites that are downloaded in bundles and loaded by address. No operation ends inside its call, and none throws:
/// a failure gives null. One that is asked for during initialisation or a catalogue update runs after it.
/// </summary>
public sealed class BundleStore : IDisposable
{
    private const int LargestCatalog = 8 << 20;
    private const int LargestEntry = 64 << 20;
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);

    private readonly BundleCache _cache = new(Path.Combine(Game.Current.Platform.DataDirectory, "Bundles"));
    private readonly CancellationTokenSource _quit = new();
    private readonly Dictionary<string, Task<Atlas?>> _atlasByHash = [];
    private BundleSource _source = (_, _) => throw new IOException("No remote location has been set.");
    private BundleCatalog? _catalog;
    private Task _catalogChange = Task.CompletedTask;

    private sealed record Fetched(byte[] Json, BundleCatalog Catalog);

    public static BundleStore Current => Game.Current.Shared<BundleStore>();

    /// <summary>Reads the catalogue at a web address, or else the device's copy, and gives its locations.</summary>
    public Task<LocationMap?> InitializeAsync(string remoteLoadPath)
    {
        var http = Game.Current.Http;
        return InitializeAsync((name, token) =>
            Uri.TryCreate($"{remoteLoadPath.TrimEnd('/')}/{name}", UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https"
                ? http.GetStreamAsync(address, token)
                : throw new IOException("The remote location is not a web address."));
    }

    /// <inheritdoc cref="InitializeAsync(string)"/>
    public async Task<LocationMap?> InitializeAsync(BundleSource source)
    {
        _source = source;
        await (_catalogChange = AdoptCatalogAsync(store: false));
        return _catalog?.Locations();
    }

    /// <summary>The bytes that a bundle, or the bundle of an address, still needs.</summary>
    public async Task<long?> GetDownloadSizeAsync(string key) => await FindAsync(key) is { } bundle
        ? await Game.Current.Background.Run(() => Task.FromResult(_cache.Read(bundle) is null ? bundle.Size : 0))
        : null;

    /// <summary>The names of the catalogues that differ from the device's copy, or of which it has none.</summary>
    public async Task<IReadOnlyList<string>?> CheckForCatalogUpdatesAsync()
    {
        await _catalogChange;
        return await FetchCatalogAsync() is not var (json, _) ? null
            : json.AsSpan().SequenceEqual(_cache.ReadCatalog()) ? []
            : [BundleCatalog.FileName];
    }

    /// <summary>Makes the remote catalogue the device's own.</summary>
    public Task UpdateCatalogsAsync() => _catalogChange = AdoptCatalogAsync(store: true);

    /// <summary>Brings a bundle, or the bundle of an address, onto the device.</summary>
    public BundleDownload DownloadDependencies(string key) => new(async report =>
        await FindAsync(key) is { } bundle && await OpenAsync(bundle, report) is not null);

    /// <summary>The sprite at an address. Its bundle is downloaded first if need be.</summary>
    public async Task<Sprite?> LoadAsync(string address)
    {
        try
        {
            return await FindAsync(address) is { } bundle ? (await OpenAsync(bundle, null))?.Find(address) : null;
        }
        catch (Exception error) when (IsFailure(error))
        {
            Log.Warning($"{address} could not be loaded: {error.Message}");
            return null;
        }
    }

    public void Dispose() => _quit.Cancel();

    private static bool IsFailure(Exception error) =>
        error is HttpRequestException or IOException or InvalidDataException or JsonException
            or OperationCanceledException;

    /// <summary>Reads the whole bundle here, off the frame loop, which then only cuts its sprites.</summary>
    private static Atlas Unpack(byte[] zip)
    {
        var archive = new ZipArchive(new MemoryStream(zip));
        return new Atlas(BundleInfo.AtlasEntryName, name =>
        {
            if (archive.GetEntry(name) is not { Length: <= LargestEntry } entry)
            {
                throw new InvalidDataException($"{name} is missing or too large.");
            }

            using var stream = entry.Open();
            var bytes = new byte[entry.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }).WithPagesRead();
    }

    private async Task<BundleInfo?> FindAsync(string key)
    {
        await Wait.NextFrame();
        await _catalogChange;
        return _catalog?.Find(key);
    }

    private async Task AdoptCatalogAsync(bool store)
    {
        await _catalogChange;
        if (await FetchCatalogAsync() is not var (json, catalog))
        {
            _catalog ??= BundleCatalog.Parse(_cache.ReadCatalog());
            return;
        }

        _catalog = catalog;
        if (store)
        {
            _cache.WriteCatalog(json, catalog);
        }
    }

    private Task<Fetched?> FetchCatalogAsync() => TryOutside(BundleCatalog.FileName, async () =>
    {
        var json = await FetchAsync(BundleCatalog.FileName, LargestCatalog, null);
        return new Fetched(json, BundleCatalog.Parse(json) ?? throw new InvalidDataException("It is malformed."));
    });

    /// <summary>All who want a bundle share one transfer; after a failed one, the next request tries afresh.</summary>
    private Task<Atlas?> OpenAsync(BundleInfo bundle, Action<float>? report) =>
        _atlasByHash.GetValueOrDefault(bundle.Hash) is { IsCompleted: false } or { Result: not null }
            ? _atlasByHash[bundle.Hash]
            : _atlasByHash[bundle.Hash] = TryOutside(bundle.Name, async () =>
                Unpack(_cache.Read(bundle) ?? await DownloadAsync(bundle, report)));

    private async Task<byte[]> DownloadAsync(BundleInfo bundle, Action<float>? report)
    {
        var bytes = await FetchAsync(bundle.Name, bundle.Size, report);
        if (BundleInfo.HashOf(bytes) != bundle.Hash)
        {
            throw new InvalidDataException("It does not match its hash.");
        }

        _cache.Write(bundle, bytes);
        return bytes;
    }

    private async Task<byte[]> FetchAsync(string name, long limit, Action<float>? report)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(_quit.Token);
        patience.CancelAfter(LongestSilence);
        await using var stream = await _source(name, patience.Token);
        using var bytes = new MemoryStream();
        var buffer = new byte[64 << 10];
        while (await stream.ReadAsync(buffer, patience.Token) is > 0 and var count)
        {
            if (bytes.Length + count > limit)
            {
                throw new InvalidDataException("It is larger than it may be.");
            }

            bytes.Write(buffer, 0, count);
            report?.Invoke((float)bytes.Length / limit);
            patience.CancelAfter(LongestSilence);
        }

        return bytes.ToArray();
    }

    private static async Task<T?> TryOutside<T>(string name, Func<Task<T>> work)
        where T : class
    {
        try
        {
            return await Game.Current.Background.Run(work);
        }
        catch (Exception error) when (IsFailure(error))
        {
            Log.Warning($"{name} could not be downloaded: {error.Message}");
            return null;
        }
    }
}
