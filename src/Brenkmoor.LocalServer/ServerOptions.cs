namespace Brenkmoor.LocalServer;

/// <summary>How one <see cref="GameServer"/> runs.</summary>
/// <param name="DataDirectory">Holds the database and the certificate; made when missing.</param>
public sealed record ServerOptions(string DataDirectory)
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>Whether the console commands are obeyed.</summary>
    public bool Dev { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The built content. Only its <c>remote</c> folder is served.</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The cost of hashing a new password. Only tests have a reason to lower it.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    /// <summary>
    /// A connection on which nobody has logged in is closed after this long without a message from it. The game's
    /// client pings every 20 seconds when it hears nothing.
    /// </summary>
    public TimeSpan TimeToLogIn { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// A connection on which a player has logged in is closed after this long without a message from it. The client
    /// pings whenever it has heard nothing for 20 seconds, also while its window is hidden, so only a game that is left
    /// alone while something reaches it at least that often meets this.
    /// </summary>
    public TimeSpan TimeToStaySilent { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>Awaited on the hashing side just before a login's password is checked, so that a test can hold one.</summary>
    internal Func<Task>? BeforePasswordCheck { get; init; }

    /// <summary>Called just before a request is committed, so that a test can make the commit fail.</summary>
    internal Action<XGameMessage>? BeforeCommit { get; init; }

    /// <summary>Hears what the server does, a line at a time, on any thread.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Hears, a sentence at a time, what whoever runs the server has to act on.</summary>
    public Action<string>? Warn { get; init; }

    /// <summary>Hears of a request that failed by the server's own fault. The request changed nothing.</summary>
    public Action<Exception>? OnFault { get; init; }
}
