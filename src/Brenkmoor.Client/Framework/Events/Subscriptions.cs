/*
 * Pairs each registration on the event bus with its own undo, so that a group of listeners can be
 * dropped in one call. Each Listen overload registers at once and appends the matching
 * StopListening to _stop. Clear runs that chain, whether called directly or by the owner's
 * Destroyed event. The extension methods make a separate group per call.
 */
namespace Zorvi.Framework;

/// <summary>Subscriptions on the bus that end together, such as those of a popup while it is open.</summary>
public sealed class Subscriptions
{
    /// <summary>
    /// Null while nothing is subscribed, so Clear may come twice or before any Listen.
    /// </summary>
    private Action? _stop;

    /// <param name="owner">If given, its destruction ends whatever is still subscribed.</param>
    public Subscriptions(SceneObject? owner = null) => owner?.Destroyed += Clear;

    public void Listen(EventKey key, Action listener)
    {
        MessageSystem.StartListening(key, listener);
        _stop += () => MessageSystem.StopListening(key, listener);
    }

    public void Listen<T>(EventKey<T> key, Action<T> listener)
    {
        MessageSystem.StartListening(key, listener);
        _stop += () => MessageSystem.StopListening(key, listener);
    }

    public void Listen<T1, T2>(EventKey<T1, T2> key, Action<T1, T2> listener)
    {
        MessageSystem.StartListening(key, listener);
        _stop += () => MessageSystem.StopListening(key, listener);
    }

    public void Listen<T1, T2, T3>(EventKey<T1, T2, T3> key, Action<T1, T2, T3> listener)
    {
        MessageSystem.StartListening(key, listener);
        _stop += () => MessageSystem.StopListening(key, listener);
    }

    public void Clear()
    {
        _stop?.Invoke();
        // Without this, a second Clear could remove an equal listener that was registered
        // elsewhere in the meantime.
        _stop = null;
    }
}

/// <summary>Subscriptions that last until their owner is destroyed.</summary>
public static class SubscriptionExtensions
{
    extension(SceneObject owner)
    {
        public void Listen(EventKey key, Action listener) => new Subscriptions(owner).Listen(key, listener);

        public void Listen<T>(EventKey<T> key, Action<T> listener) => new Subscriptions(owner).Listen(key, listener);

        public void Listen<T1, T2>(EventKey<T1, T2> key, Action<T1, T2> listener) =>
            new Subscriptions(owner).Listen(key, listener);

        public void Listen<T1, T2, T3>(EventKey<T1, T2, T3> key, Action<T1, T2, T3> listener) =>
            new Subscriptions(owner).Listen(key, listener);
    }
}
