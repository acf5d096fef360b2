namespace Brenkmoor.LocalServer;

/// <summary>The server can't start or can't do as told. The message is one plain sentence for the user.</summary>
public sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause);
