namespace Zorvi.Framework;

/// <summary>Lets its node outlive its scene. When the scene is loaded again, the second copy removes itself.</summary>
public sealed class ObjectDontDestroy : Component
{
    protected override void OnCreated()
    {
        var first = Game.Shared<FirstCopy>();
        if (first.Instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        first.Instance = this;
        Node.SetParent(Game.Scenes.Persistent, keepWorldPosition: true);
    }

    private sealed class FirstCopy
    {
        public ObjectDontDestroy? Instance { get; set; }
    }
}
