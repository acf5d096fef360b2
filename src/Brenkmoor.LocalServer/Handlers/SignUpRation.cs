namespace Brenkmoor.LocalServer.Handlers;

/// <summary>
/// How many accounts the server still makes before it has to wait: a few at once, then one for each
/// <see cref="Every"/>, whoever asks. Any program on the machine may sign up, and each account may enter a friend's
/// code.
/// </summary>
internal sealed class SignUpRation
{
    public const int AtOnce = 5;

    public static readonly TimeSpan Every = TimeSpan.FromMinutes(10);

    private DateTimeOffset _full;

    public bool IsOpen(DateTimeOffset now) => _full - now <= Every * (AtOnce - 1);

    /// <summary>Counts a new account.</summary>
    public void Take(DateTimeOffset now) => _full = (_full > now ? _full : now) + Every;
}
