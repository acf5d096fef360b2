/*
 * Passes analytics calls on to a MultiAnalytics with three back ends. The static methods are
 * shorthands for the instance methods with the same parameters. Load has to run first: until then
 * _multiAnalytics is null, the calls do nothing, and no queue keeps the events for later.
 */
namespace Brenkmoor.Client.Services;

/// <summary>The front through which analytics events leave the game. Before <see cref="Load"/> it drops them.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    private MultiAnalytics? _multiAnalytics;

    public static void ANALYTICS_LOG_SCREEN(string screenName) => Instance.LogScreen(screenName);

    public static void ANALYTICS_LOG_EVENT(string name, string paramName, int paramValue) =>
        Instance.LogEvent(name, paramName, paramValue);

    public static void ANALYTICS_LOG_EVENT(string name, string paramName, string paramValue) =>
        Instance.LogEvent(name, paramName, paramValue);

    public static void ANALYTICS_LOG_EVENT(string name) => Instance.LogEvent(name);

    public void Load()
    {
        // A repeated Load keeps the existing back ends instead of building and registering them
        // again.
        if (_multiAnalytics is null)
        {
            _multiAnalytics = new MultiAnalytics();
            _multiAnalytics.Add(new FirebaseAnalytics());
            _multiAnalytics.Add(new CrashlyticAnalytics());
            _multiAnalytics.Add(new FacebookAppEvent());
        }
    }

    public void LogScreen(string screenName) => _multiAnalytics?.LogScreen(screenName);

    public void LogEvent(string name, string paramName, int paramValue) =>
        _multiAnalytics?.LogEvent(name, paramName, paramValue);

    public void LogEvent(string name, string paramName, string paramValue) =>
        _multiAnalytics?.LogEvent(name, paramName, paramValue);

    public void LogEvent(string name) => _multiAnalytics?.LogEvent(name);

    /// <summary>
    /// Has no static shorthand, so callers go through Instance.
    /// </summary>
    public void LogEventWithMultipleParams(string eventName, IReadOnlyList<EventParam> parameters) =>
        _multiAnalytics?.LogEventWithMultipleParams(eventName, parameters);
}
