/*
 * Checks that buildings and the order board show the state of the farm: at work, done, collected,
 * resting, or able to fill an order. The tests set up the farm through its own rules, sign in, and
 * then let time pass, tap or change the farm on the server. Look sums up a building as its current
 * animation and the number of products shown over it, and most states are compared in that form.
 */
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.Play.Tests.World;

public sealed class BuildingStateTests
{
    [Fact]
    public void A_pen_and_a_machine_work_and_then_show_what_they_have_made()
    {
        using var player = Player.SignedIn(prepare: farm =>
        {
            farm.Grant(new("test", ""), items: [new(Catalogue.Item("Wheat"), 10), new(Catalogue.Item("Corn"), 10)]);
            farm.Feed(farm.Buildings.OfType<Pen>().Single(), slot: 0);
            var oven = farm.Buildings.OfType<Machine>().Single();
            farm.Enqueue(oven, oven.Data.Recipes[0].Product);
        });
        BaseBuilding[] both = [player.Find<BaseAnimalBuilding>(), player.Find<BaseMachineBuilding>()];
        player.Wait(1);
        Assert.All(both, building => Assert.Equal(("produce", 0), Look(building)));

        player.SkipTime(TimeSpan.FromMinutes(5));
        player.Wait(1);

        Assert.All(both, building => Assert.Equal(("collect", 1), Look(building)));
        player.Picture("building-bubbles");

        // The tap lands on the top edge of the bubble, at its middle, so the bubble itself must
        // take it, not just the machine underneath.
        var bubble = both[1].StatusUI!.ShownItems.Single().WorldBounds;
        player.TapAt(player.Game.Game.Camera.WorldToScreen(bubble.Center with { Y = bubble.MaxY }));
        Assert.NotEmpty(player.All<PopupMachine>());
    }

    [Fact]
    public void A_tap_on_a_roof_is_the_buildings_and_one_on_the_grass_beside_it_is_not()
    {
        using var player = Player.SignedIn();
        var pen = player.Find<BaseAnimalBuilding>();

        // Both taps are 1.65 cells above the pen's position and differ only in x. The second
        // passes the pen and opens PopupCultivationJob, which shows that the first would have done
        // so too had the pen not taken it. The order matters, as that popup is still open at the
        // end.
        TapAboveItsCells(x: 1.5f);
        Assert.Empty(player.All<PopupCultivationJob>());

        TapAboveItsCells(x: -0.8f);
        Assert.NotEmpty(player.All<PopupCultivationJob>());

        void TapAboveItsCells(float x) => player.TapAt(
            player.Game.Game.Camera.WorldToScreen(pen.WorldPosition + new Vector2(x, 1.65f * LandGrid.CellSize)));
    }

    [Fact]
    public void A_mine_counts_down_offers_its_product_and_rests()
    {
        using var player = Player.SignedIn(prepare: farm =>
        {
            // Level 2 is what gives the animations below their "lv2_" prefix.
            var site = new Site { Type = BuildingType.ClayPit, Level = 2, Id = farm.NewId(), Anchor = new(11, 3) };
            farm.State.Lands[0].Buildings.Add(site);
            farm.Assign(site, farm.Hire(new(Job.Miner, Rarity.Common, new Dictionary<Effect, int>())).Code);
        });
        var mine = player.Find<ResourcesBuilding>();
        var stored = player.Data.PlayerBagData.PocketCur;
        Assert.Equal(("lv2_produce", 0), Look(mine));
        // A countdown such as 59m58s. Single also demands that it is the one text on the mine.
        Assert.Matches(@"^\d\dm\d\ds$", player.TextsIn(mine).Single());
        Assert.NotNull(mine.GetPeople());
        player.Picture("mine-at-work");

        // The first hour ends the work: one product waits, and the countdown and the worker are
        // gone. The tap collects it and starts a rest with a text of its own, and the second hour
        // ends that rest with nothing to collect.
        player.SkipTime(TimeSpan.FromHours(1));
        Assert.Equal(("lv2_idle", 1), Look(mine));
        Assert.Empty(player.TextsIn(mine));
        Assert.Null(mine.GetPeople());

        player.Tap(mine);
        Assert.Equal(("lv2_done", 0), Look(mine));
        Assert.Single(player.TextsIn(mine));
        Assert.True(player.Data.PlayerBagData.PocketCur > stored);

        player.SkipTime(TimeSpan.FromHours(1));
        Assert.Equal(("lv2_idle", 0), Look(mine));
    }

    [Fact]
    public void The_board_checks_an_order_as_soon_as_the_storage_holds_what_it_asks_for()
    {
        using var player = Player.SignedIn(prepare: farm => farm.State.Stock.Clear());
        var notes = player.All<OrderOfferItem>();
        Assert.NotEmpty(notes);
        Assert.DoesNotContain(notes, note => note.IsChecked);

        // Grants one more than the first order asks of each material, so 4 where it wants 3. The
        // notes were fetched before this, so the very note that was unchecked must change.
        player.OnServer(farm => farm.Grant(new("test", ""), items: player.Data.Order.Datas[0].MaterialDatas
            .Select(wanted => new ItemStack(Catalogue.Item(wanted.CodeName), wanted.RequiredQuantity + 1))));

        Assert.True(notes[0].IsChecked);
    }

    /// <summary>
    /// Precondition: the building has a StatusUI. The animation is null when the track plays
    /// nothing.
    /// </summary>
    private static (string? Animation, int Products) Look(BaseBuilding building) => (
        building.Spine.Track.Current?.Animation.Name,
        building.StatusUI!.ShownItems.Count());
}
