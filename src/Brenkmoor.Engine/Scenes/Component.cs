namespace Brenkmoor.Engine;

/// <summary>A behaviour added to a node. It runs while it is enabled and its node is shown.</summary>
public abstract class Component : SceneObject
{
    private Node? _node;

    public Node Node
    {
        get => _node ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a node.");
        internal set => _node = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    private protected override bool ShouldRun => Enabled && Node.ActiveInHierarchy;

    public override void Destroy()
    {
        if (BeginDestroy())
        {
            _node?.Detach(this);
        }
    }
}
