/*
 * Narrows every LogEvent overload down to LogEventWithMultipleParams, which turns the parameters
 * into one JSON object for AnalyticsService, so a change to how values are written belongs in
 * Convert alone.
 */
using System.Text.Json.Nodes;

namespace Brenkmoor.Client.Services;

/// <summary>The back end that passes every call to the analytics service.</summary>
public sealed class FirebaseAnalytics : BaseAnalytics
{
    public override void LogScreen(string screenName)
    {
        AnalyticsService.Instance.SetCurrentScreen(screenName, screenName);
        LogEvent(screenName);
    }

    public override void LogEvent(string name, string paramName, int paramValue) =>
        LogEventWithMultipleParams(name, [(paramName, paramValue)]);

    public override void LogEvent(string name, string paramName, string paramValue) =>
        LogEventWithMultipleParams(name, [(paramName, paramValue)]);

    public override void LogEvent(string name) => LogEventWithMultipleParams(name, []);

    /// <summary>
    /// Keys must differ within one event, because the JSON object throws on a second entry of the
    /// same name.
    /// </summary>
    public override void LogEventWithMultipleParams(string eventName, IReadOnlyList<EventParam> parameters) =>
        AnalyticsService.Instance.LogEvent(
            eventName, new JsonObject(parameters.Select(each => KeyValuePair.Create(each.Key, Convert(each.Value)))));

    /// <summary>
    /// An int is widened to long, so 5 and 5L are written alike. A float, bool or enum throws
    /// before the service is called.
    /// </summary>
    private static JsonNode? Convert(object? value) => value switch
    {
        null => null,
        double number => JsonValue.Create(number),
        long number => JsonValue.Create(number),
        int number => JsonValue.Create((long)number),
        string text => JsonValue.Create(text),
        _ => throw new ArgumentException($"An event parameter can't be a {value.GetType().Name}.", nameof(value)),
    };
}
