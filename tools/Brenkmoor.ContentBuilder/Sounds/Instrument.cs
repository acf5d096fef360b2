namespace Brenkmoor.ContentBuilder.Sounds;

/// <summary>A voice of the synthesiser: decaying sine partials, and noise for the strike or the breath.</summary>
/// <param name="Attack">Seconds to full level.</param>
/// <param name="Release">Seconds in which the sound dies away after its note has ended.</param>
internal sealed record Instrument(double Attack, double Release, Instrument.Partial[] Partials)
{
    private const double Steady = 1000;

    private static readonly Dictionary<string, Instrument> All = new()
    {
        // A string plucked at a fifth of its length, whose higher harmonics die sooner.
        ["pluck"] = new(0.003, 0.7, [.. Enumerable.Range(1, 9).Select(n =>
            new Partial(n, 1.4 * Math.Sin(n * Math.PI / 5.3) / Math.Pow(n, 1.7), 0.75 / Math.Pow(n, 0.8)))])
        {
            Noise = new(6, 0.08, 0.006),
        },
        ["marimba"] = new(0.002, 0.7, [new(1, 1, 0.34), new(3.99, 0.24, 0.06), new(9.9, 0.04, 0.018)])
        {
            Noise = new(2, 0.15, 0.005),
        },
        ["wood"] = new(0.001, 0.15, [new(1, 1, 0.03), new(2.57, 0.35, 0.014), new(4.2, 0.12, 0.007)])
        {
            Noise = new(3, 0.3, 0.004),
        },
        ["bell"] = new(0.002, 2.2,
            [new(1, 0.8, 0.8), new(1.002, 0.2, 1), new(2, 0.2, 0.4), new(3.01, 0.08, 0.2), new(5.43, 0.05, 0.06)]),
        ["coin"] = new(0.001, 0.4,
            [new(1, 1, 0.11), new(2.01, 0.25, 0.07), new(2.76, 0.2, 0.04), new(5.4, 0.05, 0.02)]),
        ["drop"] = new(0.004, 0.06, [new(1, 1, 0.07), new(2, 0.15, 0.04)]),
        ["bass"] = new(0.012, 0.18, [new(1, 1, 0.9), new(2, 0.45, 0.5), new(3, 0.16, 0.25), new(4, 0.05, 0.15)]),
        ["flute"] = new(0.05, 0.16, [new(1, 1, 3), new(2, 0.2, 2), new(3, 0.08, 2), new(4, 0.015, 1)])
        {
            Noise = new(2, 0.025, 0.25),
            Vibrato = 0.004,
        },

        // Pairs of slightly detuned partials beat against each other, which keeps a held chord alive.
        ["pad"] = new(0.5, 0.9,
        [
            new(1, 0.6, Steady), new(1.003, 0.3, Steady), new(1.997, 0.14, Steady), new(2.004, 0.1, Steady),
            new(3.002, 0.05, Steady),
        ]),
        ["swish"] = new(0.05, 0.07, []) { Noise = new(1, 1, 0.2) },
        ["shaker"] = new(0.006, 0.1, []) { Noise = new(1, 1, 0.025) },
    };

    /// <summary>A band of noise, centred on its ratio to the pitch.</summary>
    public Partial? Noise { get; init; }

    /// <summary>How far a held note's pitch sways, as a fraction of it.</summary>
    public double Vibrato { get; init; }

    public static Instrument Named(string name) => All.GetValueOrDefault(name)
        ?? throw new FormatException($"'{name}' is not an instrument; there are {string.Join(", ", All.Keys)}.");

    /// <summary>A multiple of the pitch, its level, and the seconds in which that level falls to 1/e.</summary>
    internal sealed record Partial(double Ratio, double Level, double Decay);
}
