/*
 * Builds a tone by adding its instrument's partials and noise into one buffer, then shaping the
 * sum with attack and release. Render first works out the pitch at each sample, so that partials
 * and noise follow the same glide and vibrato. Mixdown places the result in a score and borrows
 * Fade for its endings.
 */
namespace Brenkmoor.ContentBuilder.Sounds;

/// <summary>Turns one tone into samples.</summary>
internal static class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Keeps partials clear of half the sample rate, 22050 Hz, above which they would fold back as
    /// false tones.
    /// </summary>
    private const double HighestPitch = 15000;
    private const double Inaudible = 1e-4;

    /// <summary>The tone in mono, rising from silence and falling back to it.</summary>
    public static float[] Render(Tone tone)
    {
        var instrument = tone.Instrument;
        var samples = new float[(int)((tone.Length + instrument.Release) * SampleRate)];
        var pitches = Pitches(tone, samples.Length);
        foreach (var partial in instrument.Partials.Where(partial => partial.Ratio * tone.Pitch < HighestPitch))
        {
            AddPartial(samples, pitches, partial);
        }

        if (instrument.Noise is { } noise)
        {
            AddNoise(samples, pitches, noise);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            // Stays at 1 until the note's length is over, then falls to 0 across the release;
            // squaring it makes the fall steeper.
            var release = Fade(1 - (time - tone.Length) / instrument.Release);
            samples[i] *= Fade(time / instrument.Attack) * release * release;
        }

        return samples;
    }

    /// <summary>A smooth step from 0 to 1.</summary>
    public static float Fade(double t) => t >= 1 ? 1 : t <= 0 ? 0 : (float)(t * t * (3 - 2 * t));

    private static double[] Pitches(Tone tone, int count)
    {
        var pitches = new double[count];
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / SampleRate;
            // The sway, five times a second, grows over the first half second, so short notes stay
            // nearly straight.
            var sway = tone.Instrument.Vibrato * Fade(time / 0.5) * Math.Sin(Math.Tau * 5 * time);
            pitches[i] = double.Lerp(tone.Pitch, tone.EndPitch, Math.Min(1, time / tone.Length)) * (1 + sway);
        }

        return pitches;
    }

    private static void AddPartial(float[] samples, double[] pitches, Instrument.Partial partial)
    {
        var (phase, level, fall) = (0.0, partial.Level, FallPerSample(partial));
        // Levels may be negative, as for some harmonics of "pluck", so the size is compared.
        for (var i = 0; i < samples.Length && Math.Abs(level) > Inaudible; i++)
        {
            samples[i] += (float)(level * Math.Sin(phase));
            // Adding up the phase keeps the wave continuous while the pitch changes; a sine of
            // pitch times time would jump.
            phase += Math.Tau * pitches[i] * partial.Ratio / SampleRate;
            level *= fall;
        }
    }

    private static void AddNoise(float[] samples, double[] pitches, Instrument.Partial noise)
    {
        // The seed is fixed so that a score always builds to the same bytes.
        var random = new Random(1);
        var (low, band, level, fall) = (0.0, 0.0, noise.Level, FallPerSample(noise));
        for (var i = 0; i < samples.Length && level > Inaudible; i++)
        {
            // A state-variable band-pass, which is stable up to a sixth of the sample rate.
            var tuning = 2 * Math.Sin(Math.PI * Math.Min(pitches[i] * noise.Ratio / SampleRate, 1 / 6.0));
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - 0.5 * band);
            // A lower tuning passes a narrower band and so less power, which the division by its
            // root makes up for.
            samples[i] += (float)(level * band * 0.6 / Math.Sqrt(tuning));
            level *= fall;
        }
    }

    /// <summary>
    /// Multiplied once per sample, this reaches 1/e after Decay seconds.
    /// </summary>
    private static double FallPerSample(Instrument.Partial partial) => Math.Exp(-1 / (partial.Decay * SampleRate));
}
