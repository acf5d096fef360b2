using System.Text;

namespace Brenkmoor.Client.Developer;

/// <summary>
/// Keeps lines of this run in "Log.txt" in the data folder, for whoever wants them there while debugging.
/// </summary>
public sealed class LogSaveFile
{
    private readonly StringBuilder _sb = new();

    public static void Log(string str) => File.WriteAllText(
        Path.Combine(Game.Current.Platform.DataDirectory, "Log.txt"),
        Game.Current.Shared<LogSaveFile>()._sb.Append(str).Append('\n').ToString());
}
