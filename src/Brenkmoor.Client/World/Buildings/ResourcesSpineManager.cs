/*
 * Turns an area type, level and phase into rig and animation names and passes them to Wear, which
 * leaves the figure untouched if the rig is missing.
 */
using static Brenkmoor.Client.State.ResourceAreaData;

namespace Brenkmoor.Client.World;

/// <summary>Dresses a skeleton as a mine of some level in some phase.</summary>
public sealed class ResourcesSpineManager : MonoSingleton<ResourcesSpineManager>
{
    /// <summary>
    /// PRODUCT shares the idle animation with NONE: level 2 gives "lv2_idle" for both, but
    /// "lv2_done" in RESTORE.
    /// </summary>
    public static string AnimationOf(int level, ResourcesPhase phase) => phase switch
    {
        ResourcesPhase.INPROGRESS => $"lv{level}_produce",
        ResourcesPhase.RESTORE => $"lv{level}_done",
        _ => $"lv{level}_idle",
    };

    public static string RigOf(AreaData.Type type) => $"resources/{type.RigName()}";

    public void UpdateSpine(SkeletonView? skeleton, AreaData.Type type, int level, ResourcesPhase phase) =>
        skeleton.Wear(RigOf(type), AnimationOf(level, phase));
}
