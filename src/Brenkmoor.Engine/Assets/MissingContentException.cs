namespace Brenkmoor.Engine.Assets;

/// <summary>The game asked for something that its content lacks.</summary>
public sealed class MissingContentException(string kind, string name)
    : Exception($"The content has no {kind} \"{name}\".");
