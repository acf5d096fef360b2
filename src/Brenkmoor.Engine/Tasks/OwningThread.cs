namespace Brenkmoor.Engine;

/// <summary>
/// The thread of a game's frame loop, which alone may touch what belongs to the game. It is the thread that made the
/// game until a host makes the game current on another, which then takes it over.
/// </summary>
internal sealed class OwningThread
{
    private int _id = Environment.CurrentManagedThreadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == Volatile.Read(ref _id);

    public void Take() => Volatile.Write(ref _id, Environment.CurrentManagedThreadId);

    /// <summary>Fails on any other thread, as its touch would race the frame loop, or use what its owner disposed.</summary>
    /// <param name="what">What was touched.</param>
    public void Check(object what)
    {
        if (!IsCurrent)
        {
            throw new InvalidOperationException($"{what.GetType().Name} belongs to its game's frame loop, not this thread.");
        }
    }
}
