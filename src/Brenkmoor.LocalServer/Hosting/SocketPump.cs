/*
 * Runs two loops over one WebSocket, one that receives requests and one that sends what the
 * session has waiting. ReceiveAsync joins the pieces of a message, hands it to the dispatcher and
 * reads on only when it has been handled. When either loop ends, RunAsync disconnects the session
 * and gives the other a limited time to finish. Along the way the guard is told whether the
 * connection is busy, unnamed or a game.
 */
using System.Net.WebSockets;
using Brenkmoor.LocalServer.Handlers;

namespace Brenkmoor.LocalServer.Hosting;

/// <summary>Carries one connection's messages between its WebSocket and its session.</summary>
/// <param name="connection">The id by which <paramref name="guard"/> knows the connection.</param>
internal sealed class SocketPump(
    WebSocket socket, Dispatcher dispatcher, Session session, ConnectionGuard guard, string connection)
{
    private const int LargestRequest = 64 * 1024;
    private const int SmallRequest = 1024;
    private static readonly TimeSpan TimeToPart = TimeSpan.FromSeconds(5);

    /// <summary>
    /// ReceiveAsync sets it before it returns, and SendAsync reads it only after the last message.
    /// </summary>
    private WebSocketCloseStatus _closeStatus = WebSocketCloseStatus.NormalClosure;

    public async Task RunAsync(CancellationToken aborted)
    {
        // An aborted request or a dropped session stops both loops at once, without the time to
        // part.
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(aborted, session.Dropped);
        var receiving = QuietlyAsync(ReceiveAsync(ending.Token));
        var sending = QuietlyAsync(SendAsync(ending.Token));
        await Task.WhenAny(receiving, sending);
        dispatcher.Disconnect(session);
        // Lets the sender empty its queue and the receiver wait for the peer's close, but a peer
        // that does neither holds the connection for five seconds at most.
        ending.CancelAfter(TimeToPart);
        await Task.WhenAll(receiving, sending);
    }

    /// <summary>A peer that vanishes is one of the usual ways for a connection to end.</summary>
    private static async Task QuietlyAsync(Task transfer)
    {
        // Other exceptions pass through and come out of RunAsync at WhenAll, after the session was
        // disconnected.
        try
        {
            await transfer;
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException)
        {
        }
    }

    private async Task ReceiveAsync(CancellationToken ending)
    {
        guard.Unnamed(connection);

        // Most requests are small, and a connection that waits should hold little.
        var buffer = new byte[SmallRequest];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                // Reached only while the message still goes on, so one that ends at exactly 64 KB
                // is handled. Below that the buffer grows from 1 KB to 4, 16 and 64.
                if (length == LargestRequest)
                {
                    _closeStatus = WebSocketCloseStatus.MessageTooBig;
                    return;
                }

                Array.Resize(ref buffer, Math.Min(buffer.Length * 4, LargestRequest));
            }

            var piece = await socket.ReceiveAsync(buffer.AsMemory(length), ending);
            if (piece.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            length += piece.Count;
            if (piece.EndOfMessage)
            {
                guard.Busy(connection);
                // The range copies the bytes, so the buffer can be used again for the next
                // message.
                if (!await dispatcher.HandleAsync(session, buffer[..length]))
                {
                    return;
                }

                if (dispatcher.IsLoggedIn(session))
                {
                    guard.Playing(connection);
                }
                else
                {
                    // Puts the connection at the end of its pool again, as the one active most
                    // lately.
                    guard.Unnamed(connection);
                }
                (length, buffer) = (0, buffer.Length > SmallRequest ? new byte[SmallRequest] : buffer);
            }
        }
    }

    private async Task SendAsync(CancellationToken ending)
    {
        await foreach (var message in session.Outgoing.ReadAllAsync(ending))
        {
            await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, ending);
            // Told only after the send, so a message that the peer is slow to take still counts
            // towards LongestBacklog.
            session.Taken(message);
        }

        // Sends the close without waiting for the peer's own, which ReceiveAsync reads if it is
        // still running.
        await socket.CloseOutputAsync(_closeStatus, null, ending);
    }
}
