namespace Brenkmoor.Client.UI;

/// <summary>Questions about a skeleton, in the world or in the UI.</summary>
public static class SpineExtension
{
    public static bool IsSpineAnimationPlaying(this ISkeletonHost host, string animationName) =>
        animationName.Length > 0 && host.Skeleton.Track.IsPlaying(animationName);
}
