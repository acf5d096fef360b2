/*
 * Runs sign-up, login, takeover and a new player's first entry against a test server, through
 * clients that send real commands and read the answers. Each test has its own server, whose clock
 * moves only by Wait where waits, rations and expiry are tested, so no test sleeps through them.
 * Sign-up takes two requests on one connection: AskForCodeAsync reads the code out of the notice
 * and ConfirmAsync sends it back. Several tests make commits fail, to check that a failed request
 * leaves the connection and the account as they were.
 */
using System.Text;
using Brenkmoor.LocalServer.Handlers;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Storage;
using Brenkmoor.LocalServer.Tests.Support;
using Microsoft.Data.Sqlite;
using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.CommandKey.REGISTER_SUB;

namespace Brenkmoor.LocalServer.Tests;

public sealed class AccountTests : IDisposable
{
    private const string Name = "Marigold";

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task Signing_up_takes_the_code_from_the_notice_and_leaves_no_secret_in_the_clear()
    {
        var client = await _server.ConnectAsync();
        var code = await AskForCodeAsync(client);

        // A code belongs to the connection that asked for it and works once. A wrong try does not
        // spend it, another connection cannot use it, and a second use fails.
        Assert.False(await ConfirmAsync(client, "wrong!"));
        Assert.False(await ConfirmAsync(await _server.ConnectAsync(), code));
        Assert.True(await ConfirmAsync(client, code));
        Assert.False(await ConfirmAsync(client, code));
        (await client.LogInAsync(Name, "another password")).One(AUTO_LOGIN_FAIL);
        Assert.True((await client.LogInAsync(Name)).One(LOGIN).Int(DataKey.INT_USER_ID) >= 3);

        // Gathers the database with its side files, except the shared-memory one, and the server's
        // log. Latin-1 maps each byte to one character, so plain text can be found anywhere in the
        // binary data.
        var kept = string.Concat(Directory.GetFiles(_server.Options.DataDirectory, "accounts.db*")
            .Where(path => !path.EndsWith("-shm"))
            .Select(path => Encoding.Latin1.GetString(File.ReadAllBytes(path)))
            .Concat(_server.Log));
        // Finding the name proves that the search can find stored text, without which the checks
        // for absent secrets would mean nothing.
        Assert.Contains(Name, kept);
        Assert.All([TestServer.Password, Secret.DigestOf(TestServer.Password), code], secret =>
            Assert.DoesNotContain(secret, kept, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task A_code_is_spent_by_wrong_tries_and_by_time()
    {
        var client = await _server.ConnectAsync();
        var code = await AskForCodeAsync(client);
        // Five wrong tries use the code up, so the right one fails afterwards.
        for (var i = 0; i < 5; i++)
        {
            await ConfirmAsync(client, "wrong!");
        }

        Assert.False(await ConfirmAsync(client, code));
        // A new code is refused this soon after the last and granted once 30 more seconds have
        // passed.
        var tooSoon = await client.AskAsync(REGISTER, Form(REGISTER_RESEND_CODE));
        Assert.False(Assert.Single(tooSoon).Data.Bool(DataKey.BOOL_VALUE));

        _server.Wait(30);
        code = await AskForCodeAsync(client, REGISTER_RESEND_CODE);
        // 33 waits of 20 seconds make 11 minutes, by which time the code has run out. Going in
        // steps keeps the connection alive, so that it can still ask for another code below.
        for (var i = 0; i < 11 * 3; i++)
        {
            // A client pings every 20 seconds while its player fills in the form.
            _server.Wait(20);
            Assert.Empty(await client.DrainAsync());
        }

        Assert.False(await ConfirmAsync(client, code));
        Assert.True(await ConfirmAsync(client, await AskForCodeAsync(client, REGISTER_RESEND_CODE)));
    }

    [Fact]
    public async Task Sign_ups_are_rationed_whoever_asks()
    {
        var made = new List<bool>();
        // The loop makes one request more than AtOnce allows, so the last entry in the list must
        // be false.
        for (var i = 0; i <= SignUpRation.AtOnce; i++)
        {
            made.Add(await SignUpAsync($"Newcomer{i}"));
        }

        Assert.Equal([.. Enumerable.Repeat(true, SignUpRation.AtOnce), false], made);
        // One interval frees one place: the next sign-up succeeds and the one after it is refused.
        _server.Wait(SignUpRation.Every.TotalSeconds);
        Assert.True(await SignUpAsync("Latecomer"));
        Assert.False(await SignUpAsync("Latecomer2"));

        async Task<bool> SignUpAsync(string name)
        {
            // Each sign-up comes over a new connection, so the ration has to be counted for the
            // server as a whole.
            var client = await _server.ConnectAsync();
            var asked = await client.AskAsync(REGISTER, Form(REGISTER_REQUEST, name));
            if (!asked.One(REGISTER).Bool(DataKey.BOOL_VALUE))
            {
                Assert.Equal("Many accounts were made here lately. Try again in a few minutes.",
                    asked.One(REGISTER).Text(DataKey.STR_CONTENT));
                return false;
            }

            // The code is the last six characters of the notice.
            var code = asked.One(POPUP_MESSAGE).Text(DataKey.STR_MSG)[^6..];
            var confirm = Form(REGISTER_CONFIRM_CODE, name).WithText(DataKey.STR_CODE, code);
            return (await client.AskAsync(REGISTER, confirm)).One(REGISTER).Bool(DataKey.BOOL_VALUE);
        }
    }

    [Theory]
    [InlineData("MARIGOLD")]
    [InlineData("short")]
    [InlineData("x'; DROP TABLE account")]
    public async Task A_taken_or_unfit_name_gets_no_code(string name)
    {
        // The account is there so that "MARIGOLD" collides with it although the case differs. The
        // other two names are unfit in themselves.
        _server.Server.AddAccount(Name, TestServer.Password, FarmKind.New);

        var answers = await (await _server.ConnectAsync()).AskAsync(REGISTER, Form(REGISTER_REQUEST, name));

        // A single answer means that no notice with a code came along with the refusal.
        Assert.False(Assert.Single(answers).Data.Bool(DataKey.BOOL_VALUE));
    }

    [Theory]
    [InlineData(FarmKind.Starter)]
    [InlineData(FarmKind.Grand)]
    public async Task A_login_is_followed_by_the_farm_in_the_order_that_the_client_needs(FarmKind farm)
    {
        _server.Server.AddAccount(Name, TestServer.Password, farm);
        var client = await _server.ConnectAsync();
        int[] expected = [LOGIN, PEOPLE, PLAYER_POCKET, UPDATE_POINT, CHANGE_MAP, GET_GARDEN_DATA, UPDATE_DATA];

        var answers = await client.LogInAsync(Name);

        // Other commands may come in between; those listed must each arrive once and in this
        // order.
        Assert.Equal(expected, answers.Select(message => message.Cmd).Where(expected.Contains));
        // A second login on a connection that is already logged in gets no answer.
        Assert.Empty(await client.LogInAsync(Name));
    }

    [Fact]
    public async Task A_new_player_enters_the_farm_once_after_choosing_a_character()
    {
        _server.Server.AddAccount(Name, TestServer.Password, FarmKind.New);
        var client = await _server.ConnectAsync();

        // Until a character is chosen, the login is answered alone and no farm data follows.
        Assert.Equal(LOGIN, Assert.Single(await client.LogInAsync(Name)).Cmd);
        Assert.Equal(2, Assert.Single(await TutorialAsync(0, 2)).Data.Int(DataKey.INT_VALUE));
        // A value of 8 is not accepted as a choice: nothing comes back, and the player can still
        // choose afterwards.
        Assert.Empty(await TutorialAsync(1, 8));
        var entry = await TutorialAsync(1, 2);

        entry.One(GET_GARDEN_DATA);
        Assert.All(entry.One(PEOPLE).Objects(DataKey.LIST_OBJ), hand => Assert.Equal(2, hand.Int(DataKey.INT_GENDER)));
        // The same request again is answered without sending the farm a second time.
        Assert.Equal(TUTORIAL, Assert.Single(await TutorialAsync(1, 2)).Cmd);

        Task<Answers> TutorialAsync(int sub, int value) =>
            client.AskAsync(TUTORIAL, Payload.Sub(sub).WithInt(DataKey.INT_VALUE, value));
    }

    [Theory]
    [InlineData("Wheat", "Spelt")]
    [InlineData("Lands\":[", "Lands\":[7,")]
    public async Task A_login_to_a_farm_that_cannot_be_read_is_refused_and_leaves_it_as_it_is(string was, string now)
    {
        _server.Server.AddAccount("Marigold", TestServer.Password, FarmKind.Starter);
        // Damages the stored text in two ways: a crop name changed to another word, and a bare
        // number put into the list of lands.
        _server.Query($"UPDATE account SET state = replace(state, '{was}', '{now}')");
        // Taken after the damage, so the comparison shows that the refused login wrote nothing
        // back, neither a repair nor an empty farm.
        var before = _server.StoredStates();

        var answers = await (await _server.ConnectAsync()).LogInAsync("Marigold");

        Assert.Contains("can't be read", answers.One(AUTO_LOGIN_FAIL).Text(DataKey.STR_CONTENT));
        Assert.IsType<ServerException>(_server.TakeFault());
        Assert.Equal(before, _server.StoredStates());
    }

    [Fact]
    public async Task A_second_login_ends_the_first()
    {
        var first = await _server.PlayerAsync();
        var second = await _server.ConnectAsync();
        await second.LogInAsync(Name);

        (await first.DrainAsync()).One(RELOAD);
        // The first connection has been told to reload and has lost its player, so its requests go
        // unanswered.
        Assert.Empty(await first.AskAsync(LEVEL, Payload.Sub(LEVEL_SUB.LEVEL_INFO)));
        (await second.AskAsync(LEVEL, Payload.Sub(LEVEL_SUB.LEVEL_INFO))).One(LEVEL);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_takeover_whose_commit_fails_leaves_the_first_game_playing(bool isDiskFull)
    {
        var first = await _server.PlayerAsync();
        var second = await _server.ConnectAsync();

        await _server.FailingCommitsAsync(Fault(isDiskFull), () => second.LogInAsync(Name));

        // The first game must not hear of a takeover that was never stored. It gets its RELOAD
        // only when the second login succeeds, below.
        Assert.Empty(await first.DrainAsync());
        (await first.AskAsync(LEVEL, Payload.Sub(LEVEL_SUB.LEVEL_INFO))).One(LEVEL);
        (await second.LogInAsync(Name)).One(LOGIN);
        (await first.DrainAsync()).One(RELOAD);
    }

    [Fact]
    public async Task A_sign_up_whose_confirmation_fails_is_confirmed_by_the_same_code_after()
    {
        var client = await _server.ConnectAsync();
        var code = await AskForCodeAsync(client);

        await _server.FailingCommitsAsync(
            Fault(isDiskFull: true),
            () => client.AskAsync(REGISTER, Form(REGISTER_CONFIRM_CODE).WithText(DataKey.STR_CODE, code)));

        // The code counts as spent only once the account is stored, so the failed commit leaves it
        // valid.
        Assert.True(await ConfirmAsync(client, code));
    }

    [Fact]
    public async Task A_new_player_whose_entry_fails_is_sent_the_farm_at_the_next_try()
    {
        _server.Server.AddAccount(Name, TestServer.Password, FarmKind.New);
        var client = await _server.ConnectAsync();
        await client.LogInAsync(Name);
        await TutorialAsync(0, 2);

        // The failed entry must not be remembered as done. Otherwise the next try would get the
        // short answer of a repeated request and the player would never see the farm.
        await _server.FailingCommitsAsync(Fault(isDiskFull: false), () => TutorialAsync(1, 2));

        (await TutorialAsync(1, 2)).One(CHANGE_MAP);

        Task<Answers> TutorialAsync(int sub, int value) =>
            client.AskAsync(TUTORIAL, Payload.Sub(sub).WithInt(DataKey.INT_VALUE, value));
    }

    [Fact]
    public void All_that_a_request_may_set_on_a_connection_is_undone_when_it_fails()
    {
        // The language is the client's whatever becomes of a request; the rest are the dispatcher's, outside requests.
        string[] kept = [nameof(Session.Language), nameof(Session.Handled), nameof(Session.SilenceTimer),
            nameof(Session.CheckedPassword), nameof(Session.NewSecret)];
        // Collects by reflection what code can set on Session and Login. A new property with a
        // public setter fails this test until it is added to the matching Mark or to the kept
        // names.
        var settable = typeof(Session).GetProperties().Concat(typeof(Login).GetProperties())
            .Where(property => property.SetMethod is { IsPublic: true })
            .Select(property => property.Name);
        var undone = typeof(Session.Mark).GetProperties().Concat(typeof(Login.Mark).GetProperties())
            .Select(property => property.Name)
            .Where(name => name != nameof(Session.Mark.Seen));

        // Both lists are sorted, because the order in which reflection returns properties carries
        // no meaning.
        Assert.Equal(settable.Except(kept).Order(), undone.Order());
    }

    [Fact]
    public async Task Failed_logins_make_the_connection_wait_longer_each_time_and_the_right_password_works_after()
    {
        _server.Server.AddAccount(Name, TestServer.Password, FarmKind.Starter);
        var guesser = await _server.ConnectAsync();
        // The first three failures cost no wait.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal("That username and password don't match.", await RefusalAsync(guesser, "wrong"));
        }

        // From the fourth failure on, each one doubles the wait. Tries made during a wait are
        // refused even with the right password and do not lengthen it, which is why the same
        // number of seconds comes back twice.
        foreach (var seconds in (int[])[1, 2, 4, 8])
        {
            Assert.Equal("That username and password don't match.", await RefusalAsync(guesser, "wrong"));
            var wait = $"Too many failed logins. Try again in {seconds} seconds.";
            Assert.Equal(wait, await RefusalAsync(guesser, "wrong"));
            Assert.Equal(wait, await RefusalAsync(guesser, TestServer.Password));
            _server.Wait(seconds);
        }

        (await guesser.LogInAsync(Name)).One(LOGIN);
        // Waits are counted by connection: a new one gets the plain refusal, and the owner gets in
        // at once.
        var stranger = await _server.ConnectAsync();
        Assert.Equal("That username and password don't match.", await RefusalAsync(stranger, "wrong"));
        (await (await _server.ConnectAsync()).LogInAsync(Name)).One(LOGIN);
    }

    [Fact]
    public async Task Wrong_tries_from_elsewhere_never_keep_the_owner_out()
    {
        _server.Server.AddAccount(Name, TestServer.Password, FarmKind.Starter);
        for (var i = 0; i < 8; i++)
        {
            // One wrong try as soon as each wait is over, on a fresh connection each time.
            Assert.Equal("That username and password don't match.", await GuessAsync());
            // The longest wait is enough to end any wait that the failure before could have
            // caused.
            _server.Wait(LoginFailures.LongestWait.TotalSeconds);
        }

        Assert.Equal("That username and password don't match.", await GuessAsync());
        var owner = await _server.ConnectAsync();
        // Sent without waiting for the answer, because the clock must first move on by NamePace
        // before the login is sure to be answered.
        await owner.SendAsync(WireClient.Login(Name));
        _server.Wait(Gatekeeper.NamePace.TotalSeconds);

        (await owner.DrainAsync()).One(LOGIN);

        async Task<string> GuessAsync() => await RefusalAsync(await _server.ConnectAsync(), "wrong");
    }

    [Theory]
    [InlineData(Name)]
    [InlineData("Nobody")]
    public async Task A_wrong_password_is_checked_and_answered_alike_whether_or_not_the_name_exists(string name)
    {
        var checks = 0;
        // The hook runs before each password check, so the counter shows whether an unknown name
        // costs the same single check as a known one. A difference in work or wording would tell a
        // caller which names exist.
        using var server = new TestServer(beforePasswordCheck: () =>
        {
            Interlocked.Increment(ref checks);
            return Task.CompletedTask;
        });
        server.Server.AddAccount(Name, TestServer.Password, FarmKind.Starter);

        var refusal = await RefusalAsync(await server.ConnectAsync(), "wrong", name);

        Assert.Equal("That username and password don't match.", refusal);
        Assert.Equal(1, checks);
    }

    [Fact]
    public async Task Only_the_right_sign_up_code_costs_a_hash()
    {
        var hashes = 0;
        using var server = new TestServer(beforePasswordCheck: () =>
        {
            Interlocked.Increment(ref hashes);
            return Task.CompletedTask;
        });
        var client = await server.ConnectAsync();
        var code = await AskForCodeAsync(client);
        // Four wrong codes stay one short of the five that would spend the code, so the right one
        // still works below.
        for (var i = 0; i < 4; i++)
        {
            Assert.False(await ConfirmAsync(client, "wrong!"));
        }

        // Hashing is costly, so wrong codes have to be turned away before it.
        Assert.Equal(0, hashes);
        Assert.True(await ConfirmAsync(client, code));
        Assert.Equal(1, hashes);
    }

    [Fact]
    public async Task A_connection_that_fails_with_many_names_waits_while_others_log_in()
    {
        _server.Server.AddAccount(Name, TestServer.Password, FarmKind.Starter);
        var guesser = await _server.ConnectAsync();
        // A different name each time shows that failures add up on the connection and not for each
        // name.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal("That username and password don't match.", await RefusalAsync(guesser, "wrong", $"Nobody{i}"));
        }

        Assert.StartsWith("Too many failed logins.", await RefusalAsync(guesser, TestServer.Password));
        (await (await _server.ConnectAsync()).LogInAsync(Name)).One(LOGIN);
    }

    [Fact]
    public async Task Others_are_answered_while_a_password_is_checked()
    {
        // The first source reports that a password check has begun; the second holds that check
        // open until the test lets it go.
        var (checking, checkMayEnd) = (new TaskCompletionSource(), new TaskCompletionSource());
        var isHeld = false;
        using var server = new TestServer(beforePasswordCheck: () =>
        {
            // The gate stays open while the accounts and the player are set up, since the player's
            // own login passes through this hook too.
            if (!Volatile.Read(ref isHeld))
            {
                return Task.CompletedTask;
            }

            checking.TrySetResult();
            return checkMayEnd.Task;
        });
        server.Server.AddAccount(Name, TestServer.Password, FarmKind.Starter);
        var player = await server.PlayerAsync(name: "Rosemary");
        var guesser = await server.ConnectAsync();

        Volatile.Write(ref isHeld, true);
        await guesser.SendAsync(WireClient.Login(Name, "wrong"));
        var refusal = guesser.ReceiveAsync();
        // Waits until the check is really under way. The time limit makes a check that never
        // starts fail the test instead of hanging it.
        await checking.Task.WaitAsync(TimeSpan.FromMinutes(1));
        for (var i = 0; i < 5; i++)
        {
            // The player's exchanges complete while the other login is still held, so the check
            // does not block the server.
            Assert.Empty(await player.DrainAsync());
        }

        Assert.False(refusal.IsCompleted);
        checkMayEnd.SetResult();
        Assert.Equal(AUTO_LOGIN_FAIL, (await refusal).Cmd);
    }

    /// <summary>
    /// Offers two kinds of failure: SQLite's own error 13, which means a full disk, and an
    /// exception that has nothing to do with storage.
    /// </summary>
    private static Exception Fault(bool isDiskFull) => isDiskFull
        ? new SqliteException("database or disk is full", 13)
        : new InvalidOperationException("A fault of the server's own.");

    /// <summary>
    /// Fills in the same fields for each sign-up step. The password travels as its digest, never as
    /// typed.
    /// </summary>
    private static XGameObject Form(int sub, string name = Name) => Payload.Sub(sub)
        .WithText(DataKey.STR_NAME, name)
        .WithText(DataKey.STR_PASS, Secret.DigestOf(TestServer.Password))
        .WithText(DataKey.STR_MAIL, "marigold@example.com");

    private static async Task<string> RefusalAsync(WireClient client, string password, string name = Name) =>
        (await client.LogInAsync(name, password)).One(AUTO_LOGIN_FAIL).Text(DataKey.STR_CONTENT);

    private static async Task<string> AskForCodeAsync(WireClient client, int sub = REGISTER_REQUEST) =>
        (await client.AskAsync(REGISTER, Form(sub))).One(POPUP_MESSAGE).Text(DataKey.STR_MSG)[^6..];

    private static async Task<bool> ConfirmAsync(WireClient client, string code) =>
        (await client.AskAsync(REGISTER, Form(REGISTER_CONFIRM_CODE).WithText(DataKey.STR_CODE, code)))
        .One(REGISTER).Bool(DataKey.BOOL_VALUE);
}
