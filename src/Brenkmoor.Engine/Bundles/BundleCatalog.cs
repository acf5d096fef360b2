using System.Security.Cryptography;

namespace Brenkmoor.Engine.Bundles;

/// <summary>The list of the bundles at a remote location.</summary>
public sealed record BundleCatalog(IReadOnlyList<BundleInfo> Bundles)
{
    public const string FileName = "catalog.json";
}

/// <summary>One downloadable zip archive that holds an atlas, whose sprites are named by their addresses.</summary>
public sealed record BundleInfo(string Name, long Size, string Hash, IReadOnlyList<string> Addresses)
{
    public const string AtlasEntryName = "atlas.json";

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
