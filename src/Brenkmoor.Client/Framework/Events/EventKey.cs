namespace Zorvi.Framework;

/// <summary>
/// The name of an event, "Group.Name". Its type arguments are the payload, so that a raiser and a listener that
/// disagree don't compile.
/// </summary>
public readonly record struct EventKey(string Name);

/// <inheritdoc cref="EventKey"/>
public readonly record struct EventKey<T>(string Name);

/// <inheritdoc cref="EventKey"/>
public readonly record struct EventKey<T1, T2>(string Name);

/// <inheritdoc cref="EventKey"/>
public readonly record struct EventKey<T1, T2, T3>(string Name);
