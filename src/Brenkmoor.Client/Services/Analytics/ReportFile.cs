using System.Text;
using System.Text.Json.Nodes;

namespace Brenkmoor.Client.Services;

/// <summary>
/// A file of JSON lines in the data folder, in place of a service that reports would be sent to. When it has grown to
/// its limit it becomes the one older file, so the two never hold more than twice that.
/// </summary>
public sealed class ReportFile(string name, int limit = 512 * 1024)
{
    private bool _hasFailed;

    public string Path { get; } = System.IO.Path.Combine(Game.Current.Platform.DataDirectory, "reports", name);

    public void Append(JsonObject report)
    {
        report.Insert(0, "time", Game.Current.Clock.GetUtcNow());
        var line = Encoding.UTF8.GetBytes(report.ToJsonString() + "\n");
        try
        {
            var file = new FileInfo(Path);
            file.Directory!.Create();
            if (file.Exists && file.Length + line.Length > limit)
            {
                File.Move(Path, Path + ".old", overwrite: true);
            }

            File.AppendAllBytes(Path, line);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            if (!_hasFailed)
            {
                _hasFailed = true;
                Log.Warning($"Reports can't be written to {name}: {exception.Message}");
            }
        }
    }
}
