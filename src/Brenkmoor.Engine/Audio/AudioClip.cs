using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Brenkmoor.Engine.Audio;

/// <summary>A sound in memory: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, short[] samples)
{
    public string Name => name;

    public int SampleRate => sampleRate;

    public int Channels => channels;

    public ReadOnlySpan<short> Samples => samples;

    public int FrameCount { get; } = samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / sampleRate;

    /// <summary>The packaged sound at a path such as "Sound/bgm_1", or null when there is none.</summary>
    public static AudioClip? Load(string path) =>
        Path.Combine(Game.Current.Content.Directory, $"{path}.wav") is var file && File.Exists(file)
            ? FromWav(path, File.ReadAllBytes(file))
            : null;

    /// <summary>Reads a 16-bit PCM WAV file.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException($"The sound {name} is not a WAV file.");
        }

        var format = Chunk(file, "fmt "u8);
        if (format is not [1, 0, 1 or 2, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
        {
            throw new InvalidDataException($"The sound {name} is not 16-bit PCM in mono or stereo.");
        }

        var samples = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray();
        return new AudioClip(name, BinaryPrimitives.ReadInt32LittleEndian(format[4..]), format[2], samples);
    }

    /// <summary>The left and right level of a frame, from -1 to 1.</summary>
    internal Vector2 Frame(int index) =>
        new Vector2(samples[index * channels], samples[index * channels + channels - 1]) / 32768f;

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        var rest = file[12..];
        while (rest.Length >= 8)
        {
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(tag))
            {
                return rest.Slice(8, size);
            }

            rest = rest[Math.Min(8 + size + size % 2, rest.Length)..];
        }

        return [];
    }
}
