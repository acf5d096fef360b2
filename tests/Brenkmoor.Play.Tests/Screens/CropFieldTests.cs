/*
 * Plays a crop field from sowing to harvest, in the open popup and on the farm itself. The tests
 * sow through the popup, move the server's clock or wait, then compare the plots' animations and
 * seed cards with the bag. OnServer changes the farm directly where playing up to that state would
 * take too long. The popup numbers plots from 1 in its own order, while Plot takes the farm's
 * index, so the first two numbers are plots 6 and 7.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Skeletons;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class CropFieldTests
{
    [Fact]
    public void A_sown_crop_waits_for_a_farmer_grows_through_three_phases_and_goes_into_storage()
    {
        // Takes the farmer off the field, so that the crop has nobody to tend it.
        using var player = Player.SignedIn(prepare: farm => FieldOf(farm).Worker = 0);
        var (wheat, exp) = (Stock(player, "Wheat"), player.Data.MainPlayer.Exp);

        var popup = player.OpenField();
        player.Sow("Wheat", plots: 2);
        player.Sees($"{wheat - 2}", within: player.Seed("Wheat"));
        // Nine plots less the two just sown: only free plots show a number.
        Assert.Equal(["3", "4", "5", "6", "7", "8", "9"], player.All<CropLandUI>().SelectMany(player.TextsIn));

        player.SkipTime(TimeSpan.FromMinutes(1));
        player.Tap<CloseButton>();
        player.Sees(player.Text(LocalizeKey.Warning_Add_People_Crop_Field));
        // A minute has passed and the crop is still in its first phase, because time doesn't count
        // without a farmer.
        Assert.Equal("idle_0", Growth(player, 6));

        player.OpenField();
        // Tapping the farmer's card puts the seeds away and offers the people to choose from.
        player.Tap(popup.CurrentBrenkan);
        Assert.Empty(player.All<SeedJobCell>());
        player.Tap(popup.FirstPeople!);
        var farmer = player.Find<FarmBuilding>().GetPeople()!;
        player.WaitUntil(() => farmer.State == PeopleState.WORK);
        player.WaitUntil(() => Growth(player, 6) == "idle_50");
        player.WaitUntil(() => Growth(player, 6) == "idle_100");

        // The farmer rests, but is still the one on the card.
        player.Wait(2);
        Assert.Equal(PeopleState.TIRED, farmer.State);
        Assert.NotEqual(0, player.Find<PeopleListItemUI>().GetCurrentPeopleCode());

        // A harvest gives two wheat and one experience. Sowing left wheat - 2, so this plot brings
        // the stock back to wheat and the next to wheat + 2.
        player.Tap(player.Plot(6));
        player.Sees("1", within: player.All<CropLandUI>()[0]);
        player.Sees($"{wheat}", within: player.Seed("Wheat"));
        player.PressKey(Key.Escape);
        // Harvested with the popup closed: the tap on a ripe plot gathers it and must not open the
        // popup.
        player.Tap(player.Plot(7));

        Assert.False(popup.IsOpen);
        Assert.Equal((wheat + 2, exp + 2), (Stock(player, "Wheat"), player.Data.MainPlayer.Exp));
        Assert.Null(Growth(player, 7));
    }

    [Fact]
    public void A_new_level_unlocks_its_seed_in_the_open_field()
    {
        using var player = Player.SignedIn();
        player.OpenField();
        Assert.Equal(SeedJobCell.Status.LOCK_BY_LEVEL, player.Seed("Carrot").State);

        // The experience that level 2 asks for lifts the player to level 3, which the carrot's
        // card names as its condition.
        player.OnServer(farm => farm.Grant(new("test", ""), exp: Catalogue.Level(2).Exp));
        player.Tap(player.Text(LocalizeKey.LevelUp_Button_Continue));

        Assert.NotEqual(SeedJobCell.Status.LOCK_BY_LEVEL, player.Seed("Carrot").State);
        player.DoesNotSee("Level 3", within: player.Seed("Carrot"));
    }

    [Fact]
    public void The_field_has_grown_when_the_game_is_started_again()
    {
        using var player = Player.SignedIn();
        player.OpenField();
        player.Sow("Wheat");

        player.Relaunch();
        // The clock moves while nobody is signed in, so the login itself has to bring the grown
        // state.
        player.Server.Clock.Advance(TimeSpan.FromMinutes(5));
        player.SignIn();

        Assert.Equal("idle_100", Growth(player, 6));
        Assert.Null(Growth(player, 7));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_harvest_needs_room_for_two(int room, bool isHarvested)
    {
        using var player = Player.SignedIn();
        player.OpenField();
        player.Sow("Wheat");
        player.SkipTime(TimeSpan.FromMinutes(1));
        var bag = player.Data.PlayerBagData;
        // Leaves exactly that many places free: with 50 in all and 10 taken, a room of 1 means 39
        // milk. It comes after the sowing, which changes what the bag holds. A harvest brings two,
        // so with one place the crop stays and a warning shows.
        player.OnServer(farm => Give(farm, "Milk", bag.PocketMax - bag.PocketCur - room));

        player.Tap(player.Plot(6));

        Assert.Equal(isHarvested, Growth(player, 6) is null);
        Assert.NotEqual(isHarvested, player.CanSee(player.Text(LocalizeKey.Error_Storage_Full_Slot)));
    }

    [Fact]
    public void Only_crops_change_the_seed_counts_and_a_locked_seed_stays_locked()
    {
        using var player = Player.SignedIn();
        var wheat = Stock(player, "Wheat");
        // Wheat and milk share an id, so a count that matched items by id alone would rise with
        // the milk below.
        Assert.Equal(Catalogue.Item("Wheat").Id, Catalogue.Item("Milk").Id);
        player.OpenField();

        player.OnServer(farm => Give(farm, "Milk", 17));
        player.OnServer(farm => Give(farm, "Carrot", 3));

        Assert.Equal(["Wheat", $"{wheat}"], player.TextsIn(player.Seed("Wheat")));
        Assert.Equal(["Carrot", "Level 3"], player.TextsIn(player.Seed("Carrot")));

        // Leaves a single wheat, which the sowing then uses up; one granted later has to make the
        // seed available again.
        player.OnServer(farm => farm.Spend(new("test", ""), [new(Catalogue.Item("Wheat"), wheat - 1)]));
        player.Sow("Wheat");
        Assert.Equal(SeedJobCell.Status.OUT_OF_CROP, player.Seed("Wheat").State);
        player.OnServer(farm => Give(farm, "Wheat", 1));
        Assert.Equal(SeedJobCell.Status.BUY, player.Seed("Wheat").State);
    }

    [Theory]
    [InlineData("en", 1280, 720, "crop-field")]
    [InlineData("vi", 1024, 768, "crop-field-vi")]
    public void The_open_field_stays_in_reach_under_its_numbers(string language, int width, int height, string picture)
    {
        using var player = Player.SignedIn(width: width, height: height, language: language);
        player.OpenField();
        // Five plots sown at three different moments, so that the picture shows crops of different
        // ages.
        player.Sow("Wheat", plots: 2);
        player.Wait(3);
        player.Sow("Wheat", plots: 2);
        player.Wait(1);
        player.Sow("Wheat");
        player.Tap(player.Plot(4));
        player.Picture(picture);

        Assert.NotNull(player.Plot(4).ShownTime);
        Assert.All(player.All<CropLandUI>().Index(), each =>
        {
            // ConvertIndex turns the popup's order into the farm's. The number must lie within 1
            // of the point where its plot is tapped, or a player would hit another plot than the
            // one read.
            var plot = player.Plot(PopupCropJob.ConvertIndex(each.Index));
            Assert.True(player.CanReach(plot));
            Assert.InRange(Vector2.Distance(player.PointOf(plot), player.PointOf(each.Item)), 0, 1);
        });
    }

    private static Field FieldOf(Farm farm) => farm.Buildings.OfType<Field>().First();

    private static void Give(Farm farm, string item, int count) =>
        farm.Grant(new("test", ""), items: [new(Catalogue.Item(item), count)]);

    /// <summary>
    /// The part is given along with the name, and a crop that the bag doesn't hold counts as 0.
    /// </summary>
    private static int Stock(Player player, string crop) =>
        player.Data.PlayerBagData.FindItemData(crop, PartType.TREE)?.Quantity ?? 0;

    /// <summary>The animation of a plot's crop; null where none grows.</summary>
    private static string? Growth(Player player, int plot) =>
        player.All<SkeletonView>(player.Plot(plot)).SingleOrDefault()?.Track.Current?.Animation.Name;
}
