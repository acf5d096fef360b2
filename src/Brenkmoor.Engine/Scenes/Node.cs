namespace Brenkmoor.Engine;

/// <summary>A member of the scene tree: it has children, components and a transform, and can be hidden.</summary>
public partial class Node : SceneObject
{
    private static readonly List<Node> NoChildren = [];
    private static readonly List<Component> NoComponents = [];

    private List<Node> _children = NoChildren;
    private List<Component> _components = NoComponents;

    public Node(string? name = null) => Name = name ?? GetType().Name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>In sibling order. Walk it by index where a frame must not allocate.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The children as the list itself, for walks of every frame that needn't go through an interface.</summary>
    internal List<Node> ChildList => _children;

    internal bool HasComponents => _components.Count > 0;

    /// <summary>The node's own switch. Off hides it with all below it and stops their updates.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                CheckThread();
                field = value;
                RefreshSubtree();
                Parent?.OnChildrenChanged();
            }
        }
    } = true;

    /// <summary>In the scene tree, with neither itself nor an ancestor switched off.</summary>
    public bool ActiveInHierarchy => Active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? IsTreeRoot);

    /// <summary>The place among the siblings; setting it moves the node there.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { _children: var siblings })
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent.OnChildrenChanged();
            }
        }
    }

    private protected override bool ShouldRun => ActiveInHierarchy;

    private bool IsTreeRoot { get; init; }

    private bool IsInTree => Parent?.IsInTree ?? IsTreeRoot;

    /// <summary>Of the tree's root: the frame loop's thread, which alone may change what is in the tree.</summary>
    private OwningThread? FrameThread { get; init; }

    /// <summary>Makes a node the last child, with its local transform as it is, and returns it.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this, keepWorldPosition: false);
        return child;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Node = this;
        Own(ref _components, NoComponents).Add(component);
        if (IsInTree)
        {
            component.Create();
            component.RefreshRunning();
        }

        return component;
    }

    /// <summary>Moves the node to the end of a new parent's children; null takes it out of the tree.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        CheckThread();
        parent?.CheckThread();
        if (parent?.IsBelow(this) == true)
        {
            throw new ArgumentException($"{Name} can't become its own descendant.", nameof(parent));
        }

        var worldPosition = keepWorldPosition ? WorldPosition : default;
        LeaveParent();
        Parent = parent;
        if (parent is not null)
        {
            Own(ref parent._children, NoChildren).Add(this);
            parent.OnChildrenChanged();
        }

        OnParentChanged();
        if (keepWorldPosition)
        {
            WorldPosition = worldPosition;
        }

        if (IsInTree)
        {
            CreateSubtree();
        }

        RefreshSubtree();
    }

    /// <summary>True for the node itself too.</summary>
    public bool IsBelow(Node ancestor) => this == ancestor || (Parent?.IsBelow(ancestor) ?? false);

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>The node itself if it is a <typeparamref name="T"/>, else its first such component.</summary>
    public T? Get<T>()
        where T : class
    {
        var found = this as T;
        for (var i = 0; found is null && i < _components.Count; i++)
        {
            found = _components[i] as T;
        }

        return found;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every node and component of a type from this node down, parents first.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }
    }

    public override void Destroy()
    {
        if (!IsDestroyed)
        {
            CheckThread();
        }

        if (!BeginDestroy())
        {
            return;
        }

        foreach (var component in _components.ToArray())
        {
            component.Destroy();
        }

        DestroyChildren();
        LeaveParent();
    }

    public override string ToString() => Parent is { IsTreeRoot: false } ? $"{Parent}/{Name}" : Name;

    internal static Node CreateTreeRoot(OwningThread owner) => new("Root") { IsTreeRoot = true, FrameThread = owner };

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>A child came, went, moved among its siblings, or was shown or hidden.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A node in the tree is changed on the frame loop alone; one outside it may be built anywhere.</summary>
    private void CheckThread()
    {
        var top = this;
        while (top.Parent is { } parent)
        {
            top = parent;
        }

        top.FrameThread?.Check(this);
    }

    /// <summary>Swaps the shared empty list for one of the node's own before the first addition.</summary>
    private static List<T> Own<T>(ref List<T> list, List<T> shared) => list == shared ? list = [] : list;

    private void LeaveParent()
    {
        var parent = Parent;
        Parent = null;
        parent?._children.Remove(this);
        parent?.OnChildrenChanged();
    }

    /// <summary>Children first, so that a node's created step finds its parts ready.</summary>
    private void CreateSubtree()
    {
        foreach (var child in _children.ToArray())
        {
            child.CreateSubtree();
        }

        foreach (var component in _components.ToArray())
        {
            component.Create();
        }

        Create();
    }

    private void RefreshSubtree()
    {
        RefreshRunning();
        foreach (var component in _components.ToArray())
        {
            component.RefreshRunning();
        }

        foreach (var child in _children.ToArray())
        {
            child.RefreshSubtree();
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!Active && !includeInactive)
        {
            return;
        }

        if (this is T self)
        {
            found.Add(self);
        }

        // Without a query's iterator for each node, as a search of the whole scene meets thousands.
        foreach (var component in _components)
        {
            if (component is T wanted)
            {
                found.Add(wanted);
            }
        }

        foreach (var child in _children)
        {
            child.Collect(found, includeInactive);
        }
    }
}
