/*
 * Relaunches the client for a player who has signed in before, and checks that the login form
 * offers the name again but leaves the password empty.
 */
namespace Brenkmoor.Play.Tests;

public sealed class StartupTests
{
    [Fact]
    public void A_player_comes_back_to_a_remembered_name_and_no_password()
    {
        using var player = Player.SignedIn();
        using var neighbour = player.Neighbour("Barnaby", FarmKind.New);
        player.Relaunch();
        player.WaitForLoginForm();

        Assert.Equal([player.Name, ""], player.All<TextField>().Select(field => field.Text));
        player.Picture("login");
        player.SignIn();
    }
}
