/*
 * Covers who receives a chat line, which lines are refused and why, the steward's messages, and
 * the console commands typed as chat. InChannel and To build the requests, and Lines turns the
 * CHAT answers into tuples that can be compared. AskAsync yields what the sender gets back, while
 * DrainAsync on another client shows what reached that one. Console commands are ordinary lines in
 * channel 0 that a server started with dev set carries out instead of relaying.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Tests.Support;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Tests;

public sealed class ChatTests
{
    [Fact]
    public async Task A_channel_line_reaches_everyone_and_a_private_line_only_its_addressee()
    {
        using var server = new TestServer();
        var (writer, hazel) = (await server.PlayerAsync(), await server.PlayerAsync(name: "Hazel"));
        var (bystander, stranger) = (await server.PlayerAsync(name: "Rowan"), await server.ConnectAsync());
        var (writerId, hazelId) = (server.Read(farm => farm.State.Id), server.Read(farm => farm.State.Id, "Hazel"));

        var echoes = await writer.AskAsync(CHAT, InChannel(1, "Hello"));
        echoes.AddRange(await writer.AskAsync(CHAT, To(hazelId, "Psst")));

        // The first number is 0 for the writer's own echo and 1 for a line from someone else. In a
        // private echo the user is the addressee, so the writer sees hazelId where Hazel sees
        // writerId.
        Assert.Equal([(0, writerId, "Hello"), (0, hazelId, "Psst")], Lines(echoes));
        Assert.Equal([(1, writerId, "Hello"), (1, writerId, "Psst")], Lines(await hazel.DrainAsync()));
        Assert.Equal([(1, writerId, "Hello")], Lines(await bystander.DrainAsync()));
        // A connection without a login hears nothing, not even the channel.
        Assert.Empty(await stranger.DrainAsync());
    }

    [Fact]
    public async Task An_unfit_line_is_refused_with_a_reason_and_reaches_nobody()
    {
        using var server = new TestServer();
        var (writer, hazel) = (await server.PlayerAsync(), await server.PlayerAsync(name: "Hazel"));
        // In order: nothing but a space, one character over the 200 allowed, a line break, a
        // channel that is refused, two user ids that no player here has, and an empty private line
        // to a real player.
        XGameObject[] lines =
        [
            InChannel(1, " "), InChannel(1, new string('a', 201)), InChannel(1, "two\nlines"), InChannel(3, "Hello"),
            To(-1, "Hello"), To(999, "Hello"), To(server.Read(farm => farm.State.Id, "Hazel"), ""),
        ];

        foreach (var line in lines)
        {
            var echo = (await writer.AskAsync(CHAT, line)).One(CHAT);
            Assert.False(echo.Bool(DataKey.BOOL_VALUE));
            Assert.NotEmpty(echo.Text(DataKey.STR_MSG));
        }

        // One drain at the end is enough, since any of the seven lines that got through would
        // still be waiting for her.
        Assert.Empty(await hazel.DrainAsync());
    }

    /// <summary>
    /// A null refusal means the line is relayed. Invisible characters are refused only when nothing
    /// visible goes with them: a zero-width space alone fails, but the same one before "hi" passes.
    /// Marks that turn the writing direction are refused even next to visible text. U+2028 is a
    /// line separator and not a control character, so a check for control characters alone would
    /// miss it.
    /// </summary>
    [Theory]
    [InlineData("", "A message holds 1 to 200 characters.")]
    [InlineData("two\nlines", "A message is one line, without control characters.")]
    [InlineData("a\u2028b", "A message is one line, without control characters.")]
    [InlineData("bell\u0007", "A message is one line, without control characters.")]
    [InlineData("   ", "A message needs something to see: spaces and invisible characters alone don't count.")]
    [InlineData("\u200B\u200D\u2060\uFEFF", "A message needs something to see: spaces and invisible characters alone don't count.")]
    [InlineData("\u3164 \u0301", "A message needs something to see: spaces and invisible characters alone don't count.")]
    [InlineData("gift\u202Etxt.exe", "A message can't hold marks that change the direction of writing.")]
    [InlineData("\u2067Hello\u2069", "A message can't hold marks that change the direction of writing.")]
    [InlineData("Chào bạn 👋", null)]
    [InlineData("\u200Bhi", null)]
    public async Task A_line_is_relayed_or_refused_for_what_it_holds(string text, string? refusal)
    {
        using var server = new TestServer();
        var (writer, hazel) = (await server.PlayerAsync(), await server.PlayerAsync(name: "Hazel"));

        var echo = (await writer.AskAsync(CHAT, InChannel(1, text))).One(CHAT);

        // A relayed line carries true and an empty reason, a refused one false and the exact
        // reason.
        Assert.Equal((refusal is null, refusal ?? ""), (echo.Bool(DataKey.BOOL_VALUE), echo.Text(DataKey.STR_MSG)));
        Assert.Equal(refusal is null ? 1 : 0, Lines(await hazel.DrainAsync()).Count());
    }

    [Fact]
    public async Task The_steward_writes_once_when_the_tutorial_is_over_and_answers_with_tips()
    {
        using var server = new TestServer();
        var client = await server.PlayerAsync(FarmKind.New);
        var list = Payload.Sub(CHAT_SUB.CHAT_LIST_CHANNEL);
        var heard = await client.AskAsync(CHAT, list);
        for (var step = ProgressRules.CharacterChoiceStep; step <= ProgressRules.LastTutorialStep; step++)
        {
            // Checked before each step is completed, so this covers the channel list and all steps
            // but the last; the answers to the last step are examined after the loop.
            Assert.Empty(heard.Of(CHAT, CHAT_SUB.CHAT_PRIVATE));
            heard = await client.AskAsync(
                TUTORIAL, Payload.Sub(TUTORIAL_SUB.TUTORIAL_COMPLETE_STEP).WithInt(DataKey.INT_VALUE, step));
        }

        Assert.Equal(Steward.UserId, Assert.Single(Lines(heard)).User);
        // Asking for the channels again brings no second message, so the steward's greeting isn't
        // repeated.
        Assert.Empty((await client.AskAsync(CHAT, list)).Of(CHAT, CHAT_SUB.CHAT_PRIVATE));

        var tips = new HashSet<string>();
        // Asks once more than there are tips. Finding exactly that many different texts shows that
        // all of them turn up and that at least one comes back. The last line is taken because the
        // player's own echo is among the answers as well.
        for (var i = 0; i <= Catalogue.Social.Tips; i++)
        {
            tips.Add(Lines(await client.AskAsync(CHAT, To(Steward.UserId, "Any tips?"))).Last().Text);
        }

        Assert.Equal(Catalogue.Social.Tips, tips.Count);
    }

    [Fact]
    public async Task Console_commands_change_the_farm_and_those_read_at_login_end_the_login()
    {
        using var server = new TestServer(dev: true);
        var client = await server.PlayerAsync();
        (string Line, Func<Farm, bool> Holds, bool Reloads)[] commands =
        [
            ("xitem 2 203 2", farm => farm.Count(Catalogue.Item("Tiramisu")) == 2, false),
            ("xrumo -2147483648", farm => farm.State.Tokens == 0, false),
            ("xexp 2147483647", farm => farm.State is { Level: 30, Vip: 3 }, false),
            ("xquest 2 999", farm => farm.State.DailyQuests[2].Progress == 999, false),
            ("xresetquest", farm => farm.State.DailyQuests[2].Progress == 0, false),
            ("xachievement 1 999", farm => farm.State.Achievements[1].Progress == 999, false),
            ("xresetachievement", farm => farm.State.Achievements[1].Progress == 0, false),
            ("xvip 7", farm => farm.State.Vip == 7, true),
            ("xsettut 5", farm => farm.State.TutorialStep == 5, true),
            ("xresettut", farm => farm.State is { TutorialStep: 0, Level: 30 }, true),
            ("xreset", farm => farm.State is { Level: 1, Lands.Count: 1 }, true),
        ];

        foreach (var (line, holds, reloads) in commands)
        {
            // The condition must not hold yet, or the command could pass without doing anything.
            Assert.False(server.Read(holds), line);
            var answers = await client.AskAsync(CHAT, InChannel(0, line));
            Assert.True(server.Read(holds) && answers.Of(RELOAD).Any() == reloads, line);
            // Commands that send RELOAD end the login, so the client logs in again before the next
            // one; after the others this does no harm.
            await client.LogInAsync("Marigold");
        }
    }

    /// <summary>
    /// The first three rows are plain chat: no dev server, another channel than 0, or a word that
    /// merely contains a command. The others name a command but give it an extra, missing,
    /// malformed or out-of-range value, and are answered with a toast. For instance, 2147483648 is
    /// one more than an int can hold, and "xitem 1 0 5" asks for id 0 where ids start at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, CHAT, "xrumo 5")]
    [InlineData(true, 1, CHAT, "xrumo 5")]
    [InlineData(true, 0, CHAT, "xresets", "say xreset")]
    [InlineData(true, 0, SHOW_TOAST, "xreset now", "xrumo", "xrumo 1e9", "xexp -1", "xexp 2147483648", "xsettut 9")]
    [InlineData(true, 0, SHOW_TOAST, "xitem 1 0 5", "xitem 3 1 5", "xquest -1 5", "xachievement 99 5", "xquest 0 -1")]
    public async Task What_is_no_command_is_chat_and_a_command_with_wild_values_is_refused(
        bool dev, int channel, int answer, params string[] lines)
    {
        using var server = new TestServer(dev);
        var client = await server.PlayerAsync();
        var stored = server.StoredStates();

        foreach (var line in lines)
        {
            Assert.Equal(answer, Assert.Single(await client.AskAsync(CHAT, InChannel(channel, line))).Cmd);
        }

        // Compares the stored farms from before and after all lines, so a refused command that
        // changed something halfway would show.
        Assert.Equal(stored, server.StoredStates());
    }

    private static XGameObject InChannel(int channel, string text) =>
        Payload.Sub(CHAT_SUB.CHAT).WithInt(DataKey.INT_ID, channel).WithText(DataKey.STR_CONTENT, text);

    private static XGameObject To(int user, string text) =>
        Payload.Sub(CHAT_SUB.CHAT_PRIVATE).WithInt(DataKey.INT_USER_ID, user).WithText(DataKey.STR_CONTENT, text);

    /// <summary>
    /// Takes channel and private lines alike, since it filters by command and not by subcommand.
    /// </summary>
    private static IEnumerable<(int FromOther, int User, string Text)> Lines(Answers answers) => answers.Of(CHAT)
        .Select(line => (line.Int(DataKey.INT_TYPE), line.Int(DataKey.INT_USER_ID), line.Text(DataKey.STR_CONTENT)));
}
