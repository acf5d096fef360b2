namespace Brenkmoor.Client;

/// <summary>What the host tells the game at launch.</summary>
/// <param name="ConfigLink">
/// The address of the start-up configuration, in place of the packaged one. It is awaited only once the splash has
/// played, so a host may still be starting the server that gives it.
/// </param>
/// <param name="Dev">Offer the developer console, the log viewer and the character test scene.</param>
public sealed record LaunchOptions(Task<string?> ConfigLink, bool Dev = false)
{
    public LaunchOptions(string? configLink = null, bool dev = false)
        : this(Task.FromResult(configLink), dev)
    {
    }
}
