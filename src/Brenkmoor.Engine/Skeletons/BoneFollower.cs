namespace Brenkmoor.Engine.Skeletons;

/// <summary>Keeps its node on a bone, also after the skeleton's data is swapped. Without that bone it rests.</summary>
public sealed class BoneFollower(ISkeletonHost host, string boneName) : Component
{
    /// <summary>How far what follows may stick out from the skeleton, in world units.</summary>
    private const float Reach = 3;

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

    protected override void OnLateUpdate()
    {
        // Following poses the skeleton, which is wasted on one that is well off screen. One on screen is posed whole,
        // since its drawing will pose it so anyway, and the bones that carry this one would otherwise be posed twice.
        if (host is not SkeletonView view)
        {
            Follow();
        }
        else if (view.WorldBounds.Shrink(-Reach).Overlaps(Game.Camera.View))
        {
            view.Skeleton.Pose();
            Follow();
        }
    }
}
