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

    public void RunUpdates() => Run(_updating, static each => each.Update());

    public void RunLateUpdates() => Run(_lateUpdating, static each => each.LateUpdate());

    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(SceneObject);

    private void Run(List<SceneObject> objects, Action<SceneObject> step)
    {
        RunStarts();
        objects.RemoveAll(static each => each.IsDestroyed);
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].IsRunning)
            {
                step(objects[i]);
            }
        }
    }
}
