namespace Zorvi.Framework;

/// <summary>Facts about this build of the game.</summary>
public static class Application
{
    /// <summary>The version text that the server is told, such as "1.0.0".</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);
}
