/*
 * Tests which connection the guard closes when there are too many, using small limits of three
 * waiting and two unnamed. Accept sends a fake connection through the guard, the tests then report
 * its state by id with Busy, Waiting, Unnamed or Playing, and Closed lists the aborted ones in
 * order of arrival.
 */
using Brenkmoor.LocalServer.Hosting;
using Microsoft.AspNetCore.Connections;

namespace Brenkmoor.LocalServer.Tests;

public sealed class ConnectionGuardTests
{
    private readonly ConnectionGuard _guard = new(mostWaiting: 3, mostUnnamed: 2);
    /// <summary>
    /// Never completed, so the guarded connections stay open until the guard aborts them.
    /// </summary>
    private readonly TaskCompletionSource _open = new();
    private readonly List<Connection> _connections = [];

    [Fact]
    public void A_newcomer_takes_the_place_of_the_connection_that_was_active_least_lately()
    {
        var (first, second, third) = (Accept(), Accept(), Accept());
        // Being busy and then waiting again renews the first connection's activity, which leaves
        // the second as the one idle longest.
        _guard.Busy(first.ConnectionId);
        _guard.Waiting(first.ConnectionId);

        Accept();

        Assert.Equal([second], Closed());
        Assert.Equal((3, 0), _guard.Counts);
        Assert.False(third.IsAborted);
    }

    [Fact]
    public void A_connection_that_is_logging_in_is_closed_only_when_no_other_is_left()
    {
        var (player, idler) = (Accept(), Accept());
        _guard.Unnamed(player.ConnectionId);
        _guard.Busy(player.ConnectionId);
        _guard.Unnamed(idler.ConnectionId);
        var newcomer = Accept();
        _guard.Unnamed(newcomer.ConnectionId);

        Assert.Equal([idler], Closed());
        // The player is older than the newcomer but busy logging in, so the newcomer goes instead.
        _guard.Unnamed(Accept().ConnectionId);
        Assert.Equal([idler, newcomer], Closed());
        _guard.Busy(Accept().ConnectionId);
        Assert.Equal([idler, newcomer], Closed());
    }

    [Fact]
    public void A_game_takes_no_place()
    {
        var game = Accept();
        _guard.Playing(game.ConnectionId);
        for (var i = 0; i < 5; i++)
        {
            _guard.Unnamed(Accept().ConnectionId);
        }

        Assert.False(game.IsAborted);
        // Five unnamed connections against a limit of two leave two, and the game is in neither
        // count.
        Assert.Equal((0, 2), _guard.Counts);
    }

    private Connection Accept()
    {
        var connection = new Connection { ConnectionId = $"connection {_connections.Count}" };
        _connections.Add(connection);
        // The task isn't awaited because it lasts as long as the connection does.
        _ = _guard.Guard(_ => _open.Task)(connection);
        return connection;
    }

    private List<Connection> Closed() =>
        _connections.FindAll(connection => connection.IsAborted);

    /// <summary>Aborted at once, where the usual one does so on another thread.</summary>
    private sealed class Connection : DefaultConnectionContext
    {
        public bool IsAborted { get; private set; }

        public override void Abort(ConnectionAbortedException abortReason) => IsAborted = true;
    }
}
