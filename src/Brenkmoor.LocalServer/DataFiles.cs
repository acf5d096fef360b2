using System.Text;

namespace Brenkmoor.LocalServer;

/// <summary>The data folder and the files that the server keeps in it, each named when it isn't what it should be.</summary>
internal static class DataFiles
{
    /// <summary>Makes the folder when it is missing.</summary>
    /// <exception cref="ServerException">A file stands where the folder or one that holds it should be.</exception>
    public static void MakeFolder(string directory)
    {
        if (File.Exists(directory))
        {
            throw new ServerException($"The data folder {directory} is a file, not a folder.");
        }

        // The system would name the folder that it can't make, rather than the file in its way.
        var above = Path.GetDirectoryName(Path.GetFullPath(directory));
        while (above is not null && !Directory.Exists(above))
        {
            if (File.Exists(above))
            {
                throw new ServerException($"The data folder {directory} can't be made: {above} is a file.");
            }

            above = Path.GetDirectoryName(above);
        }

        Directory.CreateDirectory(directory);
    }

    /// <param name="what">What the file is to whoever runs the server, as in "database".</param>
    /// <exception cref="ServerException">A folder stands where the file should be.</exception>
    public static void MustBeFile(string path, string what)
    {
        if (Directory.Exists(path))
        {
            throw new ServerException($"The {what} {path} is a folder, not a file.");
        }
    }

    /// <summary>
    /// Removes a symbolic link at a file's name, so that what is written there next is a file of the folder's own and
    /// what the link names is left as it is.
    /// </summary>
    /// <returns>Whether there was a link.</returns>
    public static bool RemoveLink(string path)
    {
        if (new FileInfo(path).LinkTarget is null)
        {
            return false;
        }

        File.Delete(path);
        return true;
    }

    /// <summary>
    /// Writes a file by a new one beside it and a rename over its name, which replaces a link there rather than
    /// following it, and leaves the old file whole when the writing fails.
    /// </summary>
    /// <param name="isPrivate">Whether only the owner may read it, from the moment that it exists.</param>
    public static void Write(string path, string text, bool isPrivate = false)
    {
        var aside = Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileName(path)}.{Path.GetRandomFileName()}");
        try
        {
            using (var file = CreateNew(aside, isPrivate))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            File.Move(aside, path, overwrite: true);
        }
        catch
        {
            File.Delete(aside);
            throw;
        }
    }

    /// <summary>Makes a file that wasn't there: a link at its name is refused, not followed.</summary>
    public static FileStream CreateNew(string path, bool isPrivate)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (isPrivate && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new FileStream(path, options);
    }

    /// <summary>Keeps any other server off the folder until the result is disposed.</summary>
    /// <exception cref="ServerException">Another server holds the folder, or it can't be written.</exception>
    public static IDisposable Hold(string directory)
    {
        try
        {
            MakeFolder(directory);
            MustBeFile(Path.Combine(directory, FolderLock.FileName), "lock");
            return FolderLock.TryTake(directory)
                ?? throw new ServerException($"Another server is already using the data folder {directory}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerException($"The data folder {directory} can't be written: {failure.Message}", failure);
        }
    }
}
