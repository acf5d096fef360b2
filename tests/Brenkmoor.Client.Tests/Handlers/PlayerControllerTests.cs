/*
 * Checks how a logged-in game turns server messages about the account, garden, map, calendar and
 * reminders into GameData, and which events it raises on the way. A test first asks WiredGame.Hear
 * for a list, then passes a message to Receive, and finally reads the list together with Data. The
 * order matters, since the list is filled while the message is handled. Where old state must give
 * way to new, the test puts something there first, so that a reply which merely added to it would
 * fail.
 */
using Google.Protobuf;
using PlantPhase = Brenkmoor.Client.State.PlantData.PlantPhase;

namespace Brenkmoor.Client.Tests.Handlers;

public sealed class PlayerControllerTests : IDisposable
{
    private readonly WiredGame _wired = WiredGame.LoggedIn();

    private GameData Data => _wired.Data;

    public void Dispose() => _wired.Dispose();

    [Fact]
    public void The_login_reply_fills_the_main_player_and_drops_the_previous_account()
    {
        var successes = WiredGame.Hear(MessageKey.Login.Success);
        var properties = WiredGame.Hear(MessageKey.Tracking.UserProperties);
        var logins = WiredGame.Hear(MessageKey.Tracking.Login);
        // Touches the building data before the login, so that the empty Datas below shows the
        // reply clearing it.
        Data.BuildingUiData.GetBuildingItemData(1, 1);

        _wired.Receive(-1, Replies.Login(userID: 8));

        Assert.True(Data is { IsLogin: true, MainUserID: 8, LastMapID: MapID.NONE, BuildingUiData.Datas.Count: 0 });
        // The mKVX of 5,000,000,000 does not fit in 32 bits, so a narrowing anywhere between
        // message and player would show here.
        Assert.True(Data.MainPlayer is
        {
            UserID: 8, UserName: "ada", Level: 3, Exp: 40, MaxExp: 90, mKVX: 5_000_000_000, TutorialStep: 8, Vip: 1,
            ConfigSetName: "spring", LoginDayCount: 12, ReferralCode: "ADA123", ReferredUserName: "bob",
        });
        Assert.Single(successes);
        // The names are joined in the order they were announced, so a change of order fails as
        // well as a missing name.
        Assert.Equal("config_set_name user_level player_id version_code login_day_count vip_level",
            string.Join(' ', properties));
        Assert.Equal([("success", "")], logins);
        // Reads the saved data back and compares days only, taken from the game's clock and not
        // the machine's.
        Assert.Equal(_wired.Game.Clock.GetUtcNow().Date, GameDataManager.Instance.Load()!.LatestLoginDate.Date);
    }

    [Fact]
    public void A_failed_login_passes_the_reason_on()
    {
        var failures = WiredGame.Hear(MessageKey.Login.Fail);
        var logins = WiredGame.Hear(MessageKey.Tracking.Login);

        _wired.Receive(-83, new XGameObject().WithText(92, "Banned"));

        Assert.Equal(["Banned"], failures);
        Assert.Equal([("fail", "Banned")], logins);
    }

    [Fact]
    public void The_garden_is_rebuilt_with_its_plots_and_sites()
    {
        // The resource site below sends only item id 40; its code name, Clay, has to come from
        // this table.
        Data.GameObjectData.Data[PartType.ITEM] = new() { [40] = new ItemData { codeName = "Clay" } };
        // Area 99 belongs to a first garden that the second message must replace, which is why it
        // is missing from the areas compared below.
        _wired.Receive(-2, Replies.Garden(Replies.Area(99, type: 3)));

        _wired.Receive(-2, Replies.Garden(
            Replies.Field(3, Replies.Plot(5, 40, 100), Replies.EmptyPlot(), Replies.Plot(5, 0, 100)),
            Replies.Field(2, Replies.EmptyPlot()),
            Replies.Area(4, type: 9)
                .WithInt(121, 2).WithInt(72, 2).WithInt(93, 6).WithLong(66, 1234).WithInt(96, 4).WithInt(90, 40)));

        Assert.True(Data.Garden is { Row: 10, Col: 16, IsLandUpdated: true });
        var land = Assert.Single(Data.Garden.Lands.Values);
        Assert.Equal(LandData.LandType.FORESTLAND, land.Type);
        // Areas keep the order in which they were sent, 3, 2, 4, not the order of their ids. Field
        // 3 has planted plots and counts as working, while field 2, with just an empty plot, does
        // not.
        Assert.Equal([(3, true), (2, false), (4, false)], land.Areas.Values.Select(a => (a.FieldId, a.IsWork)));
        // The first plot has 40 of 100 left, which is past halfway, so it is in PHASE_2. The empty
        // plot keeps its index and cell but has no times or phase. The third gets -1 for row and
        // column, yet its 0 remaining still makes it PHASE_3.
        Assert.Equal(
            [(0, 2, 4, 40, 100, PlantPhase.PHASE_2), (1, 2, 5, -1, -1, PlantPhase.NOT_ASSIGN),
                (2, -1, -1, 0L, 100L, PlantPhase.PHASE_3)],
            ((FieldAreaData)land.Areas[3]).Plants
                .Select(p => (p.Index, p.Row, p.Col, p.TimeRemain, p.TimeGrow, p.Phase)));
        Assert.True(land.Areas[4] is ResourceAreaData
        {
            PeopleItemCode: 77, Level: 2, CostEnergy: 6, CompleteTime: 1234, ItemId: 40, CodeName: "Clay",
        });
    }

    [Fact]
    public void A_garden_without_lands_is_still_a_garden()
    {
        var properties = WiredGame.Hear(MessageKey.Tracking.UserProperties);
        _wired.Receive(-2, Replies.Garden(Replies.Field(3)));
        // Cleared by hand, so that finding it true again proves the message without lands set it.
        Data.Garden.IsLandUpdated = false;

        _wired.Receive(-2, new XGameObject().WithInt(113, 10).WithInt(114, 16).WithObjects(101));

        Assert.True(Data.Garden is { Lands.Count: 0, IsLandUpdated: true });
        // One land_count for each of the two garden messages: the empty one is reported too.
        Assert.Equal(["land_count", "land_count"], properties);
    }

    /// <summary>
    /// The way to face depends on the map left as well as the one entered: going to map 0 from 2
    /// faces right, but from 1 it faces left.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "BrenkFarmScene", true)]
    [InlineData(1, 0, "BrenkFarmScene", false)]
    [InlineData(3, 1, "TownScene", false)]
    [InlineData(5, 1, "TownScene", true)]
    [InlineData(0, 6, "BasementScene", false)]
    [InlineData(0, 7, "NewViduVazeScene", true)]
    public void A_change_of_map_picks_the_scene_and_the_way_to_face(int from, int to, string scene, bool facesRight)
    {
        // Sets the map the player comes from; the garden message then leaves IsLandUpdated true,
        // so the check below can see whether the second change of map resets it.
        _wired.Receive(-8, Replies.Map(from));
        _wired.Receive(-2, Replies.Garden());

        _wired.Receive(-8, Replies.Map(to, new XGameObject()
            .WithInt(52, 1).WithText(53, "Mayor").WithInt(54, 2).WithText(55, "Hi").WithText(92, "Busy")
            .WithInt(46, 3).WithInt(47, 4).WithInt(48, 5).WithTexts(91, "a", "b")));

        Assert.Equal((scene, to != 7), _wired.Scenes[^1]);
        // Only the move to map 0 leaves the land marked as not updated.
        Assert.Equal((facesRight, to != 0), (Data.IsPlayerDirectionRight, Data.Garden.IsLandUpdated));
        Assert.True(Data is { MapUserID: 9, UserSectionID: 4, FarmName: "Ada's farm", MainPlayer.PosY: -2 });
        Assert.True(Data.NPCs[1] is
        {
            Name: "Mayor", Height: 2, ChatContent: "Hi", NPCInfo: "Busy", IDQuan: 3, IDAo: 4, IDToc: 5,
            ChatList: ["a", "b"],
        });
    }

    [Fact]
    public void The_update_notice_opens_its_link()
    {
        var notices = WiredGame.Hear(MessageKey.PopupMessage.ShowPopupForceUpdate);
        _wired.Receive(-9, new XGameObject().WithText(1, "2").WithText(6, "https://a.invalid/").WithText(5, "Update"));

        Assert.Equal("Update", Assert.Single(notices).Content);
        notices[0].Callback!();
        Assert.Equal([new Uri("https://a.invalid/")], _wired.Game.Platform.OpenedLinks);
    }

    /// <summary>
    /// A value of 0 is tracked as a relogin and a value of 1 is not; the player is logged out
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_reload_notice_logs_out_when_it_is_closed(int value, int tracked)
    {
        var relogins = WiredGame.Hear(MessageKey.Tracking.Relogin_Nft_Changed);
        _wired.Receive(-66, new XGameObject().WithInt(93, value).WithText(5, "Sign in again"));
        // The message alone must not end the session; closing the notice does.
        Assert.True(Data.IsLogin);

        Assert.Single(_wired.Notices).Callback!();

        Assert.Equal((false, tracked), (Data.IsLogin, relogins.Count));
    }

    [Fact]
    public void The_calendar_takes_thirty_one_days_and_joins_a_days_events()
    {
        var calendars = WiredGame.Hear(MessageKey.Calendar.GetData);
        // Sends 33 days, two more than are kept, each with two events.
        var days = Enumerable.Range(1, 33).Select(date => new XGameObject().WithInt(31, date).WithInt(32, date % 7)
            .WithObjects(85, Enumerable.Range(1, 2).Select(i => new XGameObject()
                .WithInt(63, i).WithInt(61, i * 10).WithText(84, $"about {i}").WithText(83, $"e{i}"))));
        var month = new XGameObject().WithInt(31, 4).WithInt(30, 2).WithObjects(44, days);

        // Sent twice because the second month must replace the first: 31 dates are expected, not
        // 62.
        _wired.Receive(-19, month);
        _wired.Receive(-19, month);

        Assert.True(calendars is [_, { CurrentDate: 4, CurrentSeason: SeasonType.AUTUMN, Dates.Count: 31 }]);
        // Day is 31 % 7 = 3. Of the two joined events, the title comes from the first, the index,
        // 20, from the last, and the description from both, with a line break after each.
        Assert.True(Data.Calendar.Dates[30] is
        {
            Date: 31, Day: 3, Index: 20, Title: "e1", Description: "about 1\nabout 2\n", Events: [_, { Type: 2 }],
        });
    }

    [Fact]
    public void A_day_of_many_long_events_is_joined_in_one_go()
    {
        var about = new string('x', 4000);
        var day = new XGameObject().WithInt(31, 1).WithInt(32, 1).WithObjects(85, Enumerable.Range(0, 1000)
            .Select(i => new XGameObject().WithInt(63, 1).WithInt(61, i).WithText(84, about).WithText(83, "e")));
        // The message is built and serialised before the measurement starts, so only the handling
        // of it counts. The counter covers the current thread alone, so Receive has to do its work
        // on this thread.
        var month = new XGameObject().WithInt(31, 1).WithInt(30, 0).WithObjects(44, day).ToMessage(-19).ToByteArray();
        var before = GC.GetAllocatedBytesForCurrentThread();

        _wired.Receive(month);

        // Joined one event at a time, the text would be copied over and over: some 4 GB in all.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 200 << 20);
        // Each of the 1000 events adds its 4000 characters and one line break, about 8 MB of text
        // in all, far below the limit of 200 MB.
        Assert.Equal(1000 * 4001, Data.Calendar.Dates[0].Description.Length);
    }

    [Fact]
    public void The_reminders_are_replaced_by_the_servers_list()
    {
        // An entry that the list must lose: the pattern below allows exactly one reminder, the
        // server's.
        Data.NotificationDatas.Add(new NotificationData());

        _wired.Receive(-44, new XGameObject().WithObjects(94, new XGameObject()
            .WithInt(62, 17).WithInt(63, 2).WithInt(172, -1).WithInt(173, 60).WithText(156, "T").WithText(5, "C")));

        Assert.True(Data.NotificationDatas is
            [{ Id: 17, Type: 2, SpecificTime: -1, Countdown: 60, TitleKey: "T", ContentKey: "C" }]);
    }

    /// <summary>
    /// Exactly half the time remaining already counts as PHASE_2, and zero or less as PHASE_3. A
    /// grow time of 0 is the exception: with 0 remaining it gives PHASE_2, not PHASE_3.
    /// </summary>
    [Theory]
    [InlineData(51, 100, PlantPhase.PHASE_1)]
    [InlineData(50, 100, PlantPhase.PHASE_2)]
    [InlineData(1, 100, PlantPhase.PHASE_2)]
    [InlineData(0, 100, PlantPhase.PHASE_3)]
    [InlineData(-5, 100, PlantPhase.PHASE_3)]
    [InlineData(0, 0, PlantPhase.PHASE_2)]
    public void A_crop_changes_phase_halfway_and_at_the_end(long remaining, long growTime, PlantPhase phase) =>
        Assert.Equal(phase, PlayerController.GetPlantPhase(remaining, growTime));
}
