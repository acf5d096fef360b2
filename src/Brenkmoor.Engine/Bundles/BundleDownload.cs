namespace Brenkmoor.Engine.Bundles;

/// <summary>A bundle on its way to the device. It needs no releasing.</summary>
public sealed class BundleDownload
{
    private volatile float _received;

    internal BundleDownload(Func<Action<float>, Task<bool>> run) => Completion = run(share => _received = share);

    /// <summary>Gives whether the bundle is now there.</summary>
    public Task<bool> Completion { get; }

    public bool IsDone => Completion.IsCompleted;

    /// <summary>Rises from 0 to 1, also when the download fails.</summary>
    public float Fraction => IsDone ? 1 : _received;
}
