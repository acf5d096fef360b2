using System.Diagnostics.CodeAnalysis;

namespace Zorvi.Framework;

/// <summary>
/// The base of a service that lives in the scene tree. One that a scene holds is used for as long as that scene lasts;
/// otherwise the first use creates one that outlives the scenes. Destruction and quitting shut the service down for
/// good, unless it overrides that step without calling the base.
/// </summary>
public abstract class MonoSingleton<T> : Node
    where T : MonoSingleton<T>, new()
{
    /// <summary>
    /// The service. Code that can run while the game quits asks <see cref="TryGetInstance"/> instead.
    /// </summary>
    public static T Instance => TryGetInstance(out var instance) ? instance : null!;

    private static Slot State => Game.Shared<Slot>();

    /// <summary>Finds or creates the service; false, with a warning, once it has shut down.</summary>
    public static bool TryGetInstance([NotNullWhen(true)] out T? instance)
    {
        var state = State;
        if (state.IsShuttingDown)
        {
            Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed. Returning null.");
            instance = null;
            return false;
        }

        instance = state.Instance = state.Instance.OrNull() ?? Game.Scenes.Find<T>();
        if (instance is null)
        {
            // Stored before it joins the tree, since its created step may ask for it again.
            instance = state.Instance = new T { Name = $"{typeof(T).Name} (Singleton)" };
            Game.Scenes.Persistent.Add(instance);
        }

        return true;
    }

    protected override void OnDestroyed() => State.IsShuttingDown = true;

    protected override void OnQuit() => State.IsShuttingDown = true;

    private sealed class Slot
    {
        public T? Instance { get; set; }

        public bool IsShuttingDown { get; set; }
    }
}
