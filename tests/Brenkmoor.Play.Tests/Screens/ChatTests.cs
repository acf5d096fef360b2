/*
 * Plays the chat box, its tabs, the news ticker and the speech bubble as players use them. Most
 * tests sign in one player, often with a neighbour on the same server, let one speak and check
 * what the other sees, which tabs are marked unread and what stays in the input. Requests are
 * counted where a message must not go out. A line can only be expected on screen once its channel
 * is open, so OpenChat comes before Sees; for other channels the tests look at the unread mark.
 */
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Screens.Social;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Text;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class ChatTests
{
    private const string Barnaby = "Barnaby";
    /// <summary>
    /// Markup that would change colour and draw a picture if a label obeyed it; the tests expect to
    /// read it letter for letter.
    /// </summary>
    private const string Tags = "<color=red><sprite name=gold>";

    /// <summary>
    /// A word of 60 is cut into 55 and 5, while two of 30 (61 with the space) part at the space.
    /// Two of 27 make exactly 55 and stay together. The cow takes two chars, so after 54 letters it
    /// would end at 56 and moves down whole rather than being split. Outer spaces go, inner ones
    /// stay.
    /// </summary>
    public static TheoryData<string, string> Wrappings => new()
    {
        { "", "" },
        { "  hello  you ", "hello  you " },
        { $"{Word(60)} more", $"{Word(55)}\n{Word(5)} more" },
        { $"{Word(30)} {Word(30)}", $"{Word(30)}\n{Word(30)}" },
        { $"{Word(27)} {Word(27)} a", $"{Word(27)} {Word(27)}\na" },
        { $"{Word(54)}🐄", $"{Word(54)}\n🐄" },
    };

    [Theory]
    [MemberData(nameof(Wrappings))]
    public void A_line_wraps_at_55_characters(string line, string wrapped) =>
        Assert.Equal(wrapped, ChatBubbleUI.FormatContent(line));

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_collapsed_box_shows_its_tabs_whole(int width, int height)
    {
        using var player = Player.SignedIn(width: width, height: height);
        var tabs = player.All<ChatBoxChannelUI>();

        // Assert.All passes on an empty list, so without this a box that shows no tabs would pass.
        Assert.NotEmpty(tabs);
        Assert.All(tabs, tab => Assert.True(tab.ScreenRect is { Y: >= 0, X: >= 0 } whole
            && whole.MaxX <= width && whole.MaxY <= height, $"{tab.ScreenRect} leaves the window"));
    }

    [Fact]
    public void Neighbours_chat_on_the_channels_and_privately()
    {
        using var player = Player.SignedIn();
        using var other = player.Neighbour(Barnaby);
        player.Picture("chat-collapsed");
        player.OpenChat("Map");
        other.OpenChat("Group");

        other.Say("Who has spare eggs?");
        // The player has Map open, so a line for Group only marks that tab; opening it shows the
        // line and clears the mark.
        player.WaitUntil(() => player.HasUnreadChat("Group"));
        player.DoesNotSee("spare eggs");
        player.OpenChat("Group");
        Assert.False(player.HasUnreadChat("Group"));
        player.Type("I do! Come by after the harvest.");
        player.Tap("Send");
        other.Sees("I do!");
        // Bubbles come in the order spoken: the neighbour's on the left, then the player's own on
        // the right.
        Assert.Equal([true, false], player.All<ChatBubbleUI>().Select(bubble => bubble.IsLeftUI));
        // Lines in Group don't start the ticker, unlike those in World.
        Assert.Empty(player.All<BroadcastController>());

        // Tapping a speaker's name opens a private conversation, which starts without the group's
        // lines.
        player.Tap(Barnaby);
        player.DoesNotSee("spare eggs");
        player.Say("The key is under the pumpkin.");
        other.WaitUntil(() => other.HasUnreadChat(Player.DefaultName));
        other.OpenChat(Player.DefaultName);
        other.Sees("under the pumpkin");
        other.Say("Thank you, neighbour");
        player.Sees("Thank you, neighbour");

        // The bin empties only the conversation that is open: the group still has its two lines
        // afterwards.
        player.TapNamed("bin");
        Assert.Empty(player.All<ChatBubbleUI>());
        player.OpenChat("Group");
        player.DoesNotSee("pumpkin");
        Assert.Equal(2, player.All<ChatBubbleUI>().Count);
    }

    [Theory]
    [MemberData(nameof(Windows.All), MemberType = typeof(Windows))]
    public void Tags_and_long_lines_show_as_typed_and_stay_in_the_box(
        int width, int height, string language, string suffix)
    {
        using var player = Player.SignedIn(FarmKind.Grand, width, height, language);
        using var other = player.Neighbour(Barnaby);
        // The tab is tapped by the name it shows, which depends on the language under test, so the
        // name is read from the data.
        player.OpenChat(player.Data.ChatData.GetChannelData(ChatData.WorldChannel).Name);
        other.OpenChat("World");

        other.Say(Tags);
        player.Sees($"{Barnaby}: {Tags}", player.Find<BroadcastController>());
        player.Label(Tags, player.ChatBox);
        // Without a space, 200 letters have to be cut inside the word, into 55, 55, 55 and 35. The
        // neighbour's 199 characters break at spaces instead, 14 moos (55 characters) to a line.
        player.Say(new string('W', 200));
        other.Say(string.Join(' ', Enumerable.Repeat("moo", 50)));

        player.Sees("moo moo");
        AssertKeepsToTheWindow(player);
        // Only left and right edges are compared, as lines scrolled out of view may lie above or
        // below the box.
        var box = player.Find<ScrollView>(view => view.Axis == Axis.Vertical, player.ChatBox).ScreenRect;
        Assert.All(player.All<ChatBubbleUI>().SelectMany(bubble => player.All<Label>(bubble)), label =>
            Assert.True(label.ScreenRect.X >= box.X && label.ScreenRect.MaxX <= box.MaxX));
        player.Wait(4);
        player.Picture($"chat-long{suffix}");

        other.Say("Good morning, Brenkmoor! Has anyone got cheese for the order board?");
        player.Say("Chào buổi sáng! Two wheels, fresh from the dairy.");
        other.Say("Lovely, I'll bring you a pie.");
        player.Say("It's a deal!");
        // The ticker shows its lines one after another, so this one has to wait until the long
        // ones before it have crossed.
        player.WaitFor("Good morning", seconds: 120, player.Find<BroadcastController>());
        player.Wait(5);
        player.Picture($"chat{suffix}");

        player.TapNamed("chat");
        player.Wait(0.5);
        AssertKeepsToTheWindow(player);
    }

    /// <summary>
    /// What the box draws shows whole, but for what scrolls, which its view clips.
    /// </summary>
    private static void AssertKeepsToTheWindow(Player player)
    {
        var window = new Rect(default, player.Game.Game.Screen.Size);
        // The type pattern binds before the &&, so both images and labels are left out when they
        // lie inside a scroll view. Images without a sprite are skipped.
        var drawn = player.All<Widget>(player.ChatBox)
            .Where(part => part is Image { Sprite: not null } or Label && part.FindAbove<ScrollView>() is null);
        Assert.All(drawn, part => Assert.True(
            window.Contains(part.ScreenRect.Min) && window.Contains(part.ScreenRect.Max), $"{part} leaves the window"));
    }

    [Fact]
    public void World_lines_cross_the_ticker_once_each_at_a_steady_pace()
    {
        using var player = Player.SignedIn();
        player.OpenChat("World");
        player.Say("one");
        player.Say("two");

        var ticker = player.Find<BroadcastController>();
        var label = player.Find<Label>(within: ticker);
        Assert.Equal("Marigold: one", label.PlainText);
        // The label runs to the left, so its X falls: 270 in two seconds is 135 a second.
        var before = label.Position.X;
        player.Game.Run(2);
        Assert.Equal(270, before - label.Position.X, tolerance: 5);

        player.WaitFor("Marigold: two", seconds: 10, ticker);
        // With no line left the ticker switches itself off, and the next line has to wake it
        // again.
        player.WaitUntil(() => !ticker.Active, seconds: 10);
        player.Say("three");
        player.Sees("Marigold: three", ticker);
    }

    [Fact]
    public void A_busy_channel_keeps_only_its_latest_lines()
    {
        const int Most = ChatChannelData.MostMessages;
        using var player = Player.SignedIn();
        player.OpenChat("Map");
        // Delivers each message Most + 10 times, so that a single Say overflows the channel. Both
        // the stored messages and the drawn bubbles must then stop at exactly Most.
        _ = new Faults.Wiretap(player.Game) { Tamper = message => Enumerable.Repeat(message, Most + 10) };
        player.Say("again");
        player.Wait(5);

        Assert.Equal(Most, player.Data.ChatData.GetChannelData(ChatData.MapChannel).Messages.Count);
        Assert.Equal(Most, player.ChatBox.FindAll<ChatBubbleUI>().Count());
    }

    [Fact]
    public void What_is_being_typed_survives_everything_but_its_own_echo()
    {
        using var player = Player.SignedIn();
        using var other = player.Neighbour(Barnaby);

        player.Tap("Chat");
        // This first Say must send nothing, which the unchanged request count shows. Enter, once
        // Map is open, empties the input.
        var sent = player.RequestsSent;
        player.Say("Half a thought");
        Assert.Equal(sent, player.RequestsSent);

        player.OpenChat("Map");
        player.PressKey(Key.Enter);
        Assert.Empty(player.ChatInput.Text);
        player.Type("Another");
        other.OpenChat("Map");
        other.Say("In the open");
        other.Tap(Player.DefaultName);
        other.Say("In private");
        // Both a public line and a private one have arrived by now, and neither may touch the
        // draft.
        player.WaitUntil(() => player.HasUnreadChat(Barnaby));
        Assert.Equal("Another", player.ChatInput.Text);

        // Say adds to the draft, so 7 letters and 200 marks make 207 characters, more than a
        // message holds. The refusal has to leave the text where it was.
        player.Say(new string('!', 200));
        player.Sees("A message holds");
        Assert.StartsWith("Another!", player.ChatInput.Text);
    }

    [Fact]
    public void A_line_for_the_open_channel_marks_its_tab_while_the_box_is_collapsed()
    {
        using var player = Player.SignedIn();
        using var neighbour = player.Neighbour("Barnaby");
        player.OpenChat("World");
        // Folds the box while World stays the selected channel. The line can't be read then, so
        // the tab is marked until the box opens again.
        player.Tap("Chat");

        neighbour.OpenChat("World");
        neighbour.Say("Anyone about?");
        player.Wait(0.3);
        Assert.True(player.HasUnreadChat("World"));

        player.Tap("Chat");
        Assert.False(player.HasUnreadChat("World"));
    }

    [Fact]
    public void Closing_a_tab_ends_only_its_own_conversation()
    {
        using var player = Player.SignedIn();
        using var other = player.Neighbour(Barnaby);
        other.OpenChat("Map");
        player.OpenChat("Map");
        // Map offers no close button, while Steward and private conversations do.
        Assert.DoesNotContain(player.All<Node>(player.ChatTab("Map")), node => node.Name == "close");

        player.TapNamed("close", player.ChatTab("Steward"));
        player.DoesNotSee("Steward");
        other.Say("Still there?");
        player.Sees("Still there?");

        player.Tap(Barnaby);
        player.TapNamed("close", player.ChatTab(Barnaby));
        // Counted after the tab is closed: with the conversation gone, Send must not reach the
        // server.
        var sent = player.RequestsSent;
        player.Fill(player.ChatInput, "To nobody");
        player.Tap("Send");
        Assert.Equal(sent, player.RequestsSent);
    }

    [Fact]
    public void The_open_box_stands_above_a_soft_keyboard_and_folds_away_under_it()
    {
        using var player = Player.SignedIn();
        player.OpenChat("Map");
        var tab = player.ChatTab("Map");
        var open = tab.ScreenRect.Y;
        player.Game.Platform.SoftKeyboardHeight = 300;
        player.Wait(0.1);
        // A smaller Y is higher on the screen: a keyboard of 300 lifts the open box by 300, give
        // or take one.
        Assert.InRange(open - tab.ScreenRect.Y, 299, 301);

        player.Tap("Chat");
        player.Wait(0.3);
        // The collapsed box stays put instead, so its tab has the same Y with the keyboard up and
        // with it gone.
        var collapsed = tab.ScreenRect.Y;
        player.Game.Platform.SoftKeyboardHeight = 0;
        player.Wait(0.1);
        Assert.Equal(collapsed, tab.ScreenRect.Y);

        player.OpenChat("Map");
        Assert.Equal(open, tab.ScreenRect.Y, tolerance: 0.5f);
    }

    [Fact]
    public void Escape_leaves_the_chat_open_while_a_tap_waits_for_its_popup()
    {
        using var player = Player.SignedIn();
        player.OpenChat("Steward");
        // The popup opens only when the server has answered. Escape pressed in between must not
        // close the chat in its place, and the popup still opens once the replies are let through.
        player.HoldingReplies(() =>
        {
            player.Tap(player.Find<BarUserExp>());
            player.PressKey(Key.Escape);
            player.Sees("Send");
        });

        player.Find<PopupLevelInfo>(popup => popup.IsOpen);
    }

    [Fact]
    public void Hot_keys_rest_while_the_player_types_and_escape_puts_the_chat_away()
    {
        using var player = Player.SignedIn();
        player.OpenChat("Steward");
        player.Type("Any tips?");

        // While the input has the focus F2 opens nothing, so the popup stack stays empty. Once
        // Escape has put the chat away, the same key opens a popup.
        player.PressKey(Key.F2);
        Assert.Equal(0, PopupManager.Instance.GetStackCount());
        player.PressKey(Key.Escape);
        player.DoesNotSee("Send");
        player.PressKey(Key.F2);
        Assert.Equal(1, PopupManager.Instance.GetStackCount());
        player.DoesNotSee("Chat");

        // This Escape closes the popup. The chat then comes back on the tab it was left on, and
        // Enter works on the draft typed before.
        player.PressKey(Key.Escape);
        player.Tap("Chat");
        Assert.True(player.ChatTab("Steward").IsSelected);
        player.PressKey(Key.Enter);
        player.WaitUntil(() => player.All<ChatBubbleUI>().Count == 3);
    }

    [Fact]
    public void The_tabs_follow_a_change_of_language_and_keep_their_lines()
    {
        using var player = Player.SignedIn();
        player.OpenChat("Map");
        player.Say("Hello");

        GameDataManager.Instance.SetCurrentLanguage("vi");
        // The tabs are found by their Vietnamese names at once, without a new login.
        player.Tap("Thế giới");
        player.Tap("Khu vực");
        player.Sees("Hello");
    }

    [Fact]
    public void A_speech_bubble_grows_upwards_around_its_words_and_stays_its_full_time()
    {
        using var game = new TestGame();
        var bubble = game.Game.Scenes.Persistent.Add(new PlayerChatboxBubbleUI());
        bubble.UpdateData("Hi", Vector2.Zero);
        game.Run(2);

        // A second text starts the time afresh. It is measured two seconds later, four after the
        // first, and must be gone at 2.6.
        bubble.UpdateData($"{Tags} {Word(30)} {Word(30)}", new Vector2(3, 1));
        game.Run(2);
        var words = bubble.FindAll<WorldText>().Single().PreferredSize;
        Assert.InRange(words.X, 1, PlayerChatboxBubbleUI.MAX_WIDTH);
        // The background is the size of the words plus a fixed margin of 0.5 by 0.35.
        Assert.Equal(words + new Vector2(0.5f, 0.35f), bubble.FindAll<SpriteView>().Single().Bounds.Size);
        // The centre is raised by half the height of the words, so their lower edge stays at the
        // given point: words 2 high at y = 1 are centred on y = 2.
        Assert.Equal(new Vector2(3, 1 + (words.Y / 2)), bubble.WorldPosition);

        game.Run(0.6);
        Assert.False(bubble.Active);
    }

    private static string Word(int length) => new('a', length);
}
