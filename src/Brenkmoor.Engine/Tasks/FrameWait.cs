using System.Runtime.CompilerServices;

namespace Brenkmoor.Engine;

/// <summary>
/// Something to await on the frame loop; it never completes inside the call. When its owner is destroyed or its token
/// cancelled it ends with an <see cref="OperationCanceledException"/>, which the engine lets pass without a word.
/// </summary>
public readonly record struct FrameWait : INotifyCompletion
{
    public bool IsCompleted => false;

    internal long Frame { get; init; }

    internal double Time { get; init; }

    internal double UnscaledTime { get; init; }

    internal Func<bool>? Condition { get; init; }

    internal bool AtEndOfFrame { get; init; }

    internal CancellationToken Token { get; init; }

    private SceneObject? Owner { get; init; }

    private bool IsCancelled => Token.IsCancellationRequested || Owner is { IsDestroyed: true };

    private WaitQueue Queue => AtEndOfFrame ? Game.Current.EndOfFrameWaits : Game.Current.Waits;

    /// <summary>The same wait, ending when the owner is destroyed.</summary>
    public FrameWait OwnedBy(SceneObject owner) => this with { Owner = owner };

    public FrameWait GetAwaiter() => this;

    public void OnCompleted(Action continuation) => Queue.Add(this, continuation);

    public void GetResult()
    {
        Queue.ThrowIfConditionFailed();
        if (IsCancelled)
        {
            throw new OperationCanceledException(Token);
        }
    }

    internal bool IsOver(FrameTime time) => IsCancelled
        || (time.Frame >= Frame && time.Now >= Time && time.UnscaledNow >= UnscaledTime
            && (Condition?.Invoke() ?? true));
}
