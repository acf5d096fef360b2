using Brenkmoor.Engine.Platform;

namespace Brenkmoor.ContentBuilder;

/// <summary>The builder's ways with files.</summary>
public static class Disk
{
    /// <summary>Writes a file whole or not at all, and leaves one that already holds these bytes untouched.</summary>
    public static void Write(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            SafeFile.Write(path, bytes);
        }
    }

    /// <summary>Deletes every other file in and below a folder.</summary>
    public static void KeepOnly(string folder, IEnumerable<string> files)
    {
        var present = Directory.CreateDirectory(folder).GetFiles("*", SearchOption.AllDirectories);
        foreach (var file in present.Select(each => each.FullName).Except(files.Select(Path.GetFullPath)))
        {
            File.Delete(file);
        }
    }

    /// <summary>Waits until no other process holds the file, then holds it until disposed.</summary>
    public static IDisposable Lock(string path)
    {
        var deadline = DateTime.UtcNow.AddMinutes(10);
        while (true)
        {
            try
            {
                return File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
