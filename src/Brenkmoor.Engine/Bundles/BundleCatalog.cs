using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brenkmoor.Engine.Assets;

namespace Brenkmoor.Engine.Bundles;

/// <summary>The list of the bundles at a remote location.</summary>
public sealed record BundleCatalog(IReadOnlyList<BundleInfo> Bundles)
{
    public const string FileName = "catalog.json";

    /// <summary>Null for anything but a sound catalogue, whose names and hashes are safe to put in a path.</summary>
    internal static BundleCatalog? Parse(byte[]? json)
    {
        try
        {
            var catalog = JsonSerializer.Deserialize(json ?? [], ContentJson.Default.BundleCatalog);
            return catalog?.Bundles.All(bundle => bundle is { IsSound: true }) == true ? catalog : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The bundle of that name, or the one that holds that address.</summary>
    internal BundleInfo? Find(string key) =>
        Bundles.FirstOrDefault(bundle => bundle.Name == key || bundle.Addresses.Contains(key));

    internal OrderedDictionary<string, IReadOnlyList<AssetLocation>> Locations()
    {
        OrderedDictionary<string, IReadOnlyList<AssetLocation>> locations = [];
        foreach (var bundle in Bundles)
        {
            var own = new AssetLocation(bundle.Name, []);
            locations.TryAdd(bundle.Name, [own]);
            foreach (var address in bundle.Addresses)
            {
                locations.TryAdd(address, [new(address, [own])]);
            }
        }

        return locations;
    }
}

/// <summary>One downloadable zip archive that holds an atlas, whose sprites are named by their addresses.</summary>
public sealed partial record BundleInfo(string Name, long Size, string Hash, IReadOnlyList<string> Addresses)
{
    public const string AtlasEntryName = "atlas.json";
    private const int LargestSize = 256 << 20;

    internal bool IsSound => NamePattern().IsMatch(Name) && HashPattern().IsMatch(Hash)
        && Size is > 0 and <= LargestSize && Addresses.All(address => address is not null);

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    [GeneratedRegex(@"\A[A-Za-z0-9_][A-Za-z0-9_.-]*\z")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"\A[0-9a-f]{64}\z")]
    private static partial Regex HashPattern();
}

/// <summary>An entry of the catalogue: an address, which depends on its bundle, or a bundle itself.</summary>
public sealed record AssetLocation(string PrimaryKey, IReadOnlyList<AssetLocation> Dependencies);
