namespace Brenkmoor.Desktop;

/// <summary>Why the game can't start, in one sentence for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
