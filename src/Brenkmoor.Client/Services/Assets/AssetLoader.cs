using Brenkmoor.Engine.Bundles;

namespace Brenkmoor.Client.Services;

/// <summary>
/// Loads each downloaded icon once, keeps it for the run, and lets any number of callers wait for it.
/// </summary>
public sealed class AssetLoader : Singleton<AssetLoader>
{
    private readonly Dictionary<string, Task<Sprite?>> _cached = [];

    /// <summary>
    /// Calls back exactly once: inside the call if the sprite is there, with null if it can't be loaded.
    /// </summary>
    public void GetAsset(string addressName, Action<Sprite?>? callback)
    {
        if (!_cached.TryGetValue(addressName, out var load))
        {
            _cached[addressName] = load = Load(addressName);
        }

        if (callback is not null)
        {
            Deliver(load, callback).Forget();
        }
    }

    private static async Task Deliver(Task<Sprite?> load, Action<Sprite?> callback)
    {
        // A task resumes only its first awaiter at once, so those who wait together look at it once a frame.
        if (!load.IsCompleted)
        {
            await Wait.Until(() => load.IsCompleted);
        }

        callback(await load);
    }

    private async Task<Sprite?> Load(string addressName)
    {
        var sprite = await BundleStore.Current.LoadAsync(addressName);
        if (sprite is null)
        {
            _cached.Remove(addressName);
        }

        return sprite;
    }
}
