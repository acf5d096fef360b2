namespace Brenkmoor.Client.Services;

/// <summary>A back end whose service takes no events.</summary>
public abstract class SilentAnalytics : BaseAnalytics
{
    public override void LogScreen(string screenName)
    {
    }

    public override void LogEvent(string name, string paramName, int paramValue)
    {
    }

    public override void LogEvent(string name, string paramName, string paramValue)
    {
    }

    public override void LogEvent(string name)
    {
    }

    public override void LogEventWithMultipleParams(string eventName, IReadOnlyList<EventParam> parameters)
    {
    }
}

/// <summary>The crash reporter's back end. Exceptions reach the reporter through the log.</summary>
public sealed class CrashlyticAnalytics : SilentAnalytics;

/// <summary>The social network's back end, which only sees to it that activations are reported.</summary>
public sealed class FacebookAppEvent : SilentAnalytics
{
    public FacebookAppEvent() => Game.Current.Scenes.Persistent.Add(new FacebookInitHandler());
}
