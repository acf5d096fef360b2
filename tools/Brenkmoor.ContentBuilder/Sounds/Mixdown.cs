/*
 * Renders each distinct tone of a score once, mixes the tones into two channels, and writes them
 * as 16-bit PCM at a common loudness. ToWav runs the whole path: Synthesiser makes the tones,
 * Channel places and pans them and adds the room, and Encode puts the header before the samples.
 * Loops and effects differ in how their level is measured, how their tail is treated and where
 * they end.
 */
using System.Runtime.InteropServices;
using static Brenkmoor.ContentBuilder.Sounds.Synthesiser;

namespace Brenkmoor.ContentBuilder.Sounds;

/// <summary>Plays a score into a stereo WAV file, as loud as every other.</summary>
internal static class Mixdown
{
    /// <summary>The RMS level (-20 dB) of a whole loop, and of an effect's loudest tenth of a second.</summary>
    private const float Loudness = 0.1f;

    private const float HighestPeak = 0.89f;
    private const int LoudnessWindow = SampleRate / 10;

    public static byte[] ToWav(Score score)
    {
        // Tones are records and compare by value, so repeated notes share one rendering.
        var tones = score.Notes.Select(note => note.Tone).Distinct().AsParallel().ToDictionary(tone => tone, Render);
        var (left, right) = (Channel(score, tones, side: -1), Channel(score, tones, side: 1));
        float[] power = [.. left.Zip(right, (l, r) => (l * l + r * r) / 2)];
        var level = MathF.Sqrt(score.Loops ? power.Average() : LoudestWindow(power));
        // The lower gain wins: at level 0.05 and peak 0.6 it is 0.89 / 0.6 = 1.48 and not 2, which
        // keeps the samples within the range of a short.
        var gain = Math.Min(Loudness / level, HighestPeak / left.Concat(right).Max(Math.Abs));

        // An effect ends once it has fallen 46 dB, with a short fade in place of the rest.
        var frames = score.Loops ? power.Length : Array.FindLastIndex(power, p => MathF.Sqrt(p) > level / 200) + 1;
        var samples = new short[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            var scale = short.MaxValue * gain * (score.Loops ? 1 : Fade((frames - 1 - i) / (0.03 * SampleRate)));
            (samples[2 * i], samples[2 * i + 1]) = ((short)(left[i] * scale), (short)(right[i] * scale));
        }

        return Encode(samples);
    }

    private static float[] Channel(Score score, Dictionary<Tone, float[]> tones, int side)
    {
        var end = score.Notes.Max(note => Frames(note.Start) + tones[note.Tone].Length);
        var samples = new float[Math.Max(end, Frames(score.Length)) + Frames(Reverb.Tail)];
        foreach (var note in score.Notes)
        {
            // Equal-power panning: the squares of the two sides' gains add up to the volume
            // squared. A centred note gets 0.707 on each side, and a pan of -1 leaves the right
            // silent.
            var gain = note.Volume * MathF.Sqrt((1 + side * note.Pan) / 2);
            var (tone, start) = (tones[note.Tone], Frames(note.Start));
            for (var i = 0; i < tone.Length; i++)
            {
                samples[start + i] += tone[i] * gain;
            }
        }

        // The room comes before the wrap, so that its echoes also ring on into the start of a
        // loop.
        Reverb.Apply(samples, score.Reverb, spread: side * 12);
        return score.Loops ? Wrap(samples, Frames(score.Length)) : samples;
    }

    /// <summary>Lays what rings on beyond the end over the beginning, so that the loop has no seam.</summary>
    private static float[] Wrap(float[] samples, int length)
    {
        // The modulo lets a tail longer than the loop go round it more than once.
        for (var i = length; i < samples.Length; i++)
        {
            samples[i % length] += samples[i];
        }

        return samples[..length];
    }

    private static float LoudestWindow(float[] power)
    {
        var (sum, loudest) = (0.0, 0.0);
        for (var i = 0; i < power.Length; i++)
        {
            // A running sum: each step adds the newest value and drops the one that has left the
            // window of 4410 samples.
            sum += power[i] - (i < LoudnessWindow ? 0 : power[i - LoudnessWindow]);
            loudest = Math.Max(loudest, sum);
        }

        return (float)(loudest / LoudnessWindow);
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static byte[] Encode(short[] samples)
    {
        // These are shorts because BinaryWriter chooses a field's width by the argument's type.
        const short Pcm = 1, Channels = 2, BytesPerFrame = 4, BitsPerSample = 16;
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The size of what follows this field: 36 bytes of header, then the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return stream.ToArray();
    }
}
