/*
 * Plays through what a player sees of the farm's workers: strolling, working, being chosen for a
 * field, and the downloading of their looks. Most tests sign a player in to a farm that was
 * prepared on the server, often with extra farmers from HireFarmer, then tap through the interface
 * and compare the figures with the client's data. NewestFigure links the two sides: it takes the
 * last code in the client's data and returns the figure for it once the figures have their looks.
 * Steps within a test build on each other, as game time only passes through the player's calls.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Characters.Tools;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Skeletons;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Farm = Brenkmoor.LocalServer.Rules.Farm;
using Rarity = Brenkmoor.LocalServer.Data.Rarity;

namespace Brenkmoor.Play.Tests.Characters;

public sealed class WorkerTests
{
    [Theory]
    [InlineData(Gender.Female, "starting-hands")]
    [InlineData(Gender.Male, "starting-hands-male")]
    public void The_starting_hands_at_work_look_each_their_own(Gender gender, string picture)
    {
        using var player = Player.SignedIn(prepare: farm => farm.State.Characters.ForEach(hand => hand.Gender = gender));
        var hands = player.All<DefaultPeopleController>();

        Assert.Equal(3, hands.Count);
        // Three distinct sets of skeleton data for three hands mean that no two of them share a
        // rig.
        Assert.Equal(3, hands.Select(hand => hand.MainSpine.Skeleton.Data).Distinct().Count());
        player.Picture(picture);
    }

    [Fact]
    public void An_idle_worker_strolls_but_is_hidden_and_stands_still_while_a_building_is_moved()
    {
        using var player = Player.SignedIn(prepare: farm => HireFarmer(farm));
        var stroller = NewestFigure(player);
        player.WaitUntil(() => stroller.State == PeopleState.WALK, seconds: 10);
        var start = stroller.WorldPosition;
        player.Wait(0.3);
        Assert.Equal("walk", Playing(stroller));
        Assert.NotEqual(start, stroller.WorldPosition);

        // Holding the building for 1.5 seconds starts the move. The position is read after that,
        // since the worker may still walk during the hold.
        player.Hold(player.Find<FarmBuilding>(), seconds: 1.5);
        var stopped = stroller.WorldPosition;
        player.Wait(5);
        Assert.Empty(player.All<BasePeopleController>());
        Assert.Equal(stopped, stroller.WorldPosition);

        player.TapNamed("cancel");
        // The three starting hands and the hired farmer make four figures that are back in the
        // scene. The wait that follows shows that the stroller moves again, not merely that it is
        // visible.
        Assert.Equal(4, player.Game.Game.Scenes.Root.FindAll<BasePeopleController>().Count());
        player.WaitUntil(() => stroller.WorldPosition != stopped, seconds: 10);
    }

    [Fact]
    public void A_farmer_who_is_chosen_goes_to_work_and_the_former_one_strolls()
    {
        using var player = Player.SignedIn(prepare: farm =>
        {
            farm.State.SeesWebShop = true;
            // Hires one farmer for each of the five highest rarities, in ascending order, so the
            // newest figure belongs to the rarest farmer. The test expects that farmer on the
            // first card of the picker.
            Array.ForEach(Enum.GetValues<Rarity>()[^5..], rarity => HireFarmer(farm, rarity));
        });
        player.Tap("Not now");
        var field = player.Find<FarmBuilding>();
        var (former, chosen) = (field.GetPeople()!, NewestFigure(player));
        Assert.Equal("tired", Playing(former));

        var popup = player.OpenField();
        player.Tap("Choose");
        var card = player.Find<PeopleListItemUI>().FirstPeople!;
        player.Picture("character-picker");
        // Holding an effect icon must show its hint without choosing the card beneath it, which is
        // why the field is checked for its former worker before the card is tapped.
        player.Hold(player.Find<CharacterEffectIconUI>(within: card), meanwhile: () => player.Sees("extra crop"));
        Assert.Same(former, field.GetPeople());
        player.Tap(card);
        player.Sow("Wheat");

        Assert.Same(chosen, field.GetPeople());
        Assert.Equal("work", Playing(chosen));
        player.Sees($"#{chosen.Name}", within: popup);
        player.Tap<CloseButton>();
        // The former worker needs a while to set off, so the test waits for the walk instead of
        // asserting it at once.
        player.WaitUntil(() => Playing(former) == "walk", seconds: 10);
    }

    [Fact]
    public void A_worker_who_joined_since_the_sign_in_can_be_chosen_without_a_figure()
    {
        using var player = Player.SignedIn();
        var former = player.Find<FarmBuilding>().GetPeople()!;
        player.OnServer(farm => HireFarmer(farm));
        // The hire happened on the server after the sign-in, so the client has to ask for its
        // workers again before the picker can offer the new one.
        NetworkSender.RequestPeopleData(PeopleData.PeopleJob.ALL);

        player.OpenField();
        player.Tap("Choose");
        player.Tap(player.Find<PeopleListItemUI>().FirstPeople!);

        // The popup goes by the worker's code, which the client now has, while the field goes by
        // the figure, of which there is none. The choice must still hold, and the former worker
        // must stop working.
        Assert.Equal(player.Data.PeopleDataMgr.Keys.Last(), player.Find<PeopleListItemUI>().GetCurrentPeopleCode());
        Assert.Null(player.Find<FarmBuilding>().GetPeople());
        Assert.False(former.IsWork);
    }

    [Fact]
    public void A_bought_look_is_downloaded_once_and_nothing_of_it_reaches_the_next_account()
    {
        using var player = Player.SignedIn(prepare: farm => HireFarmer(farm));
        var cache = Path.Combine(player.Game.Platform.DataDirectory, "Skin");
        NewestFigure(player);
        // Taken only after NewestFigure has waited for the looks, because before that the
        // downloads may still be writing files.
        var stored = StoredPictures();
        Assert.Equal(37, stored.Count);

        player.Relaunch();
        player.SignIn();
        NewestFigure(player);
        // Each entry pairs a path with its time of last writing, so a file that was downloaded
        // again to the same path would fail this too.
        Assert.Equal(stored, StoredPictures());

        player.OpenField();
        // The nodes are collected before the logout, because a destroyed one could not be found
        // through the scene afterwards.
        List<Node> former = [.. Figures(), .. Figures<CharacterEquipmentManagerUI>()];
        GameController.Instance.Logout();
        player.SignInAs("Barnaby", FarmKind.New);

        Assert.All(former, node => Assert.True(node.IsDestroyed));
        Assert.Empty(StoredPictures());
        // Counts only figures that are active and have a row of zero or more, since Figures also
        // returns inactive ones. Their number must match the new account's workers.
        Assert.Equal(player.Data.PeopleDataMgr.Count, Figures().Count(figure => figure is { Row: >= 0, Active: true }));
        Assert.NotEmpty(Figures());

        List<(string, DateTime)> StoredPictures() =>
            [.. Directory.GetFiles(cache, "*", SearchOption.AllDirectories).Order()
                .Select(file => (file, File.GetLastWriteTimeUtc(file)))];
    }

    [Fact]
    public void Every_worker_of_a_grand_farm_gets_its_own_look_in_little_memory()
    {
        using var player = Player.SignedIn(FarmKind.Grand);

        NewestFigure(player);

        var textures = Figures<NFTPeopleController>()
            .Select(figure => ((RepackedSkin)figure.MainSpine.Skeleton.Skin!).Texture);
        Assert.Equal(57, textures.Count());
        // 28 << 20 is 29,360,128 bytes, or 28 MiB, for all 57 textures together, which leaves each
        // about half a MiB on average.
        Assert.InRange(textures.Sum(texture => texture.Info.BytesSize), 0, 28 << 20);
        Assert.DoesNotContain(player.Game.LogLines, line => line.Message.Contains("could not be downloaded"));
    }

    [Fact]
    public void The_test_scene_dresses_and_animates_random_characters()
    {
        using var player = Player.SignedIn(dev: true);
        SceneTestCharacter.Open();
        var scene = player.Find<SceneTestCharacter>();
        var figure = player.Find<SkeletonGraphic>(within: scene);

        player.Tap("Work");
        foreach (var draw in new[] { "Gender", "Job", "Rarity", "Everything" })
        {
            player.Tap(draw);
            // Splitting at both separators turns a name of the form a/b_c into three parts, of
            // which b is the job and c the gender. Any other shape leaves both null.
            var (job, gender) = figure.Skeleton.Data!.Name.Split('/', '_') is [_, var j, var g] ? (j, g) : default;
            player.Sees($"Job: {job}");
            player.Sees($"Gender: {gender}");
            Assert.True(figure.Track.IsPlaying("work"));
        }

        player.Picture("character-test");
        player.Tap<CloseButton>(within: scene);
        Assert.True(scene.IsDestroyed);
    }

    private static void HireFarmer(Farm farm, Rarity rarity = Rarity.Rare)
    {
        // The number of talents is half the rarity, rounded down, plus one: a rarity of 1 gives
        // one talent, 2 gives two and 4 gives three. Take stops at the three listed, however high
        // the rarity. Each talent gets a strength of 10.
        Effect[] talents = [Effect.BonusCrop, Effect.LessTime, Effect.MoreExp];
        farm.Hire(new(Job.Farmer, rarity, talents.Take(((int)rarity / 2) + 1).ToDictionary(each => each, _ => 10)));
    }

    /// <summary>Waits until the last character to be hired has its look.</summary>
    private static BasePeopleController NewestFigure(Player player)
    {
        var code = player.Data.PeopleDataMgr.Keys.Last();
        player.WaitUntil(() => Figures().All(figure => figure.IsInitialize));
        return PeopleManager.Instance.GetPeopleControllerByCode(code)!;
    }

    private static IEnumerable<BasePeopleController> Figures() => Figures<BasePeopleController>();

    /// <summary>
    /// Inactive nodes count as well, so that figures which are hidden at the moment are still
    /// waited for and checked.
    /// </summary>
    private static IEnumerable<T> Figures<T>()
        where T : Node => Game.Current.Scenes.Root.FindAll<T>(includeInactive: true);

    private static string? Playing(BasePeopleController figure) => figure.MainSpine.Track.Current?.Animation.Name;
}
