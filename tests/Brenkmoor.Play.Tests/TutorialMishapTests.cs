using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Tutorial;
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.Play.Tests;

public sealed class TutorialMishapTests
{
    [Fact]
    public void What_the_server_refuses_can_be_tried_again()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorialTo<SeedJobCell>();
        var wheat = Catalogue.Item("Wheat");
        Refuse(farm => farm.State.Stock.Remove(wheat), farm => farm.State.Stock[wheat] = 9);
        Assert.IsType<SeedJobCell>(player.TutorialStep!.Target);

        foreach (var building in new[] { "Cow Pen", "Bakery" })
        {
            player.FollowTutorialTo<Button>(button => button.Name == "put");
            var tokens = player.Data.MainPlayer.mKVX;
            Refuse(farm => farm.State.Tokens = 0, farm => farm.State.Tokens = tokens);
            player.Sees(building, within: Assert.IsType<BuildingCell>(player.TutorialStep!.Target));
            player.FollowTutorialTo<BaseBuilding>();
        }

        player.FollowTutorial();
        player.AssertTutorialWasDoneOnce();

        void Refuse(Action<Farm> spoil, Action<Farm> mend)
        {
            player.OnServer(spoil);
            player.TapAt(player.Hand!.Tip);
            player.OnServer(mend);
            player.Wait(1);
        }
    }

    [Fact]
    public void A_tap_without_an_answer_can_be_repeated_and_late_answers_do_no_harm()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorialTo<FarmBuilding>();
        player.HoldingReplies(() =>
        {
            player.TapAt(player.Hand!.Tip);
            Assert.Null(player.Hand);
            player.WaitUntil(() => player.Hand is not null, seconds: 6);
            var requests = player.RequestsSent;
            player.TapAt(player.Hand!.Tip);
            Assert.True(player.RequestsSent > requests);
        });
        player.FollowTutorialTo<OrderBuilding>();
    }

    [Fact]
    public void A_farm_without_what_a_step_needs_is_given_to_the_player()
    {
        using var player = Player.SignedIn(
            FarmKind.New, prepare: farm => (farm.State.TutorialStep, farm.State.Tokens) = (6, 0));
        player.FollowTutorialTo<BuildingCell>();
        player.FollowTutorial(until: () => player.TutorialStep is null);
        player.Tap<CloseButton>();
        player.AssertTheFarmIsFree();
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(9, null)]
    [InlineData(3, BuildingType.Field)]
    [InlineData(5, BuildingType.Home)]
    public void A_step_that_cannot_start_does_not_block_the_farm(int storedStep, BuildingType? missing)
    {
        using var player = Player.SignedIn(FarmKind.New, prepare: farm =>
        {
            farm.State.TutorialStep = storedStep;
            farm.State.Lands[0].Buildings.RemoveAll(building => building.Type == missing);
        });
        player.AssertTheFarmIsFree();
    }

    [Fact]
    public void A_level_up_that_no_step_expects_waits_for_the_end()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorialTo<OrderBuilding>();
        player.OnServer(farm => farm.Grant(new("test", ""), exp: farm.Level.Exp));
        player.FollowTutorial(eachTurn: () =>
        {
            Assert.False(PopupManager.Instance.IsPopupShowing<PopupLevelUp>());
            return false;
        });
        player.Sees("Level 3", within: player.Find<PopupLevelUp>(popup => popup.IsOpen));
    }

    [Fact]
    public void The_next_new_account_begins_at_the_beginning()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorialTo<SeedJobCell>();
        player.TapAt(player.Hand!.Tip);
        GameController.Instance.Logout();
        player.SignUp("Barnaby1");
        player.Tap("Choose him");
        player.WaitUntil(() =>
        {
            Assert.True(player.Advice is null || player.IsOnTheFarm);
            return player.IsOnTheFarm;
        });

        player.Sees("Welcome");
        player.FollowTutorial(until: () => player.TutorialStep is TutorialStep5);
        Assert.Equal(("Barnaby1", 2), (player.Data.MainPlayer.UserName, player.Data.MainPlayer.Level));
    }
}
