/*
 * Checks the quest window: claiming rewards, the badges that count what can be claimed, the two
 * lists and the reset countdown. `FinishSomeQuests` sets up a known mix on the server before
 * sign-in, and `Row` and `Claim` find and collect a quest by its id. Two smaller tests call the
 * time format and the sort order directly, without a player.
 */
using Brenkmoor.Client.Screens.Social;
using Brenkmoor.LocalServer.Rules;
using Farm = Brenkmoor.LocalServer.Rules.Farm;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class QuestTests
{
    [Theory]
    [InlineData(1280, 720, "en", "")]
    [InlineData(1024, 768, "vi", "-vi-narrow")]
    [InlineData(2520, 1080, "vi", "-vi-wide")]
    public void Finished_quests_pay_their_tokens_and_the_badges_follow(
        int width, int height, string language, string suffix)
    {
        using var player = Player.SignedIn(FarmKind.Starter, width, height, language, prepare: FinishSomeQuests);
        // Two daily quests and one achievement are ready. The other finished achievement has
        // already been claimed and must not be counted.
        player.Label("3", player.Named("quests"));
        player.TapNamed("quests");
        var tabs = player.Find<TabBar>();
        player.Label("2", tabs[0]);
        player.Label("1", tabs[1]);
        player.Sees(player.Text(LocalizeKey.Quest_Require_Unlock_Vip, 1), Row(player, 5));

        // Quest 3 is only half done, and the first tab is already open. Neither tap has anything
        // to ask of the server, so the number of requests must stay the same.
        var sent = player.RequestsSent;
        player.Tap<TextButton>(Row(player, 3));
        player.Tap(tabs[0]);
        Assert.Equal(sent, player.RequestsSent);

        Claim(player, 1);
        player.Sees(player.Text(LocalizeKey.Quest_DailyQuest_State_Complete), Row(player, 1));
        player.Label("1", tabs[0]);
        player.Picture($"quests{suffix}");

        player.Tap(tabs[1]);
        player.Sees(player.Text(LocalizeKey.Quest_Achievement_State_Done), Row(player, 2));
        player.Picture($"achievements{suffix}");
        Claim(player, 1);
        // Claiming moves the achievement on to its next goal and keeps the progress: 3 of 3
        // becomes 3 of 30. The row can no longer be claimed, so the tab loses its dot.
        player.Sees("3/30", Row(player, 1));
        Assert.Empty(player.All<NotificationDotUI>(tabs[1]));

        player.Tap<CloseButton>();
        // Of the three rewards, one daily quest is still unclaimed.
        player.Label("1", player.Named("quests"));
        player.TapNamed("quests");
        player.Sees("3/30", Row(player, 1));
    }

    [Fact]
    public void Rows_follow_their_own_list_however_it_arrives()
    {
        using var player = Player.SignedIn();
        player.TapNamed("quests");
        player.TapNamed("info");
        player.Sees("How quests work");
        player.Tap("OK");

        // A sixth daily quest is added on the server only. Its goal of 77 makes it easy to tell
        // from the rest once the client has fetched the list.
        player.OnServer(farm => farm.State.DailyQuests.Add(farm.State.DailyQuests[0] with { Id = 6, Goal = 77 }));
        player.Tap("Achievements");
        // The daily list arrives while achievements are on screen. It must be stored without
        // replacing the visible rows, and it shows up only when its own tab is chosen.
        NetworkSender.GetListQuest(QuestData.QUESTTYPE.DAILY_QUEST);
        player.Settle();
        player.Sees("Deliver 3 orders");
        player.Scroll(Row(player, 3), notches: -40);
        player.WaitUntil(() => player.All<DailyQuestViewItem>().Any(row => row.Data.Id == 18));
        NetworkSender.GetListQuest(QuestData.QUESTTYPE.ACHIEVEMENT);
        player.Settle();
        // This lookup is the check: row 18 must still be there after its own list has arrived
        // again, so the scroll position was not reset.
        Row(player, 18);

        player.Tap("Daily quests");
        player.Scroll(Row(player, 3), notches: -5);
        player.Sees("Deliver 77 orders");

        var reset = DateTimeOffset.FromUnixTimeMilliseconds(player.Data.Quest.ResetTime);
        // Leaves 100 seconds, or 1 minute 40. The clock runs on, and the text is matched from 39
        // down to 30 seconds.
        player.SkipTime(reset - player.Server.Clock.GetUtcNow() - TimeSpan.FromSeconds(100));
        player.Sees("New quests in 01m 3");
    }

    /// <summary>
    /// 94050 seconds are 26 hours, 7 minutes and 30 seconds: hours are not turned into days, and
    /// the seconds are dropped because two units are already shown. A time that has passed counts
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData((26 * 3600) + 450, "26h 07m")]
    [InlineData(723, "12m 03s")]
    [InlineData(9, "09s")]
    [InlineData(-4000, "00s")]
    public void The_reset_time_shows_its_two_largest_units_and_stops_at_zero(int seconds, string text) =>
        Assert.Equal(text, PopupDailyQuest.FormatResetTime(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Quests_sort_by_their_progress_with_the_rewarded_ones_last()
    {
        // The input is in reverse, so each quest has to move. Quest 1 at 2 of 3 beats quest 2 at
        // 30 of 100, which shows that the share counts and not the raw number. Quest 4 is complete
        // but goes last, since its reward has been taken.
        QuestData[] quests =
        [
            new() { Id = 4, CurrentProgress = 5, MaxProgress = 5, Status = QuestData.STATUSQUESTTYPE.RECEIVED_REWARD },
            new() { Id = 3 },
            new() { Id = 2, CurrentProgress = 30, MaxProgress = 100 },
            new() { Id = 1, CurrentProgress = 2, MaxProgress = 3 },
        ];

        Assert.Equal([1, 2, 3, 4], quests.Order(new SortQuest()).Select(quest => quest.Id));
    }

    private static void FinishSomeQuests(Farm farm)
    {
        var (daily, achievements) = (farm.Quests(QuestKind.Daily), farm.Quests(QuestKind.Achievement));
        daily[2].Progress = daily[2].Goal / 2;
        // The entry is replaced by a changed copy, so this must come before the loop below, which
        // would otherwise finish the old object.
        achievements[1] = achievements[1] with { Stars = 3, IsClaimed = true };
        foreach (var quest in new[] { daily[0], daily[1], achievements[0], achievements[1] })
        {
            quest.Progress = quest.Goal;
        }
    }

    private static DailyQuestViewItem Row(Player player, int id) =>
        player.Find<DailyQuestViewItem>(row => row.Data.Id == id);

    private static void Claim(Player player, int id)
    {
        var row = Row(player, id);
        // Worked out before the tap, because claiming an achievement gives the row a new goal and
        // possibly a new reward.
        var expected = player.Data.MainPlayer.mKVX + row.Data.RewardmKVX;
        player.Tap<TextButton>(row);
        Assert.Equal(expected, player.Data.MainPlayer.mKVX);
    }
}
