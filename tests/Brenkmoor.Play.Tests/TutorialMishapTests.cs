/*
 * Disturbs the tutorial of a new farm with refused or unanswered requests, odd stored steps,
 * unexpected popups, a relaunch and a logout. A test typically follows the tutorial to a chosen
 * moment, changes the farm on the server or tampers with the replies, and taps where the hand
 * points. It then checks that the tutorial goes on or that the farm is left free. Each test has a
 * player of its own, so nothing carries over between them.
 */
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Screens.Social;
using Brenkmoor.Client.Tutorial;
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.Protocol;

namespace Brenkmoor.Play.Tests;

public sealed class TutorialMishapTests
{
    [Fact]
    public void What_the_server_refuses_can_be_tried_again()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorialTo<SeedJobCell>();
        var wheat = Catalogue.Item("Wheat");
        // Without wheat on the server the sowing is refused. The hand must then still point at a
        // seed, not at a later step.
        Refuse(farm => farm.State.Stock.Remove(wheat), farm => farm.State.Stock[wheat] = 9);
        Assert.IsType<SeedJobCell>(player.TutorialStep!.Target);

        foreach (var building in new[] { "Cow Pen", "Bakery" })
        {
            player.FollowTutorialTo<Button>(button => button.Name == "put");
            // Read anew for each building, because the purchase before it may have changed the
            // amount that has to be put back.
            var tokens = player.Data.MainPlayer.mKVX;
            Refuse(farm => farm.State.Tokens = 0, farm => farm.State.Tokens = tokens);
            // After the refusal the tutorial must have gone back from the "put" button to the
            // shop's cell for the same building.
            player.Sees(building, within: Assert.IsType<BuildingCell>(player.TutorialStep!.Target));
            player.FollowTutorialTo<BaseBuilding>();
        }

        player.FollowTutorial();
        player.AssertTutorialWasDoneOnce();

        // The tap has to fall between the two changes, so that the server judges it by the spoilt
        // farm while the next attempt finds the farm mended. The second's wait lets the client
        // take in the refusal before the caller looks.
        void Refuse(Action<Farm> spoil, Action<Farm> mend)
        {
            player.OnServer(spoil);
            player.TapAt(player.Hand!.Tip);
            player.OnServer(mend);
            player.Wait(1);
        }
    }

    [Theory]
    [InlineData("Cow Pen", "a toast")]
    [InlineData("Cow Pen", "nothing")]
    [InlineData("Bakery", "a toast")]
    [InlineData("Bakery", "nothing")]
    public void A_placement_that_is_refused_or_never_answered_is_offered_again(string building, string answer)
    {
        using var player = Player.SignedIn(FarmKind.New);
        // Both buildings are bought from cells of the same type, so the cell is told by its text.
        // The hand must be there too, as it shows that the step is ready for a tap.
        player.FollowTutorial(until: () => player.Hand is not null
            && player.TutorialStep?.Target is BuildingCell cell && player.TextsIn(cell).Contains(building));
        // Kept to compare with the steward's words after the refusal, which must be the same
        // again.
        var words = player.TextsIn(player.Advice!);
        player.FollowTutorialTo<Button>(button => button.Name == "put");

        // The server turns the purchase down, in its own way rather than with the reply that ours sends.
        var tokens = player.Data.MainPlayer.mKVX;
        // Rewriting changes only what the client hears. Without tokens the server doesn't sell the
        // building either, so the two still agree and the second attempt starts afresh.
        player.OnServer(farm => farm.State.Tokens = 0);
        // Only replies to the building command are touched: they become a toast or, as null, are
        // dropped.
        player.Rewriting(
            message => message.Cmd != CommandKey.BUILDING ? message
                : answer == "a toast" ? Player.Toast("Not now")
                : null,
            () =>
            {
                player.TapAt(player.Hand!.Tip);
                // With no reply, only the client's own timeout can bring the offer back, so the
                // wait is that time and two seconds more. A timeout of 5000 ms would give 7
                // seconds.
                player.WaitUntil(
                    () => player.Hand is not null && player.TutorialStep?.Target is BuildingCell,
                    seconds: (LandManager.PlacementTimeoutMs / 1000.0) + 2);
            });
        player.OnServer(farm => farm.State.Tokens = tokens);

        Assert.Equal(words, player.TextsIn(player.Advice!));
        player.Sees(building, within: (Node)player.TutorialStep!.Target!);
        // Checks the type of what was placed, so that the second attempt must end with the
        // building that was refused.
        player.FollowTutorialTo<BaseBuilding>(placed => placed.AreaType == (building == "Bakery"
            ? AreaData.Type.TYPE_MACHINE_BAKERY : AreaData.Type.TYPE_COW_FARM));
    }

    [Fact]
    public void A_tap_without_an_answer_can_be_repeated_and_late_answers_do_no_harm()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorialTo<FarmBuilding>();
        player.HoldingReplies(() =>
        {
            // The hand goes away while the tap waits for its answer, and must come back within six
            // seconds although none arrives. The rise in requests shows that the second tap really
            // was sent.
            player.TapAt(player.Hand!.Tip);
            Assert.Null(player.Hand);
            player.WaitUntil(() => player.Hand is not null, seconds: 6);
            var requests = player.RequestsSent;
            player.TapAt(player.Hand!.Tip);
            Assert.True(player.RequestsSent > requests);
        });
        // Getting as far as the order board shows that the answers held back until now did not
        // upset the steps.
        player.FollowTutorialTo<OrderBuilding>();
    }

    [Fact]
    public void A_farm_without_what_a_step_needs_is_given_to_the_player()
    {
        // Step 6 leads to a purchase, which can't be made with no tokens. The tutorial is
        // therefore expected to end, leaving no current step, rather than to wait for ever.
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
            // A null matches no building that has a type, so the first two cases only change the
            // stored step. The others also take away the field or the home from the first land.
            farm.State.Lands[0].Buildings.RemoveAll(building => building.Type == missing);
        });
        player.AssertTheFarmIsFree();
    }

    [Fact]
    public void Popups_that_no_step_expects_wait_for_the_end_and_a_private_line_changes_nothing()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorialTo<OrderBuilding>();
        // The player is at level 2 by the order board, so a whole level's experience leads to
        // level 3, whose popup is looked for at the end.
        player.OnServer(farm => farm.Grant(new("test", ""), exp: farm.Level.Exp));

        // The local server keeps these back itself, which another server may not do.
        player.Data.Offer.GetOfferData(OfferType.SPECIAL).Title = "Just for you";
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupOffer);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupPayback, new PaybackData { mKVX = 10 });
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupGiftRefCode, 0, "From a friend", 10L);

        // The steward answers whoever writes to him.
        NetworkSender.SendChatPrivate(Steward.UserId, "Hello");
        player.FollowTutorial(eachTurn: () =>
        {
            // Checked at every turn: none of the popups may open early, and the steward's reply
            // must not move the focus to a text field or the like.
            Assert.Empty(Unasked());
            Assert.Null(player.Game.Game.UI.Focused);
            return false;
        });
        // The level-up and the three popups sent by message have all been kept, not lost.
        Assert.Equal(4, Unasked().Count());

        // The server knows nothing of this gift, so it can't be claimed.
        player.Find<PopupGift>().TryClose();
        player.Tap<CloseButton>(player.Find<PopupPayBack>());
        player.Sees("Level 3", within: player.Find<PopupLevelUp>(popup => popup.IsOpen));

        // The list of types is one pattern, so IsOpen applies to all four and not just to the
        // last. The query runs afresh at each call.
        IEnumerable<PopupBase> Unasked() => player.Game.Game.Scenes.Root.FindAll<PopupBase>()
            .Where(popup => popup is PopupLevelUp or PopupOffer or PopupPayBack or PopupGift && popup.IsOpen);
    }

    [Theory]
    [InlineData("TutorialStep4.Step_9")]
    [InlineData("TutorialStep4.Step_10")]
    public void Quitting_at_the_level_up_or_just_after_it_leads_on_to_the_order_board(string subStep)
    {
        // The relaunch drops what the client held in memory, so the tutorial resumes from what the
        // server stored: step 4 and level 2. Neither the harvest nor the level-up may be asked for
        // again.
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorial(until: () => $"{player.TutorialStep}" == subStep);
        player.Relaunch();
        player.SignIn();
        player.WaitUntil(() => player.TutorialStep?.Target is OrderBuilding);
        Assert.Equal((4, 2), (player.Data.MainPlayer.TutorialStep, player.Data.MainPlayer.Level));
    }

    [Fact]
    public void A_field_that_is_emptied_before_its_harvest_leads_on_to_the_next_step()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorial(until: () => $"{player.TutorialStep}" == "TutorialStep4.Step_7" && player.Hand is not null);

        // As if the crops had gone by other means, and the server told of it.
        player.OnServer(farm => farm.State.Lands[0].Buildings.OfType<Field>().ToList()
            .ForEach(field => Array.Clear(field.Plots)));
        var field = player.Buildings<FarmBuilding>()[0];
        NetworkSender.RequestFieldInfo(field.LandId, field.FieldId);
        player.Settle();

        player.FollowTutorial(until: () => player.TutorialStep is TutorialStep5);
    }

    [Fact]
    public void A_report_that_the_server_refuses_does_not_block_the_farm()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorialTo<TextButton>();
        // Set back just before the tap, so that the step the client reports no longer fits the one
        // stored. The long wait gives the client time to give up on it.
        player.OnServer(farm => farm.State.TutorialStep = 0);
        player.TapAt(player.Hand!.Tip);
        player.Wait(15);
        player.AssertTheFarmIsFree();
    }

    [Fact]
    public void The_next_new_account_begins_at_the_beginning()
    {
        using var player = Player.SignedIn(FarmKind.New);
        player.FollowTutorialTo<SeedJobCell>();
        // The logout follows the tap at once, so the first account leaves in the middle of a step.
        player.TapAt(player.Hand!.Tip);
        GameController.Instance.Logout();
        player.SignUp("Barnaby1");
        player.Tap("Choose him");
        player.WaitUntil(() =>
        {
            // The steward may not speak before the new player's farm is there, as he would if the
            // old account's step were still running.
            Assert.True(player.Advice is null || player.IsOnTheFarm);
            return player.IsOnTheFarm;
        });

        player.Sees("Welcome");
        player.FollowTutorial(until: () => player.TutorialStep is TutorialStep5);
        // Level 2 comes from playing the first steps, so it shows that the new account went
        // through them itself.
        Assert.Equal(("Barnaby1", 2), (player.Data.MainPlayer.UserName, player.Data.MainPlayer.Level));
    }
}
