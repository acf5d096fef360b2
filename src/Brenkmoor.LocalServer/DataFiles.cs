namespace Brenkmoor.LocalServer;

/// <summary>The data folder and the files that the server keeps in it, each named when it isn't what it should be.</summary>
internal static class DataFiles
{
    /// <summary>Makes the folder when it is missing.</summary>
    /// <exception cref="ServerException">A file stands where the folder should be.</exception>
    public static void MakeFolder(string directory)
    {
        if (File.Exists(directory))
        {
            throw new ServerException($"The data folder {directory} is a file, not a folder.");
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
}
