namespace Brenkmoor.Engine.Skeletons;

/// <summary>A node that shows a skeleton, in the world or in the UI.</summary>
public interface ISkeletonHost
{
    Skeleton Skeleton { get; }

    /// <summary>From the skeleton's design pixels to the world.</summary>
    Matrix3x2 SkeletonToWorld { get; }
}

public static class SkeletonHostExtensions
{
    /// <summary>Where a bone is in the world; null when the skeleton has no such bone.</summary>
    public static Vector2? BoneWorldPosition(this ISkeletonHost host, string boneName) =>
        host.Skeleton.Data?.FindBone(boneName) is int bone and >= 0
            ? Vector2.Transform(host.Skeleton.BonePosition(bone), host.SkeletonToWorld)
            : null;
}
