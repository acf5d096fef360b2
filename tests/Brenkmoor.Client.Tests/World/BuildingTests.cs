/*
 * Puts single buildings on a test farm and checks what they send, show and block when they are
 * tapped, when replies arrive and when time passes. Build creates a building, gives it its data
 * and steps two frames; the test then taps it, feeds a reply through the farm or sends a Tick.
 * TakeRequests gives the requests sent since it was last called, as text with the command first
 * and key=value pairs after it. The farm's clock and the Tick message are separate, and a test
 * moves each one itself.
 */
using Brenkmoor.Client.Tests.Handlers;
using Brenkmoor.Client.World;
using static Brenkmoor.Client.State.ResourceAreaData;
using static Brenkmoor.Client.Tests.Handlers.TestFarm;
using AreaType = Brenkmoor.Client.State.AreaData.Type;

namespace Brenkmoor.Client.Tests.World;

public sealed class BuildingTests : IDisposable
{
    private readonly TestFarm _farm = new();

    public BuildingTests()
    {
        _farm.Game.UsePackagedBundles();
        // Drops what setting up the farm has sent, so that a test finds only the requests it
        // caused.
        _farm.TakeRequests();
    }

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// The home and the order board block touches although they send nothing, the pen and the
    /// machine block and send a request, and the market and the name tag do neither.
    /// </summary>
    [Theory]
    [InlineData(AreaType.TYPE_HOME, false, 1, "")]
    [InlineData(AreaType.TYPE_ORDER_BOARD, false, 1, "")]
    [InlineData(AreaType.TYPE_MARKET, false, 0, "")]
    [InlineData(AreaType.TYPE_NAME_TAG, false, 0, "")]
    [InlineData(AreaType.TYPE_CRAB_FARM, true, 1, "-28 29=20 105=1 106=12")]
    [InlineData(AreaType.TYPE_MACHINE_JAM, true, 1, "-121 29=0 105=1 106=12")]
    public void A_tap_blocks_touches_only_where_a_popup_follows(AreaType type, bool canDrag, int blocks, string request)
    {
        var building = Build(type, CoopID);
        // The listener has to be in place before the tap, because it hears only later messages.
        var heard = WiredGame.Hear(MessageKey.UI.BlockTouch);

        building.ListenerEventClick(default);

        Assert.Equal((canDrag, blocks, request), (building.CanDrag, heard.Count, string.Concat(_farm.TakeRequests())));
    }

    /// <summary>
    /// A tap on a pen sends a request and holds touches until that is settled. Refusals and replies
    /// for this pen let go, even without a popup; a reply for another pen doesn't.
    /// </summary>
    [Theory]
    [InlineData("a toast", false)]
    [InlineData("a notice", false)]
    [InlineData("a confirmation", false)]
    [InlineData("its own reply, which opens nothing", false)]
    [InlineData("its own reply, which can't be read", false)]
    [InlineData("a data reply for another building", true)]
    [InlineData("nothing", true)]
    public void A_held_tap_is_let_go_by_a_reply_that_refuses_or_settles_it(string reply, bool waitsOn)
    {
        var pen = Build(AreaType.TYPE_CHICKEN_FARM, CoopID);
        var popups = PopupManager.Instance;
        pen.ListenerEventClick(default);
        // Empties the list of sent requests only; the pen goes on waiting for its reply.
        _farm.TakeRequests();

        switch (reply)
        {
            case "a toast":
                _farm.Receive(-86, Obj((5, "The pen is busy"), (82, 1)));
                break;
            case "a notice":
                _farm.Receive(-3, Obj((5, "Back soon")));
                break;
            case "a confirmation":
                _farm.Receive(-39, Obj((62, 8), (5, "Sure?")));
                break;
            case "its own reply, which opens nothing":
                _farm.Receive(-28, 20, Pen(CoopID));
                break;
            case "its own reply, which can't be read":
                // The message lacks the data its handler reads, so the handler throws, and the
                // touches must be let go all the same.
                Assert.ThrowsAny<KeyNotFoundException>(() =>
                    GameController.Instance.OnResponse(new XGameMessage { Cmd = -28 }));
                break;
            case "a data reply for another building":
                // The command is the one the pen waits for, but the building's ID is not, so the
                // hold stays.
                _farm.Receive(-28, 20, Pen(99, Hen(0)));
                break;
        }

        _farm.Game.Step(3);
        Assert.Equal(waitsOn, popups.IsBlockTouch());

        // The watchdog ends a session whose awaited reply never comes.
        _farm.Game.Run(31);
        // A settled request must have stopped the watchdog too, or the connection would be lost
        // although the touches were free.
        Assert.Equal(!waitsOn, NetworkManager.Instance.IsConnected());
    }

    /// <summary>
    /// A refusal doesn't name the request it refuses, so it is taken for the oldest open one. If
    /// that is the harvest, the tap waits on; if the harvest is answered, sent later or too old,
    /// the refusal settles the tap.
    /// </summary>
    [Theory]
    [InlineData("a harvest sent just before", true)]
    [InlineData("a harvest that has had its answer", false)]
    [InlineData("a harvest sent after the tap", false)]
    [InlineData("a harvest long unanswered", false)]
    public void A_refusal_settles_the_oldest_request_that_is_still_unanswered(string before, bool waitsOn)
    {
        var pen = Build(AreaType.TYPE_CHICKEN_FARM, CoopID);
        var popups = PopupManager.Instance;
        if (before != "a harvest sent after the tap")
        {
            // Sent before the tap, so it is the older of the two unless something below settles it
            // or lets it age.
            NetworkSender.RequestHarvest(1, FieldID, 0);
        }

        switch (before)
        {
            case "a harvest that has had its answer":
                // A sub-command that the farm's handler has no case for changes nothing.
                _farm.Receive(-4, 1, At(FieldID));
                break;
            case "a harvest long unanswered":
                // After three seconds without an answer the harvest no longer counts as open, and
                // the refusal goes to the tap.
                _farm.Game.Run(3);
                break;
        }

        pen.ListenerEventClick(default);
        if (before == "a harvest sent after the tap")
        {
            NetworkSender.RequestHarvest(1, FieldID, 0);
        }

        _farm.Receive(-86, Obj((5, "The field is not ripe"), (82, 1)));
        _farm.Game.Step(3);

        Assert.Equal(waitsOn, popups.IsBlockTouch());
    }

    /// <summary>
    /// Fifteen letters are still shown whole. Sixteen become the first six, three dots and the last
    /// six, which makes fifteen again.
    /// </summary>
    [Theory]
    [InlineData("Fifteen_letters", "en", "Fifteen_letters's Farm")]
    [InlineData("Sixteen__letters", "vi", "Trại Sixtee...etters")]
    public void The_name_tag_shortens_long_names_and_follows_the_language(string name, string language, string expected)
    {
        _farm.Data.MainPlayer.UserName = name;
        var tag = Build(AreaType.TYPE_NAME_TAG, 1);

        GameDataManager.Instance.SetCurrentLanguage(language);
        MessageSystem.TriggerEvent(MessageKey.Multilingual.LanguageCodeChanged, language);

        Assert.Equal(expected, tag.FindAll<Engine.Text.WorldText>().Single().Text);
    }

    /// <summary>
    /// Duplicates and empty entries of a list are left out, a newer list replaces the older one,
    /// and a list for another building is ignored.
    /// </summary>
    [Fact]
    public void A_machine_shows_each_of_its_own_products_once_and_only_the_newest_list()
    {
        var bakery = Build(AreaType.TYPE_MACHINE_BAKERY, BakeryID);
        var bubble = bakery.StatusUI!;

        Finish(BakeryID, "Cheese", "Butter", "Egg");
        // Sent before the icons of the first list could load, so late sprites of that list must
        // not turn up in the bubble.
        Finish(BakeryID, "Bread", "Bread", null, "Milk");
        Finish(CoopID, "Egg");
        _farm.Game.Step(10);

        // Splitting "G_Icon[Bread]" at the brackets gives "G_Icon", "Bread" and an empty end, so
        // the second from the end is the product.
        Assert.Equal(["Bread", "Milk"], bubble.ShownItems.Select(icon => icon.Sprite!.Name.Split('[', ']', '/')[^2]));
        // Two icons stand 0.9 apart, evenly about the middle of the bubble.
        Assert.Equal([-0.45, 0.45], bubble.ShownItems.Select(icon => Math.Round(icon.Position.X, 3)));
        Assert.True(bakery.Spine.Track.IsPlaying("collect"));

        // The brackets make a list with one empty entry; a bare null would be passed as the array
        // itself.
        Finish(BakeryID, [null]);
        Assert.Empty(bubble.ShownItems);

        // A null name stands for an entry without a product, with the item ID -1 and an empty code
        // name.
        static void Finish(int fieldID, params string?[] products) => MessageSystem.TriggerEvent(
            MessageKey.Machine.UpdateData,
            new MachineData
            {
                LandID = 1,
                FieldID = fieldID,
                State = MachineData.MachineState.COMPLETE,
                MachineFinishDatas = [.. products.Select(name => new MachineFinishData
                {
                    ItemID = name is null ? -1 : 1, CodeName = name ?? "", PartType = PartType.DISH,
                })],
            });
    }

    /// <summary>
    /// The hours are counted in total, so 25 hours read "25h00m" and not one hour. Below an hour
    /// the text changes to minutes and seconds, as 90 seconds do.
    /// </summary>
    [Theory]
    [InlineData(90, "01m30s")]
    [InlineData((3 * 3600) + 300, "03h05m")]
    [InlineData((24 * 3600) + 60, "24h01m")]
    [InlineData(25 * 3600, "25h00m")]
    public void A_mine_counts_hours_past_a_day(int seconds, string expected) =>
        Assert.Equal(expected, ResourcesBuilding.FormatRemainTime(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_mine_whose_time_has_run_out_asks_once_what_became_of_it()
    {
        var site = _farm.Area<ResourceAreaData>(MineID);
        site.CurrentPhase = ResourcesPhase.INPROGRESS;
        site.CompleteTime = _farm.Game.Clock.GetUtcNow().AddSeconds(2).ToUnixTimeMilliseconds();
        var mine = Build(AreaType.TYPE_CLAY, MineID);
        Assert.Equal("00m01s", mine.FindAll<TimePanel>().Single().Text);

        // The clock decides whether the end has passed, but the mine looks only at a tick, so both
        // have to move.
        _farm.Game.Clock.Advance(TimeSpan.FromSeconds(2));
        Tick(1);
        // The answer is still outstanding, so a second tick must not send the two requests again.
        Tick(1);

        Assert.Equal(["-10 29=0 105=1 106=13", "-123 29=2 63=4"], _farm.TakeRequests());
        Assert.Empty(mine.FindAll<TimePanel>());
    }

    [Fact]
    public void A_mine_that_a_reply_leaves_past_its_end_asks_again_only_at_the_next_tick()
    {
        // A server whose clock is behind ours answers with an end that has passed for us.
        var end = _farm.Game.Clock.GetUtcNow().AddSeconds(-3).ToUnixTimeMilliseconds();
        var site = _farm.Area<ResourceAreaData>(MineID);
        (site.CurrentPhase, site.CompleteTime) = (ResourcesPhase.INPROGRESS, end);
        Build(AreaType.TYPE_CLAY, MineID);
        List<int> asked = [_farm.TakeRequests().Length];

        // If a reply with a passed end led straight to a new request, the mine and the server
        // would answer each other without pause.
        for (var reply = 0; reply < 3; reply++)
        {
            _farm.Receive(-10, 0, At(MineID, (72, 1), (66, end), (96, 2), (90, BreadID), (67, false), (112, 0L)));
            _farm.Game.Step(2);
            asked.Add(_farm.TakeRequests().Length);
        }

        Tick(1);
        Tick(1);
        asked.Add(_farm.TakeRequests().Length);

        // The zeros are for the build and the three replies. The 2 is a single pair of requests,
        // sent at one of the two ticks and not repeated at the other.
        Assert.Equal([0, 0, 0, 0, 2], asked);
    }

    [Fact]
    public void A_mine_under_a_server_clock_that_is_behind_asks_once_for_each_end()
    {
        // Each reply gives the same end, which has passed for us but not yet for the server.
        var end = _farm.Game.Clock.GetUtcNow().AddSeconds(1).ToUnixTimeMilliseconds();
        var site = _farm.Area<ResourceAreaData>(MineID);
        (site.CurrentPhase, site.CompleteTime) = (ResourcesPhase.INPROGRESS, end);
        Build(AreaType.TYPE_CLAY, MineID);
        List<string> asked = [];
        // Twenty ticks are far more than the two questions expected, so asking at each tick would
        // show as a longer list.
        for (var tick = 0; tick < 20; tick++)
        {
            if (tick == 15)
            {
                // The server has moved on, to an end that is again behind ours.
                end -= 500;
                Answer(ResourcesPhase.RESTORE);
            }

            _farm.Game.Clock.Advance(TimeSpan.FromSeconds(1));
            Tick(1);
            var requests = _farm.TakeRequests();
            asked.AddRange(requests);
            if (requests.Length > 0)
            {
                // Gives the same end again, which must not count as a new reason to ask.
                Answer(ResourcesPhase.INPROGRESS);
            }
        }

        Assert.Equal(["-10 29=0 105=1 106=13", "-123 29=2 63=4", "-10 29=0 105=1 106=13", "-123 29=2 63=4"], asked);

        void Answer(ResourcesPhase phase)
        {
            _farm.Receive(-10, 0, At(MineID, (72, (int)phase), (66, end), (96, 2), (90, BreadID), (67, false), (112, 0L)));
            _farm.Game.Step(2);
        }
    }

    [Fact]
    public void The_board_checks_what_can_be_delivered_and_asks_for_an_order_when_its_wait_is_over()
    {
        // The four orders differ in one point each: ready, ready but still waiting, marked as
        // empty, and not deliverable. Only the first may be checked.
        _farm.Data.Order.Datas =
        [
            new() { CanDelivery = true },
            new() { CanDelivery = true, ReloadingTime = 4 },
            new() { CanDelivery = true, IsEmpty = true },
            new(),
        ];
        var board = Build(AreaType.TYPE_ORDER_BOARD, CoopID);
        Assert.Equal([true, false, false, false], board.FindAll<OrderOfferItem>().Select(note => note.IsChecked));

        // Takes the wait from 4 to 1, so nothing is asked yet. The next tick brings it to 0 and
        // asks, and the one after it must not ask again.
        Tick(3);
        Assert.Empty(_farm.TakeRequests());
        Tick(1);
        Tick(1);

        Assert.Equal(["-122 29=1"], _farm.TakeRequests());
    }

    [Fact]
    public void The_board_and_a_machine_follow_records_that_are_pushed_without_an_event()
    {
        _farm.Data.Order.Datas = [new()];
        var oven = _farm.Area<MachineAreaData>(BakeryID);
        oven.MachineData = new() { LandID = 1, FieldID = BakeryID };
        // Both buildings are built on the old records, so they have to notice the replacements by
        // themselves.
        var (board, bakery) = (Build(AreaType.TYPE_ORDER_BOARD, CoopID), Build(AreaType.TYPE_MACHINE_BAKERY, BakeryID));

        // The whole record is replaced, not changed, and it has one order more. A board that kept
        // the old object would miss both.
        _farm.Data.Order = new() { Datas = [new() { CanDelivery = true }, new() { ReloadingTime = 1 }] };
        oven.MachineData = new()
        {
            LandID = 1,
            FieldID = BakeryID,
            MachineFinishDatas = [new() { ItemID = BreadID, CodeName = "Bread", PartType = PartType.DISH }],
        };
        // A single tick has to do it all: take in the new records and also count the wait of 1
        // down to 0, which asks for an order.
        Tick(1);
        _farm.Game.Step(10);

        Assert.Equal([true, false], board.FindAll<OrderOfferItem>().Select(note => note.IsChecked));
        Assert.Equal(["-122 29=1"], _farm.TakeRequests());
        Assert.Single(bakery.StatusUI!.ShownItems);
    }

    [Theory]
    [InlineData(AreaType.TYPE_COW_FARM)]
    [InlineData(AreaType.TYPE_MACHINE_BAKERY)]
    [InlineData(AreaType.TYPE_TREE)]
    [InlineData(AreaType.TYPE_CLAY)]
    [InlineData(AreaType.TYPE_GOLD)]
    public void A_card_of_what_a_level_brings_pictures_buildings_woodlots_and_mines(AreaType type)
    {
        var card = _farm.Game.Add(new Screens.Production.ItemUnlockUI());

        card.UpdateData("", type, bonusQuantity: 0);

        // Single also fails if the card holds two active pictures, for instance one left over from
        // another type.
        Assert.True(card.FindAll<Engine.Skeletons.SkeletonGraphic>().Single().Active);
    }

    /// <summary>
    /// Only sends the message. A test that depends on an end time has to advance the farm's clock
    /// as well.
    /// </summary>
    private static void Tick(int seconds) => MessageSystem.TriggerEvent(MessageKey.GameTime.Tick, seconds);

    /// <summary>
    /// The type must be one that Create knows, since its null is not handled here. The building
    /// joins the game before it gets its data, and the two frames let it take effect before the
    /// test looks.
    /// </summary>
    private BaseBuilding Build(AreaType type, int fieldID)
    {
        var building = _farm.Game.Add(BaseBuilding.Create(type)!);
        building.UpdateData(new([], LandID: 1, fieldID, type, Level: 1));
        _farm.Game.Step(2);
        return building;
    }
}
