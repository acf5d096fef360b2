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

    /// <summary>Keeps any other server off the folder until the stream is disposed.</summary>
    /// <exception cref="ServerException">Another server holds the folder, or it can't be written.</exception>
    public static FileStream Hold(string directory)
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
