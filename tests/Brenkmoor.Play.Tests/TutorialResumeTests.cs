namespace Brenkmoor.Play.Tests;

/// <summary>
/// The player is thrown out in each sub-step: as it begins, and after its first tap. The steward hides nothing before
/// or after.
/// </summary>
public abstract class TutorialResumeTests
{
    [Fact]
    public void The_tutorial_goes_on_from_the_farm_as_it_was_left()
    {
        using var player = Player.Launch();
        player.SignUp(player.Name);

        HashSet<(string SubStep, bool WasTapped)> left = [];
        string? lastTapped = null;
        player.FollowTutorial(eachTurn: () =>
        {
            // A step that is taken up again shows its words where they hide nothing, as when it first came.
            StewardTests.AssertHeHidesNothing(player, "after the game was left and taken up again");
            var subStep = player.TutorialStep?.ToString();
            if (subStep is null || !left.Add((subStep, subStep == lastTapped && player.Hand is not null)))
            {
                lastTapped = player.Hand is null ? null : subStep;
                return false;
            }

            lastTapped = null;
            Leave(player);
            player.SignIn();
            return true;
        });

        // Among them are those with one seed sown, one plot harvested, one cow fed and one milked.
        Assert.All(
            ["TutorialStep4.Step_3", "TutorialStep4.Step_7", "TutorialStep7.Step_12", "TutorialStep7.Step_14"],
            subStep => Assert.Contains((subStep, true), left));
        player.AssertTutorialWasDoneOnce();
        player.AssertTheFarmIsFree();
    }

    private protected abstract void Leave(Player player);

    public sealed class AfterQuitting : TutorialResumeTests
    {
        private protected override void Leave(Player player) => player.Relaunch();
    }

    public sealed class AfterADroppedConnection : TutorialResumeTests
    {
        private protected override void Leave(Player player)
        {
            player.DropConnection();
            player.Tap("OK");
        }
    }
}
