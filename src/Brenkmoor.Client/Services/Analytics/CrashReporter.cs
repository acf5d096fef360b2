using System.Text.Json.Nodes;

namespace Brenkmoor.Client.Services;

/// <summary>Writes each kind of exception that the game logs to a file, once a run, with the keys set so far.</summary>
public sealed class CrashReporter : Singleton<CrashReporter>
{
    private const int MostReports = 200;

    private readonly JsonObject _customKeys = [];
    private readonly HashSet<string> _reported = [];

    public CrashReporter() => Game.Current.Log.Written += Report;

    public ReportFile File { get; } = new("crashes.jsonl");

    public void SetCustomKey(string key, string value) => _customKeys[key] = value;

    private void Report(LogEntry entry)
    {
        if (entry.Exception?.ToString() is { } details && _reported.Count < MostReports && _reported.Add(details))
        {
            File.Append(new()
            {
                ["version"] = Application.Version,
                ["keys"] = _customKeys.DeepClone(),
                ["exception"] = details,
            });
        }
    }
}
