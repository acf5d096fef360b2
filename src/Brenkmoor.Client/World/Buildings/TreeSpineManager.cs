namespace Brenkmoor.Client.World;

/// <summary>Dresses a skeleton as the tree that grows on a type of land.</summary>
public sealed class TreeSpineManager : MonoSingleton<TreeSpineManager>
{
    public static string RigOf(LandData.LandType type) => $"resources/tree_{(int)type}";

    public void UpdateSpine(SkeletonView? skeleton, LandData.LandType type, int level) =>
        skeleton.Wear(RigOf(type), ResourcesSpineManager.AnimationOf(level, ResourceAreaData.ResourcesPhase.NONE));
}
