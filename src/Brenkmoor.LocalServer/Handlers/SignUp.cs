using System.Security.Cryptography;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>A sign-up that waits for its code. It lives only in its connection's memory.</summary>
internal sealed class SignUp(string name, DateTimeOffset sentAt)
{
    public string Name { get; } = name;

    public DateTimeOffset SentAt { get; } = sentAt;

    public string Code { get; } = RandomNumberGenerator.GetString("0123456789", 6);

    public int TriesLeft { get; set; } = 5;
}
