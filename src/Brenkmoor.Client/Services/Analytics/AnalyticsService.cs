/*
 * Appends each analytics call to one shared report file as a JSON object, whose keys tell events,
 * screens, properties and activation apart.
 */
using System.Text.Json.Nodes;

namespace Brenkmoor.Client.Services;

/// <summary>Where analytics end up on the desktop: a file. Nothing leaves the machine.</summary>
public sealed class AnalyticsService : Singleton<AnalyticsService>
{
    public ReportFile File { get; } = new("analytics.jsonl");

    /// <summary>
    /// A JSON node can have only one parent, so each call needs a JsonObject that isn't already
    /// part of another.
    /// </summary>
    public void LogEvent(string name, JsonObject parameters) =>
        File.Append(new() { ["event"] = name, ["parameters"] = parameters });

    public void SetCurrentScreen(string screenName, string screenClass) =>
        File.Append(new() { ["screen"] = screenName, ["class"] = screenClass });

    public void SetUserProperty(string name, string value) =>
        File.Append(new() { ["property"] = name, ["value"] = value });

    public void ReportActivation() => File.Append(new() { ["activated"] = true });
}
