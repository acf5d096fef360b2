using System.Security.Cryptography;
using System.Text;

namespace Brenkmoor.ContentBuilder;

/// <summary>A short text that changes whenever any of the values that it was taken from does.</summary>
public static class Fingerprint
{
    public static string Of(params IEnumerable<object> values) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', values))), 0, 16);
}
