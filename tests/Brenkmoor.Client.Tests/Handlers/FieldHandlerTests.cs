/*
 * Checks the replies about fields, characters and mining sites. A test feeds one or more replies
 * to a `TestFarm` and compares three things: the changed plot, person or site, the messages in the
 * order they were sent, and the requests that the game sent in answer. The farm's field starts
 * with two plots, which the tests address by index. Character lists are tested for keeping known
 * objects as well as for their values.
 */
using static Brenkmoor.Client.State.PlantData.PlantPhase;
using static Brenkmoor.Client.Tests.Handlers.TestFarm;

namespace Brenkmoor.Client.Tests.Handlers;

public sealed class FieldHandlerTests
{
    [Theory]
    [InlineData(WheatID, 120L, PHASE_1, true)]
    [InlineData(WheatID, -1L, NOT_ASSIGN, false)]
    [InlineData(-1, 120L, NONE, true)]
    public void Sowing_puts_the_crop_on_its_plot(int cropID, long remaining, PlantData.PlantPhase phase, bool isGrowing)
    {
        // The crop ID and the remaining time are judged apart. Without time left, wheat is
        // `NOT_ASSIGN` and not growing; without a crop the phase is `NONE`, yet 120 seconds still
        // report growth.
        using var farm = new TestFarm();
        farm.Receive(-4, 2, At(FieldID, (61, 0), (112, 900L), (66, remaining), (79, 120L), (59, cropID)));

        var plot = farm.Area<FieldAreaData>(FieldID).Plants[0];
        Assert.Equal((cropID, remaining, 120L, phase), (plot.ID, plot.TimeRemain, plot.TimeGrow, plot.Phase));
        // The harvest time is the game clock plus the remaining seconds, so -1 lies one second in
        // the past.
        Assert.Equal(farm.Game.Clock.GetUtcNow().AddSeconds(remaining), plot.HarvestTime);
        Assert.Equal(cropID == -1 ? ("", "") : ("Wheat", "Winter wheat"), (plot.CodeName, plot.Name));
        Assert.Equal(
            "PlayerPocket.UpdateData FarmActionController.Seeding People.CheckAction Tracking.Plant_On_High_Value_Land",
            farm.Events);
        var sown = farm.Heard(MessageKey.FarmActionController.Seeding);
        Assert.Equal(
            (1, FieldID, 0, 900L, plot),
            (sown.LandID, sown.FieldID, sown.Index, sown.ItemCode, sown.PlantData));
        Assert.Equal((1, FieldID, isGrowing), farm.Heard(MessageKey.People.CheckAction));
        // Sowing is followed by a request for the character list.
        Assert.Equal(["-123 29=2 63=0"], farm.TakeRequests());
    }

    [Theory]
    [InlineData(true, -1, -1L, NONE)]
    [InlineData(false, WheatID, 150L, PHASE_1)]
    public void A_harvest_empties_the_plot_or_lets_it_ripen_again(
        bool isComplete, int cropID, long remaining, PlantData.PlantPhase phase)
    {
        using var farm = new TestFarm();
        // The reply carries 150 seconds in both cases. A complete harvest ignores them and sets
        // crop and time to -1; otherwise the wheat stays and ripens for another 150.
        farm.Receive(-4, 4, At(FieldID, (61, 1), (68, isComplete), (66, 150L)));

        var harvest = farm.Heard(MessageKey.FarmActionController.Harvest);
        var plot = farm.Area<FieldAreaData>(FieldID).Plants[1];
        Assert.Equal((isComplete, 1, plot), (harvest.IsHarvestComplete, harvest.Index, harvest.PlantData));
        Assert.Equal((cropID, remaining, phase), (plot.ID, plot.TimeRemain, plot.Phase));
        Assert.Equal("FarmActionController.Harvest UI.ShowStorageButton People.CheckAction", farm.Events);
        Assert.Equal(["-6 29=0 68=False"], farm.TakeRequests());
    }

    [Theory]
    [InlineData(FieldID, 2)]
    [InlineData(FieldID, -1)]
    [InlineData(BakeryID, 0)]
    [InlineData(99, 0)]
    public void A_reply_about_a_plot_that_does_not_exist_is_ignored(int fieldID, int index)
    {
        // The four cases are an index past the last plot, a negative index, a building that is no
        // field, and an unknown ID. None of them may set off a message.
        using var farm = new TestFarm();
        farm.Receive(-4, 4, At(fieldID, (61, index), (68, true)));
        Assert.Empty(farm.Events);
    }

    [Fact]
    public void The_field_information_updates_the_plots_and_lists_the_seeds()
    {
        using var farm = new TestFarm();
        var empty = Obj((62, -1), (79, 0L));
        // Three plots are sent for a field that has two, so the third is dropped and logged. Wheat
        // with 40 of 100 seconds left is in `PHASE_2`.
        var plots = Many(Obj((62, WheatID), (66, 40L), (79, 100L)), empty, empty);
        // The seeds come back with the largest quantity first. Level 3 is within reach and level 4
        // is not, and a seed that is too high reports its level rather than its missing quantity.
        var seeds = Many(Seed(5, level: 3), Seed(-1, level: 1), Seed(0, level: 4), Seed(0, level: 1));
        farm.Receive(-4, 6, At(FieldID, (112, 31L), (67, true), (69, plots), (107, seeds)));

        var job = farm.Heard(MessageKey.PopupMessage.ShowPopupCropJob);
        // The popup gets the farm's own field object, so it shows the values just updated.
        Assert.Same(farm.Area<FieldAreaData>(FieldID), job.FieldArea);
        Assert.Equal((31L, true), (job.FieldArea.PeopleItemCode, job.FieldArea.IsPeopleWorking));
        Assert.Equal([PHASE_2, NOT_ASSIGN], job.FieldArea.Plants.Select(plot => plot.Phase));
        Assert.Equal(
            ["5 NONE", "0 OUT_OF_LEVEL", "0 OUT_OF_QUANTITY", "-1 OUT_OF_QUANTITY"],
            job.Seeds.Select(seed => $"{seed.Quantity} {seed.Stt}"));
        Assert.Single(farm.Errors, "Error plant count on server");

        static XGameObject Seed(int quantity, int level) => Obj((62, WheatID), (64, quantity), (112, 1L), (10, level));
    }

    [Fact]
    public void The_character_list_replaces_the_old_one()
    {
        using var farm = new TestFarm();
        // Number 99 is not in the reply below and must be gone afterwards.
        farm.Hire(99);
        (uint, object)[] look = [(131, 1), (132, 2), (133, 3), (134, 4), (135, 5), (136, 6), (137, 5)];
        // Person 2 is a default character, so the look numbers sent along are ignored and stay 0.
        // The order of the reply is kept, not sorted by code.
        farm.Receive(-123, 2, Obj((63, 0), (44, Many(Person(2, isDefault: true), Person(1, isDefault: false)))));

        Assert.Equal("People.CheckAction People.CheckAction People.UpdateData Tracking.UserProperties", farm.Events);
        Assert.Equal([2L, 1L], farm.Data.PeopleDataMgr.Keys);
        Assert.Equal(
            ["FEMALE COOKER True 11 0 0 0 0 0 0 0 10%", "FEMALE COOKER True 11 1 2 3 4 5 6 LEGENDARY 10%"],
            farm.Data.PeopleDataMgr.Values.Select(p => $"{p.Gender} {p.Job} {p.IsWorked} {p.FieldID} {p.MainBodyID} "
                + $"{p.HeadID} {p.EyeID} {p.MouthID} {p.ClothesID} {p.ShoesID} {p.Rarity} "
                + p.DictEffect[PeopleData.PeopleEffect.DECR_TIME]));

        // The effect is sent here as a lone object, while the roster test sends it in an array;
        // both must be read.
        XGameObject Person(long code, bool isDefault) => At(
            BakeryID,
            [(112, code), (9, 2), (130, 3), (67, true), (68, isDefault), (91, Obj((63, 2), (92, "10%"))), .. look]);
    }

    // A character that the list repeats keeps its object; any change, also one that the game made, gives a new one.
    [Theory]
    [InlineData("the same", new[] { true, true })]
    [InlineData("another head", new[] { true, false })]
    [InlineData("another effect", new[] { false, true })]
    [InlineData("selected", new[] { true, false })]
    [InlineData("another order", new[] { false, true, true })]
    public void A_repeated_character_list_gives_what_a_first_one_would(string change, bool[] kept)
    {
        // Built anew on each call, so the two farms below share no reply objects.
        XGameObject Next() => change switch
        {
            "another head" => Roster(Hand(2), Hand(1, head: 9)),
            "another effect" => Roster(Hand(2, effect: "20%"), Hand(1)),
            "another order" => Roster(Hand(3), Hand(1), Hand(2)),
            _ => Roster(Hand(2), Hand(1)),
        };
        string[] first;
        using (var fresh = new TestFarm())
        {
            // A farm that knows nobody gives the expected values, against which the repeated list
            // is compared.
            fresh.Receive(-123, 2, Next());
            first = [.. fresh.Data.PeopleDataMgr.Values.Select(Describe)];
        }

        using var farm = new TestFarm();
        farm.Receive(-123, 2, Roster(Hand(2), Hand(1)));
        List<PeopleData> before = [.. farm.Data.PeopleDataMgr.Values];
        // The selection is made by the game and not sent by the server, so the person must be
        // replaced by an unselected one.
        before[1].IsSelected = change == "selected";
        // The old objects are written down as text now and compared again at the end: a changed
        // person gets a new object, and the old one must not be altered, since others may still
        // hold it.
        var known = before.Select(Describe).ToList();
        farm.Receive(-123, 2, Next());

        var people = farm.Data.PeopleDataMgr.Values;
        Assert.Equal(first, people.Select(Describe));
        // One flag per person, in the order of the new list. For "another order" the first is the
        // new number 3, followed by 1 and 2, which keep their objects.
        Assert.Equal(kept, people.Select(before.Contains));
        Assert.Equal(known, before.Select(Describe));

        static XGameObject Roster(params XGameObject[] people) => Obj((63, 0), (44, people));

        static XGameObject Hand(long code, int head = 2, string effect = "10%") => At(BakeryID,
            (112, code), (9, 2), (130, 3), (67, true), (68, code == 2), (91, Many(Obj((63, 2), (92, effect)))),
            (131, 1), (132, head), (133, 3), (134, 4), (135, 5), (136, 6), (137, 5));

        // Every property, so that one added later is compared too.
        static string Describe(PeopleData person) => string.Join(' ', typeof(PeopleData).GetProperties()
            .Select(property => property.GetValue(person))
            .Select(value => value is IEnumerable<KeyValuePair<PeopleData.PeopleEffect, string>> effects
                ? string.Join(',', effects)
                : value));
    }

    [Theory]
    [InlineData(FieldID, "-4 29=6 105=1 106=10", "-123 29=2 63=0")]
    [InlineData(BakeryID, "-123 29=2 63=0")]
    public void An_assignment_is_announced_and_followed_up(int fieldID, params string[] requests)
    {
        using var farm = new TestFarm();
        var person = farm.Hire(31);
        // Nobody has code 32, so the reply is ignored.
        farm.Receive(-123, 1, At(fieldID, (112, 32L), (143, 30L)));
        Assert.Empty(farm.Events);

        farm.Receive(-123, 1, At(fieldID, (112, 31L), (143, 30L)));
        var task = farm.Heard(MessageKey.PlayerController.AssignTask);
        Assert.Equal(
            (fieldID, 31L, 30L, person.Job),
            (task.FieldID, task.PeopleCode, task.LastPeopleCode, task.DefaultJob));
        // The assignment does not mark the person as working. That comes with the character list,
        // which is requested here; for a field its information is requested first.
        Assert.False(person.IsWorked);
        Assert.Equal(requests, farm.TakeRequests());
    }

    [Theory]
    [InlineData(31L, false, "Miner.RefreshData")]
    [InlineData(32L, true, "Miner.RefreshData")]
    [InlineData(0L, false, "People.RemovePeople Miner.RefreshData")]
    public void A_site_keeps_only_its_own_miner_in_step(long code, bool stillWorks, string events)
    {
        using var farm = new TestFarm();
        // Number 32 works on the field and must stay at work in all three cases, also when the
        // mine's reply names it.
        var elsewhere = farm.Hire(32, FieldID);
        var miner = farm.Hire(31, MineID);
        // The reply says that no work is going on. With code 31 this frees the site's miner; code
        // 32 belongs to another place, so 31 is left alone. Code 0 means that nobody is there: the
        // miner is freed and a removal is announced.
        farm.Receive(-10, 0, At(MineID, (72, 2), (66, 5000L), (96, 2), (90, BreadID), (67, false), (112, code)));

        var site = farm.Area<ResourceAreaData>(MineID);
        Assert.Equal(
            (2, 5000L, "Bread", true),
            ((int)site.CurrentPhase, site.CompleteTime, site.CodeName, site.IsUpdateData));
        Assert.Equal((events, stillWorks, true), (farm.Events, miner.IsWorked, elsewhere.IsWorked));

        // This reply brings no name, so the site keeps "Bread" while its phase and time move on.
        farm.Receive(-10, 1, At(MineID, (72, 3), (66, 9000L)));
        Assert.Equal((3, 9000L, "Bread"), ((int)site.CurrentPhase, site.CompleteTime, site.CodeName));
        Assert.Equal("Miner.RefreshData UI.ShowStorageButton", farm.Events);
    }
}
