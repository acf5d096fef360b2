namespace Zorvi.Framework;

/// <summary>
/// The event bus. A trigger calls the key's listeners at once, in the order in which they registered, and keeps the
/// chain that it began with. An exception in a listener ends the delivery and reaches the raiser.
/// </summary>
public static class MessageSystem
{
    public static void StartListening(EventKey key, Action listener) => Add(key.Name, 0, listener);

    public static void StartListening<T>(EventKey<T> key, Action<T> listener) => Add(key.Name, 1, listener);

    public static void StartListening<T1, T2>(EventKey<T1, T2> key, Action<T1, T2> listener) =>
        Add(key.Name, 2, listener);

    public static void StartListening<T1, T2, T3>(EventKey<T1, T2, T3> key, Action<T1, T2, T3> listener) =>
        Add(key.Name, 3, listener);

    public static void StopListening(EventKey key, Action listener) => Remove(key.Name, 0, listener);

    public static void StopListening<T>(EventKey<T> key, Action<T> listener) => Remove(key.Name, 1, listener);

    public static void StopListening<T1, T2>(EventKey<T1, T2> key, Action<T1, T2> listener) =>
        Remove(key.Name, 2, listener);

    public static void StopListening<T1, T2, T3>(EventKey<T1, T2, T3> key, Action<T1, T2, T3> listener) =>
        Remove(key.Name, 3, listener);

    public static void TriggerEvent(EventKey key) => Chain<Action>(key.Name, 0)?.Invoke();

    public static void TriggerEvent<T>(EventKey<T> key, T param1) => Chain<Action<T>>(key.Name, 1)?.Invoke(param1);

    public static void TriggerEvent<T1, T2>(EventKey<T1, T2> key, T1 param1, T2 param2) =>
        Chain<Action<T1, T2>>(key.Name, 2)?.Invoke(param1, param2);

    public static void TriggerEvent<T1, T2, T3>(EventKey<T1, T2, T3> key, T1 param1, T2 param2, T3 param3) =>
        Chain<Action<T1, T2, T3>>(key.Name, 3)?.Invoke(param1, param2, param3);

    private static Chains Table => Game.Current.Shared<Chains>();

    /// <summary>The key's chain if it was built for exactly these parameter types.</summary>
    private static TChain? Chain<TChain>(string name, int arity)
        where TChain : Delegate =>
        Table.GetValueOrDefault((name, arity)) is { } chain && chain.GetType() == typeof(TChain) ? (TChain)chain : null;

    private static void Add<TChain>(string name, int arity, TChain listener)
        where TChain : Delegate =>
        Table[(name, arity)] = Delegate.Combine(Chain<TChain>(name, arity), listener);

    private static void Remove<TChain>(string name, int arity, TChain listener)
        where TChain : Delegate =>
        Table[(name, arity)] = Delegate.Remove(Chain<TChain>(name, arity), listener);

    /// <summary>The same name with another number of parameters is another event.</summary>
    private sealed class Chains : Dictionary<(string Name, int Arity), Delegate?>;
}
