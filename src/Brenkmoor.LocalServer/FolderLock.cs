namespace Brenkmoor.LocalServer;

/// <summary>
/// Holds a folder for one process at a time, through its file "lock". The system lets go of the file when the process
/// ends, so a crash leaves no stale lock.
/// </summary>
public static class FolderLock
{
    public const string FileName = "lock";

    /// <summary>Returns null while another holds the folder. The folder is held until the stream is disposed.</summary>
    /// <exception cref="UnauthorizedAccessException">The folder can't be written.</exception>
    public static FileStream? TryTake(string directory)
    {
        try
        {
            return new FileStream(Path.Combine(directory, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
