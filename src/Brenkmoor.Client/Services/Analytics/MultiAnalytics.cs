/*
 * Acts as a single back end that repeats each call on all those added to it, so callers needn't
 * know how many there are.
 */
namespace Brenkmoor.Client.Services;

/// <summary>Hands each call to its back ends, in the order in which they were added.</summary>
public sealed class MultiAnalytics : BaseAnalytics
{
    private readonly List<BaseAnalytics> _listAnalytics = [];

    /// <summary>
    /// Adding the same back end twice makes it receive each call twice.
    /// </summary>
    public void Add(BaseAnalytics analytics) => _listAnalytics.Add(analytics);

    public override void LogScreen(string screenName) => _listAnalytics.ForEach(each => each.LogScreen(screenName));

    public override void LogEvent(string name, string paramName, int paramValue) =>
        _listAnalytics.ForEach(each => each.LogEvent(name, paramName, paramValue));

    public override void LogEvent(string name, string paramName, string paramValue) =>
        _listAnalytics.ForEach(each => each.LogEvent(name, paramName, paramValue));

    public override void LogEvent(string name) => _listAnalytics.ForEach(each => each.LogEvent(name));

    /// <summary>
    /// All back ends get the same list object. An exception from one ends the loop, so the later
    /// ones miss the event.
    /// </summary>
    public override void LogEventWithMultipleParams(string eventName, IReadOnlyList<EventParam> parameters) =>
        _listAnalytics.ForEach(each => each.LogEventWithMultipleParams(eventName, parameters));
}
