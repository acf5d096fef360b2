namespace Brenkmoor.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>Where one game's log lines go: to whoever listens, on the game's frame loop.</summary>
public sealed class LogOutput
{
    public event Action<LogEntry>? Written;

    /// <summary>When off, only exceptions are written.</summary>
    public bool Enabled { get; set; } = true;

    internal void Write(LogEntry entry)
    {
        if (Enabled || entry.Level == LogLevel.Exception)
        {
            Written?.Invoke(entry);
        }
    }
}

/// <summary>
/// Writes to the log of this thread's game. Other threads post their lines to the frame loop of the game whose work
/// they do, as the tasks and threads that its code starts carry it along.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>Reports a fault that nobody expected. A cancellation is no fault and is left out.</summary>
    public static void Exception(Exception exception)
    {
        if (exception is not OperationCanceledException)
        {
            Write(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));
        }
    }

    /// <summary>Calls into game code, so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action? action) => Guard(action, static each => each?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry) => Game.WriteLog(entry);
}
