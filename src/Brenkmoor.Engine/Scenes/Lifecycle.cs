using System.Collections.Concurrent;
using System.Reflection;

namespace Brenkmoor.Engine;

/// <summary>Runs the start, update and late-update steps, each in the order in which the objects started.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> StepsByType = new();

    private readonly Queue<SceneObject> _starting = new();
    private readonly List<SceneObject> _updating = [];
    private readonly List<SceneObject> _lateUpdating = [];

    public void StartSoon(SceneObject sceneObject) => _starting.Enqueue(sceneObject);

    /// <summary>Most of a farm's thousands of nodes have no per-frame step, so only those that do are listed.</summary>
    public void BeginUpdating(SceneObject sceneObject)
    {
        var steps = StepsByType.GetOrAdd(
            sceneObject.GetType(), static type => (Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate")));
        if (steps.Update)
        {
            _updating.Add(sceneObject);
        }

        if (steps.LateUpdate)
        {
            _lateUpdating.Add(sceneObject);
        }
    }

    public void RunStarts()
    {
        while (_starting.TryDequeue(out var sceneObject))
        {
            sceneObject.Start();
        }
    }

    public void RunUpdates(float seconds) => Run(_updating, isLate: false, seconds);

    public void RunLateUpdates() => Run(_lateUpdating, isLate: true, 0);

    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(SceneObject);

    private void Run(List<SceneObject> objects, bool isLate, float seconds)
    {
        RunStarts();

        // A destroyed object is never running. The list forgets it after a step that met one, rather than looking at
        // every object once more in each frame.
        var metDestroyed = false;
        for (var i = 0; i < objects.Count; i++)
        {
            var each = objects[i];
            if (!each.IsRunning)
            {
                metDestroyed |= each.IsDestroyed;
            }
            else if (isLate)
            {
                each.LateUpdate();
            }
            else if (each.OwedSeconds + seconds < each.QuietSeconds)
            {
                // Such as the animation of a figure off screen, which is posed only once it is seen.
                each.OwedSeconds += seconds;
            }
            else
            {
                each.Update();
            }
        }

        if (metDestroyed)
        {
            objects.RemoveAll(static each => each.IsDestroyed);
        }
    }
}
