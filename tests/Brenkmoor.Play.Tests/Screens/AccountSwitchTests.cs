/*
 * Checks that logging out and in as someone else leaves no trace of the first account. LookAround
 * turns a player's screens into a list of texts, and the test compares those lists by position:
 * the first account's against a stranger's before the switch, and the new account's against the
 * same stranger's after it. Figures, the quest badge and the chat are checked apart from the
 * lists.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Screens.Social;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class AccountSwitchTests
{
    private const string Secret = "My secret";

    [Fact]
    public void After_a_logout_another_account_sees_nothing_of_the_first()
    {
        // LookAround records only how many daily quests there are, so an extra one, copied under
        // another id, makes the two accounts differ there.
        using var player = Player.SignedIn(FarmKind.Grand, prepare: farm =>
            farm.State.DailyQuests.Add(farm.State.DailyQuests[0] with { Id = 6 }));

        // One who never shared a game with the first shows what a starter's screens have to look like.
        using var stranger = player.Neighbour("Cornelia");
        var expected = LookAround(stranger);
        // Every entry has to differ beforehand, or the equality after the switch would prove
        // nothing about that screen.
        Assert.All(LookAround(player).Zip(expected), screen => Assert.NotEqual(screen.First, screen.Second));
        player.OpenChat("Steward");
        player.Say(Secret);
        player.Sees(Secret);
        player.OpenChat("World");
        player.Say(Secret);
        // Typed but not sent, so a leftover draft would be caught as well as leftover lines.
        player.Type(Secret);

        player.TapNamed("settings");
        player.Tap("Log out");
        player.Tap("Yes");
        player.SignInAs("Barnaby", FarmKind.Starter);

        // Inactive figures count too, so one that was merely hidden would break the equality.
        var figures = player.Game.Game.Scenes.Root.FindAll<BasePeopleController>(includeInactive: true);
        Assert.Equal(player.Data.PeopleDataMgr.Count, figures.Count());
        var done = 0;
        player.OnServer(farm => done = Enum.GetValues<QuestKind>().SelectMany(farm.Quests)
            .Count(quest => farm.StatusOf(quest) == QuestStatus.Done));
        // The badge has a number only when something is done: three finished quests give "Quests"
        // and "3", none gives "Quests" alone.
        Assert.Equal(done > 0 ? ["Quests", $"{done}"] : ["Quests"], player.TextsIn(player.Named("quests")));
        Assert.Equal(expected, LookAround(player));
        foreach (var tab in (string[])["World", "Steward"])
        {
            player.OpenChat(tab);
            player.DoesNotSee(Secret);
            player.DoesNotSee(Player.DefaultName);
        }
    }

    /// <summary>What each screen says about the account, leaving out what the server draws by lot.</summary>
    private static List<string> LookAround(Player player)
    {
        player.Wait(1.5);
        List<string> seen = [Read<TopBarCanvas>(), string.Join('|', player.TextsIn(player.Named("mail")))];

        player.TapNamed("mail");
        player.Tap("System");
        seen.Add(Read<PopupMail>());
        player.PressKey(Key.Escape);

        player.TapNamed("quests");
        seen.Add($"{player.Find<PopupDailyQuest>().FindAll<DailyQuestViewItem>().Count()} daily quests");
        player.Tap("Achievements");
        seen.Add(Read<DailyQuestViewItem>());
        player.PressKey(Key.Escape);

        player.TapNamed("collection");
        seen.Add($"{player.All<BrenkanCharacterUI>().Count} characters");
        player.PressKey(Key.Escape);
        return seen;

        string Read<T>()
            where T : Node => string.Join('|', player.TextsIn(player.Find<T>()));
    }
}
