using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Brenkmoor.Engine.Audio;

/// <summary>A sound: 16-bit samples, mono or interleaved stereo.</summary>
/// <param name="sampleAt">Gives a sample by its index.</param>
public sealed class AudioClip(string name, int sampleRate, int channels, int sampleCount, Func<int, short> sampleAt)
{
    /// <summary>Of a longer file only so much is read at first, and its samples as they are played.</summary>
    private const int LongestInMemory = 256 << 10;

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
        : this(name, sampleRate, channels, samples.Length, index => samples[index])
    {
    }

    public string Name => name;

    public int SampleRate => sampleRate;

    public int Channels => channels;

    public int FrameCount { get; } = sampleCount / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / sampleRate;

    public short this[int index] => sampleAt(index);

    /// <summary>The packaged sound at a path such as "Sound/bgm_1", or null when there is none.</summary>
    public static AudioClip? Load(string path)
    {
        var file = new FileInfo(Path.Combine(Game.Current.Content.Directory, $"{path}.wav"));
        return !file.Exists ? null
            : file.Length <= LongestInMemory ? FromWav(path, File.ReadAllBytes(file.FullName))
            : Stream(path, file);
    }

    /// <summary>Reads a 16-bit PCM WAV file.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        var (sampleRate, channels) = Format(name, file);
        var (start, size) = Chunk(file, "data"u8, file.Length);
        return new(name, sampleRate, channels, MemoryMarshal.Cast<byte, short>(file.Slice(start, size)).ToArray());
    }

    /// <summary>The left and right level of a frame, from -1 to 1.</summary>
    internal Vector2 Frame(int index) =>
        new Vector2(this[index * channels], this[index * channels + channels - 1]) / 32768f;

    private static AudioClip Stream(string name, FileInfo file)
    {
        var handle = File.OpenHandle(file.FullName);
        var head = new byte[LongestInMemory];
        RandomAccess.Read(handle, head, fileOffset: 0);
        var (sampleRate, channels) = Format(name, head);
        var (start, size) = Chunk(head, "data"u8, (int)file.Length);
        return new(name, sampleRate, channels, size / sizeof(short), new SampleStream(handle, start).At);
    }

    private static (int SampleRate, int Channels) Format(string name, ReadOnlySpan<byte> head)
    {
        if (head.Length < 12 || !head.StartsWith("RIFF"u8) || !head[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException($"The sound {name} is not a WAV file.");
        }

        var (start, size) = Chunk(head, "fmt "u8, head.Length);
        var format = head.Slice(start, size);
        return format is [1, 0, 1 or 2, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..]
            ? (BinaryPrimitives.ReadInt32LittleEndian(format[4..]), format[2])
            : throw new InvalidDataException($"The sound {name} is not 16-bit PCM in mono or stereo.");
    }

    /// <summary>Where in the file the contents of a chunk are, whose heading is within the file's head.</summary>
    private static (int Start, int Size) Chunk(ReadOnlySpan<byte> head, ReadOnlySpan<byte> tag, int fileLength)
    {
        for (var start = 20; start <= head.Length;)
        {
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(head[(start - 4)..]), fileLength - start);
            if (head[(start - 8)..].StartsWith(tag))
            {
                return (start, size);
            }

            start += size + (size % 2) + 8;
        }

        return default;
    }
}
