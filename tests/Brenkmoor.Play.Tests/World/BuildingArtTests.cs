/*
 * Checks that the skeletons of buildings, trees and crops have the animations and bones listed
 * here. Each test lets a spine manager fill a fresh SkeletonView and then looks names up in the
 * view's data, without putting a building on a farm. The helpers build on each other: a site is a
 * workplace with animations for its levels and phases, and a workplace is a view that has its
 * animations and two named bones.
 */
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Skeletons;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.Play.Tests.World;

/// <summary>The game leaves a building without a rig undrawn and says nothing, so the rigs are checked here.</summary>
public sealed class BuildingArtTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_building_has_a_rig_with_the_animations_and_bones_of_its_kind() =>
        Assert.All(Enum.GetValues<AreaData.Type>().Except([AreaData.Type.EMPTY, AreaData.Type.TYPE_TREE]), type =>
        {
            var view = new SkeletonView();
            // Resource buildings have animations named by level and phase instead of "idle", so
            // they take another manager and leave the test here.
            if (BaseBuilding.Create(type) is ResourcesBuilding)
            {
                ResourcesSpineManager.Instance.UpdateSpine(view, type, level: 1, default);
                AssertIsSite(view);
                return;
            }

            BuildingSpineManager.Instance.UpgradeBuildingSpine(view, type);
            AssertPlays(view, "idle");
            if (BaseBuilding.Create(type) is BaseAnimalBuilding or BaseMachineBuilding)
            {
                AssertIsWorkplace(view, "produce", "collect");
            }
        });

    [Fact]
    public void Every_type_of_land_has_a_tree() => Assert.All(Enum.GetValues<LandData.LandType>(), type =>
    {
        // Trees are left out of the test of buildings and checked here, once for each type of
        // land.
        var view = new SkeletonView();
        TreeSpineManager.Instance.UpdateSpine(view, type, level: 1);
        AssertIsSite(view);
    });

    [Fact]
    public void Every_crop_has_three_phases() => Assert.All(Catalogue.Crops, crop =>
    {
        var view = new SkeletonView();
        CropSpineManager.Instance.UpdateCropPhrase(view, crop.CodeName, default);
        AssertPlays(view, "idle_0", "idle_50", "idle_100");
    });

    /// <summary>
    /// The names are made for levels 1 to 3 in every phase and looked up in one view, so a rig
    /// loaded for level 1 must hold the animations of the other levels too.
    /// </summary>
    private static void AssertIsSite(SkeletonView view) => AssertIsWorkplace(
        view,
        from level in Enumerable.Range(1, 3)
        from phase in Enum.GetValues<ResourceAreaData.ResourcesPhase>()
        select ResourcesSpineManager.AnimationOf(level, phase));

    private static void AssertIsWorkplace(SkeletonView view, params IEnumerable<string> animations)
    {
        AssertPlays(view, animations);
        Assert.All(["ITEM", "WORKER"], bone => Assert.NotNull(view.BoneWorldPosition(bone)));
    }

    /// <summary>
    /// A view without data gives null through the ?. and fails like one that lacks the animation.
    /// </summary>
    private static void AssertPlays(SkeletonView view, params IEnumerable<string> animations) =>
        Assert.All(animations, name => Assert.NotNull(view.Skeleton.Data?.FindAnimation(name)));
}
