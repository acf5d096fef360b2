namespace Brenkmoor.LocalServer.Tests.Support;

/// <summary>A folder that lasts as long as a test.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brenkmoor-server-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
