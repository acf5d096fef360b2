namespace Brenkmoor.Engine;

/// <summary>Game time in seconds: the sum of the frames so far. It stands still while no frame runs.</summary>
public sealed class FrameTime
{
    public const double FixedStep = 0.02;

    /// <summary>How fast scaled time runs.</summary>
    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public long Frame { get; private set; }

    internal void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        Frame++;
    }
}
