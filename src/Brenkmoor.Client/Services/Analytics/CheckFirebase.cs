namespace Brenkmoor.Client.Services;

/// <summary>The start-up check of the reporting services.</summary>
public static class CheckFirebase
{
    /// <summary>Files need no dependencies; from here on, exceptions are reported.</summary>
    public static Task Initialize()
    {
        _ = CrashReporter.Instance;
        return Task.CompletedTask;
    }
}
