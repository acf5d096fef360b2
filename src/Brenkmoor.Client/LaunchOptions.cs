namespace Brenkmoor.Client;

/// <summary>What the host tells the game at launch.</summary>
/// <param name="ConfigLink">The address of the start-up configuration, in place of the packaged one.</param>
/// <param name="Dev">Offer the developer console, the log viewer and the character test scene.</param>
public sealed record LaunchOptions(string? ConfigLink = null, bool Dev = false);
