namespace Brenkmoor.ContentBuilder.Sounds;

/// <summary>A small, soft room: damped echoes side by side, smeared by all-pass filters.</summary>
internal static class Reverb
{
    /// <summary>Seconds after which an echo can no longer be heard.</summary>
    public const double Tail = 2;

    private const double SecondsToFall60Decibels = 1.5;
    private const float Damping = 0.35f;

    // In samples; primes, so that the echoes never pile up on one another.
    private static readonly int[] Echoes = [1049, 1201, 1327, 1459, 1607, 1777];
    private static readonly int[] Smears = [521, 347, 163];

    /// <summary>Adds the room to one channel. A different spread for each channel makes the room wide.</summary>
    public static void Apply(float[] samples, float amount, int spread)
    {
        var room = new float[samples.Length];
        foreach (var delay in Echoes)
        {
            AddEcho(samples, room, delay + spread);
        }

        foreach (var delay in Smears)
        {
            Smear(room, delay + spread);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += room[i] * amount / Echoes.Length;
        }
    }

    private static void AddEcho(float[] samples, float[] room, int delay)
    {
        var feedback = (float)Math.Pow(0.001, delay / (SecondsToFall60Decibels * Synthesiser.SampleRate));
        var line = new float[delay];
        var damped = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            ref var echo = ref line[i % delay];
            room[i] += echo;
            damped = float.Lerp(echo, damped, Damping);
            echo = samples[i] + damped * feedback;
        }
    }

    private static void Smear(float[] room, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < room.Length; i++)
        {
            ref var delayed = ref line[i % delay];
            var fed = room[i] + delayed / 2;
            (room[i], delayed) = (delayed - fed / 2, fed);
        }
    }
}
