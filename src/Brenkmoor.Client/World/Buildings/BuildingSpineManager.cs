namespace Brenkmoor.Client.World;

/// <summary>Dresses a skeleton as the building of an area type, on the map or in a screen.</summary>
public sealed class BuildingSpineManager : MonoSingleton<BuildingSpineManager>
{
    private const string Idle = "idle";

    public static string RigOf(AreaData.Type type) => $"buildings/{type.RigName()}";

    public void UpgradeBuildingSpine(SkeletonView? skeleton, AreaData.Type type) => skeleton.Wear(RigOf(type), Idle);

    /// <summary>A type without a rig hides the graphic.</summary>
    public void UpgradeBuildingSpine(SkeletonGraphic graphic, AreaData.Type type)
    {
        graphic.Active = false;
        graphic.Wear(RigOf(type), Idle);
    }
}
