namespace Brenkmoor.Client.World;

/// <summary>Dresses a skeleton as the tree that grows on a type of land.</summary>
public sealed class TreeSpineManager : MonoSingleton<TreeSpineManager>
{
    public void UpdateSpine(SkeletonView? skeleton, LandData.LandType type, int level) => skeleton.Wear(
        $"resources/tree_{(int)type}", ResourcesSpineManager.AnimationOf(level, ResourceAreaData.ResourcesPhase.NONE));
}
