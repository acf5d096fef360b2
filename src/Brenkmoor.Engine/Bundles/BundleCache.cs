using Brenkmoor.Engine.Platform;

namespace Brenkmoor.Engine.Bundles;

/// <summary>The device's copies of the catalogue and the bundles. What is damaged counts as absent.</summary>
internal sealed class BundleCache(string folder)
{
    private const string Extension = ".bundle";

    public byte[]? ReadCatalog() => Read(BundleCatalog.FileName);

    /// <summary>Keeps a catalogue, and drops the bundles that it no longer lists.</summary>
    public void WriteCatalog(byte[] json, BundleCatalog catalog) => Try(() =>
    {
        SafeFile.Write(Path.Combine(folder, BundleCatalog.FileName), json);
        var listed = catalog.Bundles.Select(bundle => Path.Combine(folder, FileName(bundle)));
        foreach (var file in Directory.GetFiles(folder, $"*{Extension}").Except(listed))
        {
            File.Delete(file);
        }
    });

    public byte[]? Read(BundleInfo bundle) =>
        Read(FileName(bundle)) is { } bytes && BundleInfo.HashOf(bytes) == bundle.Hash ? bytes : null;

    public void Write(BundleInfo bundle, byte[] bytes) =>
        Try(() => SafeFile.Write(Path.Combine(folder, FileName(bundle)), bytes));

    private static string FileName(BundleInfo bundle) => bundle.Hash + Extension;

    private static void Try(Action useDisk)
    {
        try
        {
            useDisk();
        }
        catch (Exception error) when (error.IsFileError())
        {
            // The game plays on from memory, and downloads again next time.
        }
    }

    private byte[]? Read(string name)
    {
        byte[]? bytes = null;
        Try(() => bytes = File.ReadAllBytes(Path.Combine(folder, name)));
        return bytes;
    }
}
