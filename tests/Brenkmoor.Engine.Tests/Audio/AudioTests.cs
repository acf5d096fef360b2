/*
 * Checks the playing of sounds with and without an audio device. Without one, a source's time
 * passes with the frames that the test game runs. With HasDevice set, the test takes the device's
 * part and pulls samples through Mix, each call going on where the last ended. The clip is a
 * constant positive level, so its start, end and loudness can be read straight from the samples.
 */
using Brenkmoor.Engine.Audio;
using Brenkmoor.Testing;

namespace Brenkmoor.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    /// <summary>One second at half the full level.</summary>
    private static readonly AudioClip Steady = new("steady", 1000, 1, [.. Enumerable.Repeat<short>(16384, 1000)]);

    private readonly TestGame _game = new();
    private readonly AudioSource _source;

    public AudioTests() => _source = _game.Add(new AudioSource { Clip = Steady });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_a_device_a_sound_passes_in_frame_time_and_waits_while_paused()
    {
        List<string> played = [];
        AudioMixer.Current.Played += clip => played.Add(clip.Name);
        _source.Play(delay: 0.5f);
        _game.Run(1);
        _source.Pause();
        _game.Run(3);
        // One second less the delay of 0.5 has been played, and the three seconds of pause add
        // nothing. After resuming, 0.4 leads to 0.9, still within the clip, and 0.2 more goes past
        // its end.
        Assert.Equal((false, 0.5), (_source.IsPlaying, Math.Round(_source.Time, 2)));
        _source.Resume();
        _game.Run(0.4);
        Assert.True(_source.IsPlaying);
        _game.Run(0.2);
        Assert.False(_source.IsPlaying);
        Assert.Equal(["steady"], played);
    }

    /// <summary>
    /// Pitch shortens the clip but not the delay: at pitch 2 it lasts half a second, from 0.5 to 1.
    /// A looped one fills the whole 3 seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 0, 1)]
    [InlineData(2, 0.5, false, 0.5, 1)]
    [InlineData(1, 0, true, 0, 3)]
    public void The_mix_follows_pitch_delay_and_loop(float pitch, float delay, bool loop, double start, double end)
    {
        AudioMixer.Current.HasDevice = true;
        (_source.Pitch, _source.Loop, _source.Volume) = (pitch, loop, 0.5f);
        _source.Play(delay);

        var samples = Mix(seconds: 3);
        // Halved because left and right alternate, then divided by the rate to give seconds.
        Assert.Equal(start, Array.FindIndex(samples, sample => sample > 0) / 2.0 / AudioMixer.SampleRate, 2);
        Assert.Equal(end, Array.FindLastIndex(samples, sample => sample > 0) / 2.0 / AudioMixer.SampleRate, 2);
        Assert.Equal(0.25f, samples.Max());
    }

    [Fact]
    public void Many_sounds_never_clip_and_destroying_their_source_fades_them_out()
    {
        AudioMixer.Current.HasDevice = true;
        _source.Play();
        _source.PlayOneShot(Steady);
        _source.PlayOneShot(Steady);
        // Three sounds at half level add up to 1.5, which the mixer must bring down to 1 or less.
        Assert.InRange(Mix(0.1).Max(), 0.9, 1);

        _source.Destroy();
        var tail = Mix(0.1);
        Assert.True(tail[0] > 0.9 && tail[^1] == 0);
        // No step down between neighbouring samples is large, so the sound fades instead of
        // breaking off with a click.
        Assert.True(tail.Zip(tail.Skip(1), (a, b) => a - b).Max() < 0.02);
    }

    [Fact]
    public void A_missing_sound_is_null_and_a_damaged_one_is_refused()
    {
        Assert.Null(AudioClip.Load("Sound/none"));
        // The chunk's length is read from the letters zzzz, far more than the bytes that follow.
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("cut", "RIFF\0\0\0\0WAVEfmt zzzz"u8));
    }

    private static float[] Mix(double seconds)
    {
        var samples = new float[2 * (int)(seconds * AudioMixer.SampleRate)];
        AudioMixer.Current.Mix(samples);
        return samples;
    }
}
