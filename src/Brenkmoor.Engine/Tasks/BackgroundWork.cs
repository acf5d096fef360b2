namespace Brenkmoor.Engine;

/// <summary>
/// Runs work that waits on the outside world (HTTP, sockets) off the frame loop and hands its outcome back to it.
/// It counts what is under way, so that a host with a virtual clock can hold time still meanwhile.
/// </summary>
public sealed class BackgroundWork
{
    private readonly FrameContext _frameLoop;
    private int _pending;

    internal BackgroundWork(FrameContext frameLoop) => _frameLoop = frameLoop;

    public bool IsIdle => Volatile.Read(ref _pending) == 0;

    /// <summary>The work runs on another thread and must not touch the game. It ends on a later frame.</summary>
    public Task<T> Run<T>(Func<Task<T>> work)
    {
        var outcome = new TaskCompletionSource<T>();
        Interlocked.Increment(ref _pending);
        Task.Run(work).ContinueWith(
            finished =>
            {
                _frameLoop.Post(() => outcome.SetFromTask(finished));
                Interlocked.Decrement(ref _pending);
            },
            TaskScheduler.Default);
        return outcome.Task;
    }

    /// <inheritdoc cref="Run{T}"/>
    public Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });
}
