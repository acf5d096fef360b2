namespace Brenkmoor.LocalServer;

/// <summary>
/// The message counts of one connection. Nothing is in flight when the client has sent <paramref name="Handled"/>
/// messages and received <paramref name="Sent"/>: a request counts only once all its answers do.
/// </summary>
/// <param name="UserName">Who is logged in on it, if anyone.</param>
public readonly record struct Traffic(long Handled, long Sent, string? UserName);
