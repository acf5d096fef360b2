using System.Security.Cryptography;
using System.Text;

namespace Brenkmoor.LocalServer.Storage;

/// <summary>A password digest as it is kept: salted and slowly hashed, because it works as a password.</summary>
internal sealed record Secret(byte[] Salt, int Iterations, byte[] Hash)
{
    /// <summary>What the client sends in place of the password that was typed.</summary>
    public static string DigestOf(string password) =>
        Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(password)));

    public static Secret Of(string digest, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return new Secret(salt, iterations, Derive(digest, salt, iterations));
    }

    public bool Matches(string digest) =>
        CryptographicOperations.FixedTimeEquals(Hash, Derive(digest, Salt, Iterations));

    private static byte[] Derive(string digest, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(digest, salt, iterations, HashAlgorithmName.SHA256, 32);
}
