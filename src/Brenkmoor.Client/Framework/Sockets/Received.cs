namespace Zorvi.Framework;

/// <summary>A message from the server as it was read: its size on the wire, and what it says or why it can't be read.</summary>
public readonly record struct Received(int Size, object? Message, Exception? Fault);
