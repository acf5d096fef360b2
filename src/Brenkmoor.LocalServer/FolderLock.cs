using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brenkmoor.LocalServer;

/// <summary>
/// Holds a folder for one process at a time. The system lets go when the process ends, so a crash leaves no stale lock.
/// </summary>
/// <remarks>
/// The folder itself is held, so that deleting or replacing a file in it can't lift the hold. The file "lock" is held
/// too, as earlier versions hold only that. Where the system won't lock a folder, a file in use can't be deleted either.
/// </remarks>
public static class FolderLock
{
    public const string FileName = "lock";

    private const int Exclusive = 2;
    private const int Waitless = 4;
    private const int NoAccess = 13;

    /// <summary>Returns null while another holds the folder. The folder is held until the result is disposed.</summary>
    /// <exception cref="UnauthorizedAccessException">The folder can't be written.</exception>
    /// <exception cref="IOException">The folder can't be opened.</exception>
    public static IDisposable? TryTake(string directory)
    {
        var folder = OperatingSystem.IsWindows() ? null : TryHold(directory);
        if (folder is null && !OperatingSystem.IsWindows())
        {
            return null;
        }

        try
        {
            var path = Path.Combine(directory, FileName);
            DataFiles.RemoveLink(path);
            return new Hold(folder, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException)
        {
            folder?.Dispose();
            return null;
        }
        catch
        {
            folder?.Dispose();
            throw;
        }
    }

    /// <summary>Null while another process holds the folder.</summary>
    private static SafeFileHandle? TryHold(string directory)
    {
        // A program that the process starts, such as a browser, would otherwise hold the folder after the game ends.
        var closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        var descriptor = Open(directory, closeOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var message = $"{directory} can't be opened: {Marshal.GetPInvokeErrorMessage(error)}";
            throw error == NoAccess ? new UnauthorizedAccessException(message) : new IOException(message);
        }

        var folder = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Lock(descriptor, Exclusive | Waitless) == 0)
        {
            return folder;
        }

        folder.Dispose();
        return null;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(int descriptor, int operation);

    private sealed class Hold(SafeFileHandle? folder, FileStream file) : IDisposable
    {
        public void Dispose()
        {
            file.Dispose();
            folder?.Dispose();
        }
    }
}
