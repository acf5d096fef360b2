/*
 * Loads the game's rigs through the same managers and asset tables that the client uses, and
 * checks them for animations and bones by name. The tests run over enums and catalogue entries, so
 * a new building, crop, pen or job is covered as soon as it is added there. They all end in
 * AssertPlays, some by way of AssertIsWorkplace, which adds the bones, and AssertIsSite, which
 * supplies the animations of a resource site.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Skeletons;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.Play.Tests.Content;

/// <summary>Every rig that the game shows, with the animations that it plays and the bones that it asks for.</summary>
public sealed class RigContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets a game of its own, which
    /// Dispose then ends. The tests that never mention it still need it, as the managers they call
    /// are reached through static instances.
    /// </summary>
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_building_has_a_rig_with_the_animations_and_bones_of_its_kind() =>
        Assert.All(Enum.GetValues<AreaData.Type>().Except([AreaData.Type.EMPTY, AreaData.Type.TYPE_TREE]), type =>
        {
            var view = new SkeletonView();
            // A resource building gets its rig from another manager and has animations by level
            // and phase instead of a plain idle, so it is checked as a site and leaves early.
            if (BaseBuilding.Create(type) is ResourcesBuilding)
            {
                ResourcesSpineManager.Instance.UpdateSpine(view, type, level: 1, default);
                AssertIsSite(view);
                return;
            }

            BuildingSpineManager.Instance.UpgradeBuildingSpine(view, type);
            AssertPlays(view, "idle");
            // Only pens and machines are worked at, so only they need the two further animations
            // and the bones. Other buildings pass with idle alone.
            if (BaseBuilding.Create(type) is BaseAnimalBuilding or BaseMachineBuilding)
            {
                AssertIsWorkplace(view, "produce", "collect");
            }
        });

    [Fact]
    public void Every_type_of_land_has_a_tree() => Assert.All(Enum.GetValues<LandData.LandType>(), type =>
    {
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

    [Fact]
    public void Every_pen_has_its_animal_and_its_pictures() => Assert.All(Catalogue.Pens, pen =>
    {
        // An animal belongs to a pen if the pen's type begins with the animal's name, in any case.
        // Single fails when no animal fits or when two do, so no animal's name may begin another's
        // if a pen matches both.
        var animal = AnimalSetting.LoadAsset().AnimalDatas.Single(each =>
            pen.Type.ToString().StartsWith(each.Name, StringComparison.OrdinalIgnoreCase));
        AssertPlays(new(_game.Game.Content.Skeleton(animal.AdultFigure)), "idle", "produce", "collect");
        // Nothing is asserted about the sprite itself: a picture fails here if loading it throws.
        Assert.All(
            [animal.SprCoop, animal.SprAddSlot, animal.SprFoodFull, animal.SprFoodEmpty],
            name => _game.Game.Content.Sprite(name));
    });

    [Theory]
    [InlineData(CharGender.male)]
    [InlineData(CharGender.female)]
    public void Every_character_can_stand_walk_work_and_tire(CharGender gender)
    {
        string[] common = ["idle", "walk", "tired"];
        // A skeleton made for a job has one work animation, while a default one carries a separate
        // animation for each of three kinds of work.
        Assert.All(Enum.GetValues<CharJob>(), job =>
            AssertPlays(new(CharacterAssets.JobSkeleton(job, gender)), [.. common, "work"]));
        Assert.All(Enum.GetValues<PeopleData.PeopleJob>(), job => AssertPlays(
            new(CharacterAssets.DefaultSkeleton(job, gender)), [.. common, "work_farm", "work_breed", "work_bake"]));
    }

    [Theory]
    [InlineData("ui/job_food", "idle produce collect")]
    [InlineData("ui/job_robot", "idle produce collect")]
    [InlineData("ui/level_banner", "go_in idle go_out")]
    [InlineData("lands/unboxing", "build unbox_start unbox_loop unbox_end")]
    [InlineData("startup/logo", "appear idle")]
    [InlineData("startup/landscape", "idle")]
    [InlineData("characters/profile", "idle")]
    [InlineData("characters/mannequin", "dung_yen cuoc_da")]
    public void A_rig_of_its_own_kind_has_its_animations(string rig, string animations) =>
        AssertPlays(new(_game.Game.Content.Skeleton(rig)), animations.Split(' '));

    /// <summary>
    /// Pairs each of the levels 1 to 3 with each phase, so four phases, say, would make twelve
    /// animations to find.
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
    /// A view whose skeleton has no data yields null here, and so fails like a missing animation
    /// instead of throwing.
    /// </summary>
    private static void AssertPlays(SkeletonView view, params IEnumerable<string> animations) =>
        Assert.All(animations, name => Assert.NotNull(view.Skeleton.Data?.FindAnimation(name)));
}
