/*
 * Checks how messages about the player's progress, such as counters, levels, costumes, quests, the
 * tutorial and paybacks, update the player and are announced. Each test sends numbered fields
 * through a TestFarm of its own. It then reads the announced values with Heard, the order of
 * events with Events, and the notification counts with Dots. Several tests send a second message
 * to show what is kept, changed in place or left alone.
 */
using static Brenkmoor.Client.Tests.Handlers.TestFarm;

namespace Brenkmoor.Client.Tests.Handlers;

public sealed class ProgressHandlerTests
{
    /// <summary>
    /// Shared by the level-up and the preview, so that their different treatment of the same fields
    /// can be compared: level 4, 5 of 200 experience, one building and 3 wheat.
    /// </summary>
    private static (uint, object)[] Level =>
    [
        (10, 4), (16, 5), (17, 200), (141, Obj((63, 11))), (140, Many()),
        (107, Obj((62, WheatID), (63, 1), (64, 3))),
    ];

    [Fact]
    public void Counters_are_stored_and_announced_with_their_change()
    {
        using var farm = new TestFarm();
        var player = farm.Data.MainPlayer;
        // A known starting point: the message brings 7, so the announced change is 7 - 10 = -3.
        player.Energy = 10;
        farm.Receive(-11, 0, Obj((13, 7), (14, 30), (168, 5000L), (15, 600L), (64, 2), (93, 50)));
        Assert.Equal(-3, farm.Heard(MessageKey.UpdatePoint.EffectUpdateEnergy));
        Assert.Equal(
            (30, 5000L, 600L, 2, 50),
            (player.MaxEnergy, player.TimeNextEnergyRefill, player.EnergyRefillInterval, player.NumberEnergyRefilled,
                player.MaxEnergyCanRefill));

        farm.Receive(-11, 2, Obj((10, 3), (16, 45), (17, 90)));
        // The event carries the old experience, 40, while the player already holds the new 45; the
        // change of 5 is announced separately.
        Assert.Equal((player, 40), farm.Heard(MessageKey.UpdatePoint.Exp));
        Assert.Equal(5, farm.Heard(MessageKey.UpdatePoint.EffectUpdateExp));

        farm.Receive(-11, 4, Obj((19, 1L)));
        // Old and new amounts travel together. The drop from 5,000,000,000 to 1 is beyond 32 bits,
        // so the change needs a long as well.
        Assert.Equal((5_000_000_000, 1L), farm.Heard(MessageKey.UpdatePoint.Rumo));
        Assert.Equal(-4_999_999_999, farm.Heard(MessageKey.UpdatePoint.EffectUpdateRumo));
    }

    [Fact]
    public void A_level_up_names_what_it_unlocks()
    {
        using var farm = new TestFarm();
        farm.Receive(-11, 18, Obj([.. Level, (147, 777L), (93, 2)]));

        Assert.Equal(
            "UpdatePoint.Exp UpdatePoint.EffectUpdateExp Character.LevelUp UI.ShowNotificationDot "
            + "Tracking.UserProperties Tracking.Player",
            farm.Events);
        var (level, info) = farm.Heard(MessageKey.Character.LevelUp);
        // The count of 2 comes from field 93 and ends up as the dot for new buildings.
        Assert.Equal((4, "NEW_BUILDING=2", 777L), (level, farm.Dots, farm.Data.MainPlayer.EpochMsLastLevelUp));
        Assert.Equal(
            ("Wheat", 3, "Bakery"),
            (info.ListTree[0].Name, info.ListTree[0].Quantity, info.ListBuilding[0].Name));
    }

    [Fact]
    public void The_level_preview_leaves_the_player_alone()
    {
        using var farm = new TestFarm();
        farm.Receive(-125, 1, Obj([.. Level, (8, "ada")]));

        var info = farm.Heard(MessageKey.PopupMessage.ShowPopupLevelInfo);
        // The preview shows 0 wheat although the payload says 3, whereas the level-up above passes
        // the 3 on.
        Assert.Equal(
            (4, 5, 200, "ada", 0),
            (info.Level, info.CurrentExp, info.MaxExp, info.UserName, info.ListTree[0].Quantity));
        // The preview describes level 4, but the player must stay at 3.
        Assert.Equal(3, farm.Data.MainPlayer.Level);
    }

    [Fact]
    public void Only_the_main_players_costume_is_kept()
    {
        using var farm = new TestFarm();
        // Field 7 is the user, here the main player, and field 63 says whether the part is put on
        // (1) or taken off (0).
        farm.Receive(-11, 5, Obj((7, 7), (63, 1), (96, 1), (90, HatID), (65, 2), (67, true), (66, 60)));
        var worn = farm.Data.PlayerCostumeManager[CostumeType.TOC];
        Assert.Equivalent(new { Name = "Straw hat", Star = 2, RemainTimeUse = 60, PartType = PartType.COSTUME }, worn);
        Assert.Equal(HatID, farm.Heard(MessageKey.PlayerController.UpdatePartPutOn).Item3.ItemID);

        // Another player takes off the same kind of part: the event goes out and player 8 becomes
        // known, but the main player's hat stays on.
        farm.Receive(-11, 5, Obj((7, 8), (63, 0), (96, 1)));
        Assert.Equal((8, HatID), (farm.Heard(MessageKey.PlayerController.UpdatePartTakeOff).Item1, worn.ItemID));
        Assert.Contains(8, farm.Data.PlayerDataManager.Keys);

        farm.Receive(-11, 5, Obj((7, 7), (63, 0), (96, 1)));
        // Read through the reference fetched at the start, so taking a part off must change the
        // existing entry and not swap in a new one.
        Assert.Equal(-1, worn.ItemID);
    }

    [Theory]
    [InlineData(1, "Quest", "QUEST=1 ACHIEVEMENT=0 QUEST_AND_ACHIEVEMENT=1")]
    [InlineData(2, "Achievement", "QUEST=0 ACHIEVEMENT=1 QUEST_AND_ACHIEVEMENT=1")]
    public void Quests_are_listed_and_then_claimed_in_place(int type, string tracked, string dots)
    {
        using var farm = new TestFarm();
        // The empty first entry is dropped. The second has status 2 and counts as one dot, both
        // for its own type and in the combined count.
        farm.Receive(-23, 1, Obj((63, type), (147, 8000L), (91, Many(Obj(), Quest(status: 2)))));
        Assert.StartsWith($"Tracking.{tracked}_New Quest.ReceiveDataSuccess", farm.Events);
        Assert.Equal(dots, farm.Dots);

        // An empty list without a reset time does not wipe what is known: the quest and the 8000
        // from the first message are announced again.
        farm.Receive(-23, 1, Obj((63, type), (91, Many())));
        var (quests, resetTime) = farm.Heard(MessageKey.Quest.ReceiveDataSuccess);
        var q = Assert.Single(quests!);
        Assert.Equal(
            "8000 MAKE_SPECIFY_CROP 20 30 Grow 4/5 2 1 True 5 Wheat",
            $"{resetTime} {q.ActionType} {q.RewardmKVX} {q.RewardExp} {q.Content} {q.CurrentProgress}/{q.MaxProgress} "
            + $"{q.Star} {q.VipLevelRequire} {q.IsNew} {q.ListRequireData[0].RequireValue} "
            + $"{q.ListRequireData[0].CodeName}");

        // The claim finds the quest by its id, 9, and updates that same object. With status 3 it
        // no longer counts towards the dots.
        farm.Receive(-23, 2, Obj((63, type), (61, 9), (147, 8000L), (91, Quest(status: 3))));
        Assert.StartsWith($"Quest.ClaimReward Tracking.{tracked}_Claim", farm.Events);
        Assert.Same(q, farm.Heard(MessageKey.Quest.ClaimReward).Item2);
        Assert.EndsWith("QUEST_AND_ACHIEVEMENT=0", farm.Dots);

        static XGameObject Quest(int status) => Obj(
            (61, 9), (63, 6), (72, status), (111, 20L), (16, 30), (92, "Grow"), (127, 4), (128, 5), (121, 2), (129, 1),
            (68, true), (44, Obj((90, WheatID), (96, 1), (64, 5))));
    }

    [Fact]
    public void Tutorial_answers_are_passed_on()
    {
        using var farm = new TestFarm();
        // Subcommand 0 carries the chosen gender, where 2 is female; subcommand 1 carries the
        // completed step, which is also stored on the player.
        farm.Receive(-49, 0, Obj((93, 2)));
        Assert.Equal(CharGender.female, farm.Heard(MessageKey.People.ChooseDefaultPeople));
        farm.Receive(-49, 1, Obj((93, 4)));
        Assert.Equal((4, 4), (farm.Heard(MessageKey.Tutorial.CompleteStep), farm.Data.MainPlayer.TutorialStep));
    }

    [Fact]
    public void A_payback_is_shown_and_claimed()
    {
        using var farm = new TestFarm();
        // Building type 2 is sent as a number and shown by name, Chicken Coop; the data is
        // announced before the popup is asked for.
        farm.Receive(-127, 0, Obj((111, 80L), (141, Obj((63, 2), (64, 3)))));
        Assert.Equal("Payback.ReceiveData PopupMessage.ShowPopupPayback", farm.Events);
        Assert.Equivalent(
            new { mKVX = 80, ListBuilding = new[] { new { Name = "Chicken Coop", Quantity = 3 } } },
            farm.Heard(MessageKey.Payback.ReceiveData));

        farm.Receive(-127, 1, Obj((111, 80L)));
        Assert.Equal(80, farm.Heard(MessageKey.Payback.Claim));
    }

    [Fact]
    public void The_servers_reports_reach_the_analytics()
    {
        using var farm = new TestFarm();
        (uint, object)[] words = [(97, "a"), (92, "b"), (5, "c")];
        farm.Receive(-126, 0, Obj([.. words, (87, "d"), (93, 0), (127, 2)]));
        // The word "use" is not in the message, so the client supplies it.
        Assert.Equal(new("a", "b", "use", "c", "d", 0, 2), farm.Heard(MessageKey.Tracking.Item_Change));
        farm.Receive(-126, 1, Obj([.. words, (90, "d"), (63, 1), (93, 2), (64, 3), (16, 4), (121, 5)]));
        // The nine values all differ, so two fields swapped on the way would make the comparison
        // fail.
        Assert.Equal(new("a", "b", "c", "d", 1, 2, 3, 4, 5), farm.Heard(MessageKey.Tracking.Asset_Change));
        farm.Receive(-29, 0, Obj((61, 6)));
        Assert.Equal(6, farm.Heard(MessageKey.UseRumo.ReceiveUseRumoCXG));
    }
}
