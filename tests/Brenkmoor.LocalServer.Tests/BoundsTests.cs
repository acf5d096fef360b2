/*
 * Holds the server to its limits on what a connection may send, leave unread, or hold open, and
 * checks that ordinary players are still served meanwhile. A test connects through TestServer,
 * either as a logged-in player (PlayerAsync) or as a bare connection (ConnectAsync), goes past one
 * bound, and then looks at the log, the answers or a WebSocketException. That exception is how a
 * closed connection shows itself, while an empty answer list means the connection still works.
 * Where silence is measured, server.Wait lets the server's time pass, and a drain in between
 * counts as activity because it pings.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Brenkmoor.LocalServer.Handlers;
using Brenkmoor.LocalServer.Hosting;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Tests.Support;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Tests;

/// <summary>What a client that doesn't play by the rules can take of the server.</summary>
public sealed class BoundsTests : IDisposable
{
    /// <summary>
    /// Three ways to be too big: one list of 2,001 objects, one text of 20,001 characters, and
    /// eleven lists of 200. None of those eleven is long by itself, but together they hold 2,200
    /// objects, so a check that looked at lists singly would let them through. The range supplies
    /// both the number of lists and their keys, 0 to 10.
    /// </summary>
    private static readonly Dictionary<string, XGameObject> Overfull = new()
    {
        ["a list"] = new XGameObject().WithObjects(DataKey.LIST_OBJ, Enumerable.Repeat(new XGameObject(), 2_001)),
        ["a text"] = new XGameObject().WithText(DataKey.STR_MSG, new string('x', 20_001)),
        ["lists"] = Enumerable.Range(0, 11).Aggregate(new XGameObject(), (payload, key) =>
            payload.WithObjects((uint)key, Enumerable.Repeat(new XGameObject(), 200))),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so log lines and connections
    /// don't carry over from one to the next. The two tests that need other settings build a server
    /// of their own.
    /// </summary>
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("a list")]
    [InlineData("a text")]
    [InlineData("lists")]
    public async Task A_request_with_too_much_in_it_is_dropped_unanswered(string what)
    {
        var client = await _server.ConnectAsync();

        await client.AskAsync(WireClient.Frame(PING, Overfull[what]));

        Assert.Contains(_server.Log, line => line.StartsWith("dropped a malformed", StringComparison.Ordinal));
        // A plain ping on the same connection still completes, so the oversized request was
        // dropped without closing the connection.
        Assert.Empty(await client.AskAsync(PING, new XGameObject()));
    }

    [Fact]
    public async Task A_frame_of_empty_objects_under_the_bound_is_read_only_as_the_connection_can_pay_for_it()
    {
        // One object short of the longest list, so the count alone doesn't refuse it; what remains
        // to stop it is the cost of reading so many objects.
        var bomb = WireClient.Frame(PING, new XGameObject().WithObjects(
            DataKey.LIST_OBJ, Enumerable.Repeat(new XGameObject(), PayloadLimits.LongestList - 1)));
        var player = await _server.PlayerAsync();
        var stranger = await _server.ConnectAsync();

        // The same frame has two outcomes: a connection without a login is closed, while a
        // player's request is dropped and the player stays connected.
        await Assert.ThrowsAsync<WebSocketException>(() => stranger.AskAsync(bomb));
        Assert.Empty(await player.AskAsync(bomb));

        Assert.Contains(_server.Log, line => line == "closed a connection that sent more than a login needs");
        Assert.Contains(_server.Log, line => line == "dropped a request that would cost too much to read");
        var small = WireClient.Frame(PING, new XGameObject().WithObjects(
            DataKey.LIST_OBJ, Enumerable.Repeat(new XGameObject(), 20)));
        // The dropped ping also gave an empty result from AskAsync, so that couldn't tell a read
        // ping from a dropped one. Sending and receiving by hand shows that a frame of 20 objects
        // is really answered after the costly one.
        await player.SendAsync(small);
        Assert.Equal(PING, (await player.ReceiveAsync()).Cmd);
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_once_its_answers_pass_the_bound()
    {
        var player = await _server.PlayerAsync();
        var hoarder = await _server.ConnectAsync();
        var ask = WireClient.Frame(DOWNLOAD_DATA_INFO, Payload.Sub(DOWNLOAD_DATA_INFO_SUB.DISH));
        // Measures one answer, so that the number of requests follows the size of the table and
        // the bound rather than a fixed guess.
        var table = (await hoarder.AskAsync(ask)).One(DOWNLOAD_DATA_INFO).CalculateSize();

        // A socket may hold tens of megabytes of its own, so this asks for far more than the bound, and reads only
        // once all has been asked, or the connection has gone.
        var count = 16 * Session.LongestBacklog / table;
        // The exception may come from a send or from a receive, depending on when the server drops
        // the connection, so both loops stand inside the assertion.
        await Assert.ThrowsAsync<WebSocketException>(async () =>
        {
            for (var i = 0; i < count; i++)
            {
                await hoarder.SendAsync(ask);
            }

            // Ends when the nameless connection has either handled all its requests or gone from
            // the list; the player has a UserName and so isn't matched. The 2 allows for what the
            // connection sent before the loop, when the table was measured. Reading any earlier
            // would empty the backlog that the test wants to grow.
            await Until(() => !_server.Server.Connections.Any(line => line is { UserName: null, Handled: var handled }
                && handled < count + 2));
            for (var i = 0; i < count; i++)
            {
                await hoarder.ReceiveAsync();
            }
        });
        Assert.Empty(await player.DrainAsync());
    }

    [Fact]
    public async Task A_connection_on_which_nobody_logs_in_is_closed_once_it_has_said_nothing_for_a_while()
    {
        var player = await _server.PlayerAsync();
        var idler = await _server.ConnectAsync();
        var silence = _server.Options.TimeToLogIn.TotalSeconds;
        for (var i = 0; i < 3; i++)
        {
            // Each drain ends with a ping, as the client's pings keep a login form's connection open.
            _server.Wait(silence - 1);
            Assert.Empty(await idler.DrainAsync());
        }

        _server.Wait(silence);

        await Assert.ThrowsAsync<WebSocketException>(idler.DrainAsync);
        // By now the player has been silent for twice the limit and is still connected: this limit
        // ends with the login.
        _server.Wait(silence);
        Assert.Empty(await player.DrainAsync());
    }

    [Fact]
    public async Task A_game_that_sends_nothing_at_all_is_closed_in_time_and_one_that_pings_is_not()
    {
        using var server = new TestServer(isSilenceBounded: true);
        var (pinging, silent) = (await server.PlayerAsync(), await server.PlayerAsync(name: "Hollyhock"));
        var silence = server.Options.TimeToStaySilent.TotalSeconds;
        for (var i = 0; i < 3; i++)
        {
            // A drain ends with a ping; the silent player only reads what comes.
            server.Wait(silence / 2);
            Assert.Empty(await pinging.DrainAsync());
        }

        // Messages sent before the close may still be waiting to be read, so this reads on until
        // the closed connection throws, which is the loop's one way out.
        await Assert.ThrowsAsync<WebSocketException>(async () =>
        {
            while (true)
            {
                await silent.ReceiveAsync();
            }
        });
        Assert.Empty(await pinging.DrainAsync());
    }

    [Fact]
    public async Task A_login_that_waits_for_its_check_is_not_taken_for_silence()
    {
        // The first source tells the test that the password check has begun, the second holds the
        // check open until the test lets it end.
        var (checking, checkMayEnd) = (new TaskCompletionSource(), new TaskCompletionSource());
        using var server = new TestServer(beforePasswordCheck: () =>
        {
            checking.TrySetResult();
            return checkMayEnd.Task;
        });
        server.Server.AddAccount("Marigold", TestServer.Password, FarmKind.Starter);
        var client = await server.ConnectAsync();

        await client.SendAsync(WireClient.Login("Marigold"));
        // Time may move only once the check is running, or the wait would measure an idle
        // connection instead of a login in progress. The minute makes a check that never starts
        // fail the test rather than hang it.
        await checking.Task.WaitAsync(TimeSpan.FromMinutes(1));
        server.Wait(server.Options.TimeToLogIn.TotalSeconds + 1);
        checkMayEnd.SetResult();

        (await client.DrainAsync()).One(LOGIN);
    }

    [Fact]
    public async Task Connections_that_never_log_in_leave_room_for_a_player()
    {
        // Two crowds in turn: bare TCP sockets that never send a byte, then WebSocket connections
        // that never log in, each larger than its own bound.
        var raw = new List<Socket>();
        for (var i = 0; i < WebHost.MostWaiting + 100; i++)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(IPAddress.Loopback, _server.Server.ConfigUrl.Port);
            raw.Add(socket);
        }

        for (var i = 0; i < WebHost.MostUnnamed + 20; i++)
        {
            await _server.ConnectAsync();
        }

        try
        {
            (await (await _server.PlayerAsync()).DrainAsync()).Clear();
            Assert.Contains(_server.Server.Connections, line => line.UserName == "Marigold");
        }
        finally
        {
            raw.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task A_login_beyond_the_most_games_is_refused()
    {
        // Fills the server to its limit exactly, so the next new name is the first one too many.
        for (var i = 0; i < Dispatcher.MostGames; i++)
        {
            await _server.PlayerAsync(name: $"Player{i}");
        }

        _server.Server.AddAccount("Latecomer", TestServer.Password, FarmKind.Starter);
        var latecomer = await _server.ConnectAsync();
        var refusal = (await latecomer.LogInAsync("Latecomer")).One(AUTO_LOGIN_FAIL).Text(DataKey.STR_CONTENT);

        // After the refusal the same connection logs in as Player0, who already has a game, so a
        // full server still takes a login that adds no player.
        Assert.Equal("The server has as many players as it can take. Try again later.", refusal);
        (await latecomer.LogInAsync("Player0")).One(LOGIN);
    }

    private static async Task Until(Func<bool> condition)
    {
        // Past 60 seconds the token cancels the delay, which throws and so fails the test instead
        // of polling forever. A condition that already holds returns without any delay.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (!condition())
        {
            await Task.Delay(10, patience.Token);
        }
    }
}
