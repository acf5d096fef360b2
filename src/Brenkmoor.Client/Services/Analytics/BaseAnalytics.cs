namespace Brenkmoor.Client.Services;

/// <summary>A named value of an analytics event: a text, an int, a long, a double or null.</summary>
public readonly record struct EventParam(string Key, object? Value)
{
    public static implicit operator EventParam((string Key, object? Value) pair) => new(pair.Key, pair.Value);
}

/// <summary>A back end for analytics.</summary>
public abstract class BaseAnalytics
{
    public abstract void LogScreen(string screenName);

    public abstract void LogEvent(string name, string paramName, int paramValue);

    public abstract void LogEvent(string name, string paramName, string paramValue);

    public abstract void LogEvent(string name);

    public abstract void LogEventWithMultipleParams(string eventName, IReadOnlyList<EventParam> parameters);
}
