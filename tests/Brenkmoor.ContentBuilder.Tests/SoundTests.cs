/*
 * Builds a short score into a WAV file and measures its length and the pitch within each beat.
 */
using Brenkmoor.Engine.Audio;

namespace Brenkmoor.ContentBuilder.Tests;

public sealed class SoundTests : Workshop
{
    [Fact]
    public void Notes_sound_at_their_pitch_and_time_and_a_loop_is_exactly_as_long_as_its_score()
    {
        // Steps are half a beat, and a dash holds the note for one more. Written out, low twice
        // gives two beats of A4, then F#5 and Bb3 last one each: 8 steps, 4 seconds.
        Write("sounds/tune.score", """
            tempo 60  # a beat a second
            loop
            low = A4 -
            track flute step 1/2
            low*2 F#5 - Bb3 - |
            """);

        var clip = AudioClip.FromWav("tune", Build().ReadBytes("Sound/tune.wav"));

        Assert.Equal(4, clip.Length);
        Assert.All([440, 440, 740, 233], (hertz, beat) => Assert.InRange(PitchAt(beat + 0.5), hertz - 4, hertz + 4));

        // Counts the upward zero crossings of half a second.
        int PitchAt(double time) => 2 * Enumerable.Range((int)(time * clip.SampleRate), (clip.SampleRate / 2) - 1)
            .Count(frame => clip[2 * frame] < 0 && clip[2 * (frame + 1)] >= 0);
    }
}
