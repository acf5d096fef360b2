using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zorvi.Framework;

/// <summary>Reads and writes a file that holds one record as JSON, without ever leaving half a file behind.</summary>
public static class RecordFile
{
    public const string UnreadableSuffix = ".unreadable";

    private static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Writes a record of a kind and reads it back, in memory, so that the first file of that kind is read and written
    /// without waiting for the compiler. Any thread may, and needs no game.
    /// </summary>
    public static void ReadAhead(object record) =>
        JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options),
            record.GetType(), Options);

    public static string PathOf(string fileName) => Path.Combine(Game.Current.Platform.DataDirectory, fileName);

    /// <summary>
    /// The record, or null if there is none. A file that holds no such record is logged and set aside.
    /// </summary>
    public static object? Read(string path, Type type, string logPrefix)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), type, Options)
                ?? throw new JsonException("The file holds no record.");
        }
        catch (Exception exception)
            when (exception is JsonException or NotSupportedException || exception.IsFileError())
        {
            Log.Error(logPrefix + exception.Message);
            SetAside(path, logPrefix);
            return null;
        }
    }

    /// <summary>Replaces the file. A failure is logged and leaves the old file as it was.</summary>
    public static void Write(string path, object record, string logPrefix)
    {
        try
        {
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options));
        }
        catch (Exception exception) when (exception.IsFileError() || exception is JsonException)
        {
            Log.Error(logPrefix + exception.Message);
        }
    }

    private static void SetAside(string path, string logPrefix)
    {
        try
        {
            File.Move(path, path + UnreadableSuffix, overwrite: true);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Error(logPrefix + exception.Message);
        }
    }
}
