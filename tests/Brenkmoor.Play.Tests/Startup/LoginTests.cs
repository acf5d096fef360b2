/*
 * Takes a player through signing up, logging in and coming back after a lost connection, with the
 * real forms on the client and a local server behind them. Most tests begin at a form, by way of
 * WithAccount or AtSignUp, and end on the farm, which shows that the form still works after what
 * went wrong. Counting the requests sent before and after a step shows what the client holds back
 * by itself. HoldingReplies keeps the server's answers away while a test acts in between.
 */
using Brenkmoor.Engine.Skeletons;
using Brenkmoor.Protocol;

namespace Brenkmoor.Play.Tests.Startup;

public sealed class LoginTests
{
    private const string Email = "mari@example.com";

    [Theory]
    [InlineData("en", "")]
    [InlineData("vi", "-vi")]
    public void A_stranger_signs_up_and_chooses_a_character(string language, string suffix)
    {
        using var player = Player.Launch(language: language);
        player.WaitForLoginForm();
        player.Tap(player.Text(LocalizeKey.Login_Button_Register));
        // Left unfit on purpose, with two different passwords and half an address, for the picture
        // only. The next call replaces it all.
        player.TypeIntoForm("Mari", "rye", "oats", "mari@");
        player.Picture($"sign-up{suffix}");
        player.TypeIntoForm(player.Name, Player.Password, Player.Password, Email);
        player.PressKey(Key.Enter);

        player.Picture($"code-notice{suffix}");
        var code = player.TakeCode();
        player.Sees(Email);
        // Letters are accepted in the field, and the wrong entry stays there after the refusal.
        // The refusal is in English in both languages, unlike the texts looked up by key.
        player.Type("no1234");
        player.PressKey(Key.Enter);
        player.Sees("no1234");
        player.Sees("That isn't the code.");
        player.Picture($"verification{suffix}");
        player.Tap(player.Text(LocalizeKey.Login_Text_Didnot_Receive_Code));
        player.Picture($"verification-help{suffix}");
        player.Tap(player.Text(LocalizeKey.Login_Button_Back));
        player.Game.Platform.Clipboard = code;
        // Selects the wrong entry first, so that the pasted code replaces it rather than being
        // added to it.
        player.PressKey(Key.A, KeyModifiers.Control);
        player.PressKey(Key.V, KeyModifiers.Control);
        player.Tap(player.Text(LocalizeKey.Login_Button_Submit));
        player.Picture($"verified{suffix}");

        List<Widget> pointedAt = [];
        // Must listen before the button is tapped, as the step is announced while the choice of
        // character opens.
        MessageSystem.StartListening(MessageKey.Tutorial.Step2, pointedAt.AddRange);
        player.Tap(player.Text(LocalizeKey.Login_Button_Play_Game_Now));
        player.Wait(0.5);
        player.Picture($"choose-character{suffix}");
        var caption = (Widget)player.Label(player.Text(LocalizeKey.Login_Button_Choose_Female));
        var her = caption.Parent!;
        Assert.Same(her, pointedAt[1]);
        player.WaitUntil(() => player.PointsBeside(caption), seconds: 8);

        // Both presses are answered, and the step is still reported once.
        var requests = player.RequestsSent;
        // With the replies held back, the second press comes before the first is answered. The
        // first one must still decide, as the name checked below shows.
        player.HoldingReplies(() =>
        {
            player.Tap(her);
            player.Tap(player.All<SkeletonGraphic>(her.Parent)[0].Parent!);
        });
        player.Named("Chosen female");
        player.Game.Picture($"chosen-character{suffix}");
        // Waits for the third request and then asks for exactly three: one for each press and one
        // for the step. A second report of the step would make four.
        player.WaitUntil(() => player.RequestsSent > requests + 2);
        Assert.Equal(requests + 3, player.RequestsSent);
        player.WaitUntil(() => player.IsOnTheFarm);
    }

    [Fact]
    public void The_sign_up_form_names_what_is_wrong_and_sends_nothing_until_all_is_right()
    {
        // Eight letters, the shortest that both a name and a password may be. Each case below
        // breaks one rule and keeps the others: names of 7 and 26 characters lie just outside 8 to
        // 25, passwords of 7 and 50 just outside 8 to 49, and the repeated password differs only
        // in the case of its last letter.
        const string Fit = "eightish";
        (string Name, string Password, string Again, string Email, string Hint)[] cases =
        [
            ("Seven77", Fit, Fit, Email, "8 to 25"),
            (new('a', 26), Fit, Fit, Email, "8 to 25"),
            ("Mari_gold", Fit, Fit, Email, "8 to 25"),
            (Fit, "seven77", "seven77", Email, "8 to 49"),
            (Fit, new('p', 50), new('p', 50), Email, "8 to 49"),
            (Fit, Fit, "eightisH", Email, "don't match"),
            (Fit, Fit, Fit, "mari@example", "look like an email"),
        ];
        using var player = AtSignUp();
        var requests = player.RequestsSent;
        foreach (var form in cases)
        {
            player.TypeIntoForm(form.Name, form.Password, form.Again, form.Email);
            // Of the four different hints, the case's own must show and the other three must not,
            // before anything is submitted.
            Assert.Equal([form.Hint], cases.Select(each => each.Hint).Distinct().Where(hint => player.CanSee(hint)));
            player.PressKey(Key.Enter);
            player.Tap("Sign up");
            Assert.Equal(requests, player.RequestsSent);
        }

        // The space is dropped from the name, which leaves "Marigold" with 8 characters, just long
        // enough. The password has 49, the most allowed.
        player.TypeIntoForm("Mari gold", new('p', 49), new('p', 49), Email);
        player.Sees("Marigold");
        player.Tap("Sign up");
        player.Sees("Verify your email");
    }

    [Fact]
    public void A_taken_name_is_refused_and_a_new_code_can_be_had_only_after_the_cool_down()
    {
        using var player = AtSignUp();
        // Added on the server alone, so the form finds nothing wrong with the name and the refusal
        // has to come from the server.
        player.Server.AddAccount("Barnaby1", "secret", FarmKind.New);
        player.TypeIntoForm("Barnaby1", Player.Password, Player.Password, Email);
        player.Tap("Sign up");
        player.Tap("OK");
        player.TypeIntoForm(player.Name, Player.Password, Player.Password, Email);
        player.Tap("Sign up");
        player.TakeCode();

        var requests = player.RequestsSent;
        // Five characters are too few for a code, so confirming sends nothing. Nor does asking for
        // a new code during the cool-down, and the link's colour tells so.
        player.Type("12345");
        player.Tap("Confirm");
        player.Tap("Send a new code");
        Assert.Equal(requests, player.RequestsSent);
        Assert.Equal(Theme.LinkWaiting, ResendColor(player));

        player.Wait(30);
        Assert.Equal(Theme.Link, ResendColor(player));
        player.Tap("Send a new code");
        player.Fill(player.Find<TextField>(), player.TakeCode());
        player.PressKey(Key.Enter);
        player.Sees("Play now");
    }

    [Fact]
    public void A_wrong_password_shows_the_servers_text_until_the_next_edit()
    {
        using var player = WithAccount();
        player.SubmitLogin("turnips");
        // The comparison minds case, so a caption that begins with a capital P doesn't count. The
        // text is kept to check later that it has gone.
        var refusal = player.Texts.Single(text => text.Contains("password", StringComparison.Ordinal));
        player.Picture("login-refused");

        // The password is masked until the eye is tapped.
        player.DoesNotSee("turnips");
        player.TapNamed("Eye");
        player.Sees("turnips");
        player.Fill(player.All<TextField>()[1], Player.Password);
        player.DoesNotSee(refusal);
        player.PressKey(Key.Enter);
        player.WaitUntil(() => player.IsOnTheFarm);

        // The password must not reach the log either as typed or as its MD5 hash, nor may the
        // device's id.
        string[] secrets = [Player.Password, Player.Password.ToMD5(), player.Game.Platform.DeviceId];
        Assert.DoesNotContain(player.Game.LogLines, line => secrets.Any(line.Message.Contains));
    }

    [Fact]
    public void A_connection_lost_during_sign_in_gives_the_form_back()
    {
        using var player = WithAccount();
        player.HoldingReplies(() =>
        {
            player.SubmitLogin();
            player.Sees("Logging in");
            player.DropConnection();
        });

        player.DoesNotSee("Logging in");
        player.PressKey(Key.Enter);
        player.Tap("OK");
        player.Wait(1);
        // Nothing is typed again, so the form must have kept the name and the password.
        player.Tap("Log in");
        player.WaitUntil(() => player.IsOnTheFarm);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_login_reply_that_cant_be_read_shows_nobodys_farm_and_the_form_says_so(bool afterAnother)
    {
        using var player = afterAnother ? Player.SignedIn() : Player.Launch();
        if (afterAnother)
        {
            player.LogOut();
        }

        player.UseNewAccount("Barnaby1", FarmKind.Grand);
        // Stands between server and client and passes each message on, changed or not. Only the
        // login reply is spoiled, by a user name one character longer than the client's limit,
        // which makes reading it throw.
        var line = new Faults.Wiretap(player.Game)
        {
            Tamper = message =>
            {
                if (message.Cmd == CommandKey.LOGIN)
                {
                    message.Data.MapString[DataKey.STR_USER_NAME] = new string('a', PayloadLimits.LongestText + 1);
                }

                return [message];
            },
        };
        var faults = player.Game.TakeExceptions(() =>
        {
            player.SubmitLogin();
            player.Sees("couldn't be read");
        });

        Assert.IsType<InvalidDataException>(Assert.Single(faults));
        Assert.False(player.IsOnTheFarm);
        // After another player's session this also shows that nothing of that player is left
        // behind.
        Assert.Null(player.Data.MainPlayer);
        player.DoesNotSee("Logging in");
        player.Picture($"login-unreadable{(afterAnother ? "-after-another" : "")}");

        // At once, while the connection is still being opened again.
        line.Tamper = null;
        player.SubmitLogin();
        player.WaitUntil(() => player.IsOnTheFarm);
        // The name and the 25 lands belong to the new account, so this can't be the farm of the
        // player before.
        Assert.Equal(("Barnaby1", 25), (player.Data.MainPlayer!.UserName, player.Data.Garden.Lands.Count));
        player.AssertFarmIsTheServers();
    }

    [Fact]
    public void A_form_left_alone_while_the_server_closes_its_connection_says_nothing_and_logs_in()
    {
        using var player = WithAccount();
        // The server closes a connection on which nobody logs in after 15 minutes.
        player.Wait(16 * 60);
        Assert.Empty(player.All<PopupNotice>().SelectMany(notice => player.TextsIn(notice)));

        // The connection that the form began with is closed by now, so logging in has to manage
        // without it.
        player.SubmitLogin();
        player.WaitUntil(() => player.IsOnTheFarm);
    }

    [Fact]
    public void The_next_launch_remembers_the_name_and_not_the_password()
    {
        using var player = Player.SignedIn();
        player.Relaunch();
        player.WaitForLoginForm();

        Assert.Equal([player.Name, ""], player.All<TextField>().Select(field => field.Text));
        // Typed without tapping a field first, so the empty password field must already have the
        // focus.
        player.Type(Player.Password);
        player.PressKey(Key.Enter);
        player.WaitUntil(() => player.IsOnTheFarm);
    }

    [Fact]
    public void Two_players_on_one_server_each_come_back_after_a_lost_connection()
    {
        using var player = Player.SignedIn();
        using var neighbour = player.Neighbour("Barnaby");
        // Called on one player, yet both are expected to show the notice and to need a new
        // sign-in.
        player.DropConnection();
        foreach (var each in new[] { player, neighbour })
        {
            each.Tap("OK");
            each.SignIn();
        }

        // Exactly two connections, in the order in which the players signed in again: the lost
        // ones must be gone from the server's list.
        Assert.Equal([player.Name, neighbour.Name], player.Server.Connections.Select(line => line.UserName));
    }

    /// <summary>
    /// Gives a player at the login form whose account the server knows but who isn't logged in. The
    /// caller disposes of it.
    /// </summary>
    private static Player WithAccount()
    {
        var player = Player.Launch();
        player.Server.AddAccount(player.Name, Player.Password, FarmKind.Starter);
        player.WaitForLoginForm();
        return player;
    }

    private static Player AtSignUp()
    {
        var player = Player.Launch();
        player.WaitForLoginForm();
        player.Tap("Create account");
        return player;
    }

    private static Color ResendColor(Player player) => ((Label)player.Label("Send a new code")).Color;
}
