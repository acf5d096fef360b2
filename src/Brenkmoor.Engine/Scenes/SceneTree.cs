namespace Brenkmoor.Engine;

/// <summary>The loaded scenes, side by side under one root. Each is a node that a registered factory builds.</summary>
public sealed class SceneTree
{
    private readonly Dictionary<string, Func<Node>> _factories = [];
    private readonly List<(string Name, Node Scene)> _loaded = [];
    private readonly Queue<(string Name, TaskCompletionSource Done)> _loading = new();

    /// <param name="owner">The thread of the frame loop, the only one that may change the tree.</param>
    internal SceneTree(OwningThread owner)
    {
        Root = Node.CreateTreeRoot(owner);
        Persistent = Root.Add(new Node("Persistent"));
    }

    public Node Root { get; }

    /// <summary>The parent of whatever outlives the scenes.</summary>
    public Node Persistent { get; }

    public void Register(string name, Func<Node> build) => _factories[name] = build;

    public bool IsRegistered(string name) => _factories.ContainsKey(name);

    public bool IsLoaded(string name) => _loaded.Exists(each => each.Name == name);

    /// <summary>Adds a scene at the start of the next frame. The task ends after the scene's start steps.</summary>
    public Task Load(string name)
    {
        var done = new TaskCompletionSource();
        _loading.Enqueue((name, done));
        return done.Task;
    }

    /// <summary>Destroys a scene at once; one that is still to be loaded is not built.</summary>
    public void Unload(string name)
    {
        for (var left = _loading.Count; left > 0; left--)
        {
            var load = _loading.Dequeue();
            if (load.Name == name)
            {
                load.Done.SetCanceled();
            }
            else
            {
                _loading.Enqueue(load);
            }
        }

        if (_loaded.FindIndex(each => each.Name == name) is >= 0 and var index)
        {
            var scene = _loaded[index].Scene;
            _loaded.RemoveAt(index);
            scene.Destroy();
        }
    }

    /// <summary>The first active node or component of a type in any scene.</summary>
    public T? Find<T>()
        where T : class => Root.FindAll<T>().FirstOrDefault();

    internal void LoadPending()
    {
        for (var left = _loading.Count; left > 0 && _loading.TryDequeue(out var load); left--)
        {
            try
            {
                var build = _factories.GetValueOrDefault(load.Name)
                    ?? throw new KeyNotFoundException($"There is no scene named \"{load.Name}\".");
                var scene = build();
                scene.Name = load.Name;
                _loaded.Add((load.Name, scene));
                Root.Add(scene);
                Game.Current.Lifecycle.RunStarts();
                load.Done.SetResult();
            }
            catch (Exception exception)
            {
                load.Done.SetException(exception);
            }
        }
    }
}
