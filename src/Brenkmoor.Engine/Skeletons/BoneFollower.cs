namespace Brenkmoor.Engine.Skeletons;

/// <summary>Keeps its node on a bone, also after the skeleton's data is swapped. Without that bone it rests.</summary>
public sealed class BoneFollower(ISkeletonHost host, string boneName) : Component
{
    private SkeletonData? _data;
    private int _bone = -1;

    /// <summary>Moves the node now, rather than at the end of the frame.</summary>
    public void Follow()
    {
        if (_data != host.Skeleton.Data)
        {
            _data = host.Skeleton.Data;
            _bone = _data?.FindBone(boneName) ?? -1;
        }

        if (_bone >= 0)
        {
            Node.WorldPosition = Vector2.Transform(host.Skeleton.BonePosition(_bone), host.SkeletonToWorld);
        }
    }

    protected override void OnEnabled() => Follow();

    protected override void OnLateUpdate() => Follow();
}
