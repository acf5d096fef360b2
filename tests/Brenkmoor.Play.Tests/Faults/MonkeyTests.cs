/*
 * Lets one monkey play in rounds on the same farm and checks the game after each, so that damage
 * shows in the round that did it.
 */
namespace Brenkmoor.Play.Tests.Faults;

public sealed class MonkeyTests
{
    [Theory]
    [MemberData(nameof(Runs.Seeds), MemberType = typeof(Runs))]
    public void A_monkey_breaks_nothing(int seed, FarmKind farm)
    {
        using var player = Player.SignedIn(farm, loginPopups: true);
        var monkey = new Monkey(player, seed);
        monkey.Report(() =>
        {
            for (var minute = 0; minute < Runs.Minutes; minute++)
            {
                monkey.Play(seconds: player.IsPastTutorial ? 60 : 180);
                monkey.AssertAllIsWell();
            }
        });
    }
}
