namespace Brenkmoor.Engine.Platform;

/// <summary>Writes files so that a crash or a full disk leaves the old content whole.</summary>
public static class SafeFile
{
    /// <summary>
    /// Writes aside, then renames, which replaces a link at the name rather than following it. Creates the folder when
    /// it is missing.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var aside = path + ".new";

        // What stands there, left by a crash or linked by someone else, is replaced rather than written through.
        File.Delete(aside);
        using (var file = new FileStream(aside, FileMode.CreateNew, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(aside, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system's refusal rather than a fault of the program.</summary>
    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
