namespace Brenkmoor.Engine;

/// <summary>The frame loop's waits. A <see cref="SceneObject"/> has the common ones bound to its own life.</summary>
public static class Wait
{
    // Frame times are single-precision, so sixty of them can fall a hair short of a second.
    private const double Tolerance = 1e-5;

    private static FrameTime Time => Game.Current.Time;

    public static FrameWait NextFrame(CancellationToken token = default) => Frames(1, token);

    public static FrameWait Frames(int count, CancellationToken token = default) =>
        new() { Frame = Time.Frame + count, Token = token };

    /// <summary>Until every update and late update of the frame has run.</summary>
    public static FrameWait EndOfFrame(CancellationToken token = default) =>
        new() { AtEndOfFrame = true, Token = token };

    public static FrameWait FixedStep(CancellationToken token = default) =>
        NextFrame(token) with { Time = (Math.Floor(Time.Now / FrameTime.FixedStep) + 1) * FrameTime.FixedStep };

    /// <summary>Milliseconds of scaled game time.</summary>
    public static FrameWait Delay(int milliseconds, CancellationToken token = default) =>
        NextFrame(token) with { Time = Time.Now + (milliseconds / 1000.0) - Tolerance };

    public static FrameWait UnscaledDelay(int milliseconds, CancellationToken token = default) =>
        NextFrame(token) with { UnscaledTime = Time.UnscaledNow + (milliseconds / 1000.0) - Tolerance };

    /// <summary>Checks once a frame, the first time after the pending start steps.</summary>
    public static FrameWait Until(Func<bool> condition, CancellationToken token = default) =>
        new() { Condition = condition, Token = token };

    /// <summary>Lets a task run on by itself. If it fails, that is logged.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    private static async Task LogFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
