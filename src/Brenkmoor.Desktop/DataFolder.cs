using System.Text;
using Brenkmoor.Engine.Platform;
using Brenkmoor.LocalServer;

namespace Brenkmoor.Desktop;

/// <summary>The folder in which everything is kept, held by one game at a time until it is disposed.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly IDisposable _lock;

    /// <exception cref="StartupException">The folder can't be written, or another game holds it.</exception>
    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            File.Create(this[Path.GetRandomFileName()], 1, FileOptions.DeleteOnClose).Dispose();
            _lock = TakeLock();
            DeviceId = ReadOrMakeDeviceId();
        }
        catch (Exception error) when (error is ArgumentException || error.IsFileError())
        {
            _lock?.Dispose();
            throw new StartupException($"The data folder \"{path}\" can't be written; name another with --data-dir.");
        }
    }

    public string FullPath { get; }

    /// <summary>Random, and the same for as long as the folder lasts.</summary>
    public string DeviceId { get; }

    /// <summary>The path of something in the folder.</summary>
    public string this[string name] => Path.Combine(FullPath, name);

    public void Dispose() => _lock.Dispose();

    private IDisposable TakeLock() => FolderLock.TryTake(FullPath)
        ?? throw new StartupException($"Another Brenkmoor is already using the data folder \"{FullPath}\".");

    private string ReadOrMakeDeviceId()
    {
        var file = this["device-id"];
        if (!File.Exists(file) || !Guid.TryParse(File.ReadAllText(file), out var id))
        {
            id = Guid.NewGuid();
            SafeFile.Write(file, Encoding.ASCII.GetBytes(id.ToString()));
        }

        return id.ToString("N");
    }
}
