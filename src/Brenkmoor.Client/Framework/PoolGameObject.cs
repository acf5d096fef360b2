namespace Zorvi.Framework;

/// <summary>Keeps nodes for reuse, by key, so that frequent effects create nothing once they are warm.</summary>
public sealed class PoolGameObject
{
    private readonly Dictionary<string, (Func<Node> Template, Queue<Node> Idle)> _pools = [];
    private Node? _poolParent;
    private int _limit = -1;

    /// <summary>The most idle nodes kept for one key; -1 for no bound.</summary>
    public void SetLimit(int limit) => _limit = limit;

    public void SetPoolParent(Node poolParent) => _poolParent = poolParent;

    /// <summary>The first template of a key stays.</summary>
    public void AddPrefab(string key, Func<Node> template) => _pools.TryAdd(key, (template, []));

    public void AddPrefab<T>(Func<T> template)
        where T : Node => AddPrefab(KeyOf<T>(), template);

    /// <summary>The oldest idle node, still hidden, or else a new one; null for a key without a template.</summary>
    public Node? Get(string key)
    {
        if (!_pools.TryGetValue(key, out var pool))
        {
            return null;
        }

        while (pool.Idle.TryDequeue(out var idle))
        {
            if (idle.IsAlive())
            {
                return idle;
            }
        }

        var created = pool.Template();
        _poolParent?.Add(created);
        return created;
    }

    public Node? Get(string key, Node parent) => Get(key) is { } node ? parent.Add(node) : null;

    public T? Get<T>()
        where T : Node => (T?)Get(KeyOf<T>());

    public void Collect(string key, Node? go)
    {
        if (!_pools.TryGetValue(key, out var pool) || !go.IsAlive())
        {
            return;
        }

        if (_limit != -1 && pool.Idle.Count >= _limit)
        {
            go.Destroy();
            return;
        }

        pool.Idle.Enqueue(go);
        go.Active = false;
        _poolParent?.Add(go);
    }

    public void Collect<T>(T? go)
        where T : Node => Collect(KeyOf<T>(), go);

    private static string KeyOf<T>() => typeof(T).FullName!;
}
