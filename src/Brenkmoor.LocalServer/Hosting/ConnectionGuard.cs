using Microsoft.AspNetCore.Connections;

namespace Brenkmoor.LocalServer.Hosting;

/// <summary>
/// Bounds the connections that are not yet a game, in two pools: those that wait for a request, TLS handshakes
/// included, and the game's WebSockets on which nobody has logged in. A newcomer is always let in; when its pool is
/// full, the connection in it that was active least lately is closed instead, and one whose request is being handled
/// only when no other is left. A game takes no place in either pool.
/// </summary>
internal sealed class ConnectionGuard(int mostWaiting, int mostUnnamed)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Entry> _entries = [];
    private readonly LinkedList<Entry> _waiting = new();
    private readonly LinkedList<Entry> _unnamed = new();

    /// <summary>Those that each pool holds, for the bounds' checks.</summary>
    public (int Waiting, int Unnamed) Counts
    {
        get
        {
            lock (_lock)
            {
                return (_waiting.Count, _unnamed.Count);
            }
        }
    }

    /// <summary>The middleware that sees each connection as it is accepted, before its TLS handshake.</summary>
    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var entry = new Entry(connection);
        Entry? victim;
        lock (_lock)
        {
            _entries[connection.ConnectionId] = entry;
            victim = MoveTo(entry, _waiting, isBusy: false);
        }

        Close(victim);

        try
        {
            await next(connection);
        }
        finally
        {
            lock (_lock)
            {
                if (_entries.Remove(connection.ConnectionId))
                {
                    MoveTo(entry, null, isBusy: false);
                }
            }
        }
    };

    /// <summary>A request has come on the connection; it stays in its pool, but is closed only as a last resort.</summary>
    public void Busy(string connection) => Change(connection, entry => entry.Pool, isBusy: true);

    /// <summary>The connection waits for its next HTTP request.</summary>
    public void Waiting(string connection) => Change(connection, _ => _waiting, isBusy: false);

    /// <summary>The connection is a game's WebSocket, on which nobody has logged in yet, between two messages.</summary>
    public void Unnamed(string connection) => Change(connection, _ => _unnamed, isBusy: false);

    /// <summary>Someone has logged in on the connection: it is a game, which the dispatcher counts.</summary>
    public void Playing(string connection) => Change(connection, _ => null, isBusy: false);

    private void Change(string connection, Func<Entry, LinkedList<Entry>?> pool, bool isBusy)
    {
        Entry? victim = null;
        lock (_lock)
        {
            if (_entries.TryGetValue(connection, out var entry))
            {
                victim = MoveTo(entry, pool(entry), isBusy);
            }
        }

        Close(victim);
    }

    /// <summary>Returns the connection that has to make room, which the caller closes once it has let go of the lock.</summary>
    private Entry? MoveTo(Entry entry, LinkedList<Entry>? pool, bool isBusy)
    {
        entry.Pool?.Remove(entry.Node);
        (entry.Pool, entry.IsBusy) = (pool, isBusy);
        if (pool is null)
        {
            return null;
        }

        pool.AddLast(entry.Node);
        if (pool.Count <= (pool == _waiting ? mostWaiting : mostUnnamed))
        {
            return null;
        }

        var victim = Oldest(pool, entry);
        _entries.Remove(victim.Connection.ConnectionId);
        MoveTo(victim, null, isBusy: false);
        return victim;
    }

    private static void Close(Entry? victim) =>
        victim?.Connection.Abort(new ConnectionAbortedException("Too many connections wait."));

    /// <summary>The least lately active that is not busy, or else the least lately active of all; never the one given.</summary>
    private static Entry Oldest(LinkedList<Entry> pool, Entry spared)
    {
        Entry? busy = null;
        for (var node = pool.First; node is not null; node = node.Next)
        {
            if (node.Value == spared)
            {
                continue;
            }

            if (!node.Value.IsBusy)
            {
                return node.Value;
            }

            busy ??= node.Value;
        }

        return busy ?? spared;
    }

    private sealed class Entry
    {
        public Entry(ConnectionContext connection) => (Connection, Node) = (connection, new(this));

        public ConnectionContext Connection { get; }

        public LinkedListNode<Entry> Node { get; }

        public LinkedList<Entry>? Pool { get; set; }

        public bool IsBusy { get; set; }
    }
}
