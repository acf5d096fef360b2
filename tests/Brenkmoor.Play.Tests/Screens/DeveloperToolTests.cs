/*
 * Plays the developer console, the log viewer and the profile popup. Console tests sign in with
 * the dev option and go through Run, which picks a command, fills in its inputs and starts it;
 * they then read the player's data, in some cases after a new login. One test executes a command
 * without the option, and another compares the console's lists of items with the server's
 * catalogue.
 */
using Brenkmoor.Client.Developer;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class DeveloperToolTests
{
    [Fact]
    public void The_console_adds_items_tokens_and_experience()
    {
        using var player = Player.SignedIn(dev: true);
        var me = player.Data.MainPlayer;
        var (tokens, exp) = (me.mKVX, me.Exp);

        Run(player, "Game/Add/Crops", ("CropID", "Pineapple"), ("Quantity", "3"));
        Run(player, "Game/Add/Goods", ("GoodID", "Tiramisu"), ("Quantity", "2"));
        Run(player, "Game/Add/Materials", ("MaterialID", "wood_trunk"), ("Quantity", "4"));
        Run(player, "Game/Add/mKVX", ("mKVX", "500"));
        Run(player, "Game/Add/Exp", ("exp", "1"));
        Run(player, "Game/Cheat box", ("CheatStr", "xrumo 20"));
        player.Tap("Console");
        player.Tap("Game/Add/Goods");
        // Typed straight into the cheat box and sent with Enter, without Run. The tokens gained
        // are 500 from the command, 20 from the first cheat and 3 from this one, 523 in all.
        player.Fill((TextField)player.Named(nameof(CheatTextBox)), "xrumo 3");
        player.PressKey(Key.Enter);
        player.Picture("console");
        player.Tap<CloseButton>();

        player.Sees(Formats.Number(tokens + 523));
        Assert.Equal(exp + 1, me.Exp);
        // The bag may hold other things too, so only these are required. Each pair includes the
        // quantity, so the account must not have owned them before.
        Assert.Superset(
            new HashSet<(string, int)> { ("Pineapple", 3), ("Tiramisu", 2), ("wood_trunk", 4) },
            player.Data.PlayerBagData.SlotDatas.Select(slot => (slot.CodeName, slot.Quantity)).ToHashSet());
    }

    [Theory]
    [InlineData(QuestData.QUESTTYPE.DAILY_QUEST, "Quest", "Daily Quest")]
    [InlineData(QuestData.QUESTTYPE.ACHIEVEMENT, "Achievement", "Achievement")]
    public void The_console_sets_and_resets_progress(QuestData.QUESTTYPE type, string setName, string resetName)
    {
        using var player = Player.SignedIn(dev: true);
        // A function rather than a variable, so that the quest is looked up again after each
        // command.
        QuestData Third() => player.Data.Quest.GetListQuestData(type)![2];

        Run(player, $"Game/Set/{setName} Value", ($"{setName}Content", Third().Content), ("Value", "1"));
        Assert.Equal(1, Third().CurrentProgress);

        Run(player, $"Game/Reset/{resetName}");
        Assert.Equal(0, Third().CurrentProgress);
    }

    /// <summary>
    /// The last three values are what the account has after the next login. Comparing rows shows
    /// what a command leaves alone: setting the tutorial index to 2 keeps vip at -1 and level at 2,
    /// while only the full reset brings level 1.
    /// </summary>
    [Theory]
    [InlineData("Game/Set/Brenkan Level", "brenkanLevel", 2, 8, 2)]
    [InlineData("Game/Set/Tutorial Index", "Index", -1, 2, 2)]
    [InlineData("Game/Reset/Tutorial", null, -1, 0, 2)]
    [InlineData("Game/Reset/All Player Data", null, -1, 0, 1)]
    public void The_console_changes_the_account_for_the_next_login(
        string path, string? input, int vip, int step, int level)
    {
        using var player = Player.SignedIn(dev: true);

        Run(player, path, input is null ? [] : [(input, "2")]);
        player.Tap("OK");
        player.SubmitLogin();

        var me = player.Data.MainPlayer;
        Assert.Equal((vip, step, level), (me.Vip, me.TutorialStep, me.Level));
    }

    [Fact]
    public void Without_the_option_nothing_is_offered_and_nothing_obeyed()
    {
        using var player = Player.SignedIn();
        var tokens = player.Data.MainPlayer.mKVX;

        // Executes the command directly, as there is no console to tap. The tokens are then read
        // on the server, which must have refused it.
        new AddmKVXCommand { mKVX = 500 }.Execute();
        player.Settle();

        // Inactive nodes are searched too: the tools must be absent, not just hidden.
        Assert.Empty(player.Game.Game.Scenes.Root.FindAll<DeveloperTools>(includeInactive: true));
        player.OnServer(farm => Assert.Equal(tokens, farm.State.Tokens));
    }

    [Fact]
    public void The_consoles_items_are_the_servers()
    {
        // Index comes before Skip, so the numbers survive dropping the first name: the second name
        // counts as 1, as the server's ids do.
        static IEnumerable<(int, string)> Listed<T>()
            where T : struct, Enum => Enum.GetNames<T>().Index().Skip(1);

        Assert.Equal(
            Catalogue.Items.OrderBy(item => (item.Kind, item.Id)).Select(item => (item.Id, item.CodeName)),
            Listed<AddCropCommand.Crop>().Concat(Listed<AddGoodCommand.Good>())
                .Concat(Listed<AddMaterialCommand.Material>()));
    }

    [Fact]
    public void The_log_viewer_colours_its_lines_and_can_be_paused_mailed_and_cleared()
    {
        using var player = Player.SignedIn(dev: true);
        player.Tap("Log");
        Log.Warning("The hens are out");
        player.Settle();
        player.Picture("log-viewer");

        player.Tap("Clear");
        // The & would start a new field in a mail link and <b> is markup, so this line tests both
        // the link and the label.
        Log.Error("salt&bcc=x <b>");
        player.Sees("] salt&bcc=x <b>");
        Assert.StartsWith("<color=\"red\">", player.Find<Label>(line => line.Text.Contains("salt")).Text);

        // After this tap new lines are still recorded but not shown: "later" is missing from the
        // view, yet goes into the mail and appears after the tap on Disable.
        player.Tap("Enable");
        Log.Info("later");
        player.DoesNotSee("later");
        player.Tap("Send");
        var mail = Assert.Single(player.Game.Platform.OpenedLinks).AbsoluteUri;
        // No bare & may follow the body, so the one in the logged text has to be escaped. The next
        // check unescapes the link and finds both lines, the first right at the start since the
        // log was cleared.
        Assert.Matches(@"^mailto:support@example.com\?subject=SendLog&body=[^&]*$", mail);
        Assert.Matches(
            @"body=\[Error\]-\[[\d:]{8}\] salt&bcc=x <b>\n\[[\d:]{8}\] later\n", Uri.UnescapeDataString(mail));

        player.Tap("Disable");
        player.Sees("later");
    }

    [Fact]
    public void The_profiles_pickers_keep_their_limits_and_it_needs_a_name()
    {
        using var player = Player.SignedIn();
        // The test puts the popup on a canvas itself instead of opening it through the game's
        // screens.
        var popup = player.Game.Add(new Canvas(UiLayer.Popups)).Add(new PopupSignIn());
        popup.Show();
        var approve = player.Find<TextButton>(within: popup);

        player.TapNamed("previous", popup.Birthday);
        // Going back from day 1 stays at 1, and without a name the button can't be pressed.
        Assert.Equal((1, false), (popup.Birthday.DayOfBirth, approve.Interactable));
        // Counting 31 up from day 1 would give 32, but the day stops at 30.
        for (var i = 0; i < 31; i++)
        {
            popup.Birthday.OnUpClick();
            popup.Season.OnUpClick();
        }

        player.TapNamed("previous", popup.Season);
        player.Tap("Girl");
        player.Fill(player.Find<TextField>(within: popup), "Mai");
        player.Picture("profile");

        Assert.Equal(
            (30, SeasonType.AUTUMN, true),
            (popup.Birthday.DayOfBirth, popup.Season.ChooseSeason, approve.Interactable));
    }

    private static void Run(Player player, string path, params (string Input, string Value)[] inputs)
    {
        player.Tap("Console");
        player.Tap(path);
        foreach (var (input, value) in inputs)
        {
            // An input is either a text field, filled directly, or a picker, which opens a list of
            // choices when tapped. The final tap is confined to that list, because the same words
            // have just been typed elsewhere on the screen.
            var editor = player.Named(input);
            if (editor is TextField field)
            {
                player.Fill(field, value);
                continue;
            }

            player.Tap(editor);
            player.Type(value);
            player.Tap(value, player.Find<ListView>(within: player.Named("Choices")));
        }

        player.Tap("Run");
    }
}
