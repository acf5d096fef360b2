/*
 * Loads each sound named in `SoundKey` and measures its length, peak, loudness and joints, with
 * other limits for music, whose key contains "bgm". `Keys` lists the sounds by reflection, so a
 * new key is tested without a change here.
 */
using Brenkmoor.Client.Services;
using Brenkmoor.Engine.Audio;
using Brenkmoor.Testing;

namespace Brenkmoor.Client.Tests.Content;

public sealed class SoundContentTests
{
    public static TheoryData<string> Keys =>
        [.. typeof(SoundKey).GetFields().Select(key => (string)key.GetValue(null)!)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_sound_exists_is_as_loud_as_the_others_and_neither_clips_nor_clicks(string key)
    {
        using var game = new TestGame();
        var clip = AudioClip.Load(key);
        Assert.NotNull(clip);
        var isMusic = key.Contains("bgm");
        Assert.InRange(clip.Length, isMusic ? 45 : 0.05, isMusic ? 120 : 3);

        var samples = Enumerable.Range(0, clip.FrameCount * clip.Channels).Select(i => clip[i] / 32768.0).ToArray();
        Assert.InRange(samples.Max(Math.Abs), 0.1, 0.9);
        // Samples of all channels in a tenth of a second: 8820 for stereo at 44100 per second.
        var tenth = clip.SampleRate * clip.Channels / 10;
        // An effect counts by its loudest tenth, searched in steps of a hundredth of a second.
        // Windows that run past the end are still divided by the full count, as if silence
        // followed.
        var loudness = isMusic
            ? Decibels(samples)
            : Enumerable.Range(0, samples.Length * 10 / tenth).Max(i => Decibels(samples.Skip(i * tenth / 10), tenth));
        Assert.InRange(loudness, -21.5, -18.5);

        // Music goes on into its own beginning, an effect into silence.
        foreach (var channel in Enumerable.Range(0, clip.Channels))
        {
            double[] wave = [.. samples.Where((_, index) => index % clip.Channels == channel)];
            // A joint's next sample is predicted by a straight line: after 0.1 and 0.2 comes 0.3,
            // so 0.31 is off by 0.01 and fails.
            Assert.InRange(Kink(isMusic ? wave[^2..] : [0, 0], wave), 0, 0.002);
            Assert.InRange(Kink(wave[^2..], isMusic ? wave : [0]), 0, 0.002);
        }

        if (isMusic)
        {
            Assert.True(Decibels(samples[^tenth..]) > -45, "The music falls silent before it loops.");
        }
    }

    private static double Decibels(double[] samples) => Decibels(samples, samples.Length);

    private static double Decibels(IEnumerable<double> samples, int count) =>
        10 * Math.Log10(samples.Take(count).Sum(sample => sample * sample) / count);

    /// <summary>How far the first sample after a joint lies from where the last two before it were heading.</summary>
    private static double Kink(double[] before, double[] after) => Math.Abs(after[0] - ((2 * before[1]) - before[0]));
}
