using System.Runtime.ExceptionServices;

namespace Brenkmoor.Engine;

/// <summary>The waits of one point in the frame, resumed in the order in which they began.</summary>
internal sealed class WaitQueue
{
    private readonly List<(FrameWait Wait, Action Continuation)> _waiting = [];
    private ExceptionDispatchInfo? _conditionFailure;

    public void Add(FrameWait wait, Action continuation) => _waiting.Add((wait, continuation));

    /// <summary>A wait that begins during this pass is first looked at in the next.</summary>
    public void Resume(Game game)
    {
        var count = _waiting.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            game.Lifecycle.RunStarts();
            var entry = _waiting[i];
            if (IsOver(entry.Wait, game.Time))
            {
                Log.Guard(entry.Continuation);
            }
            else
            {
                // Most waits go on waiting, and writing them back where they are would cost the collector's barrier.
                if (kept != i)
                {
                    _waiting[kept] = entry;
                }

                kept++;
            }
        }

        _waiting.RemoveRange(kept, count - kept);
    }

    /// <summary>Hands the exception of a failed condition to the method that is being resumed.</summary>
    public void ThrowIfConditionFailed() => Interlocked.Exchange(ref _conditionFailure, null)?.Throw();

    private bool IsOver(in FrameWait wait, FrameTime time)
    {
        try
        {
            return wait.IsOver(time);
        }
        catch (Exception exception)
        {
            _conditionFailure = ExceptionDispatchInfo.Capture(exception);
            return true;
        }
    }
}
