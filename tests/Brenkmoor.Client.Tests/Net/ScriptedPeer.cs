/*
 * Plays the game server on loopback. The constructor starts an accept loop in the background, and
 * each client gets a ServeAsync task that shakes hands if the transport needs it, publishes the
 * session and queues the parsed requests until the client closes. The sending methods all go
 * through Write, which waits for a session and blocks the test until the bytes are written. The
 * two sides meet in _session and Requests, so both must bear use from several threads.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using WebSocket = System.Net.WebSockets.WebSocket;

namespace Brenkmoor.Client.Tests.Net;

public enum Transport
{
    WebSocket,
    Tcp,
}

/// <summary>A server on loopback that says only what the test tells it to, over a TLS WebSocket or plain TCP.</summary>
public sealed class ScriptedPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so peers of parallel tests don't collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Transport _transport;
    private volatile Session? _session;

    public ScriptedPeer(Transport transport)
    {
        _transport = transport;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        Task.Run(AcceptAsync);
    }

    /// <summary>
    /// Made before the constructor body runs, so it is ready when the first client is accepted. The
    /// client under test has to be told to trust it.
    /// </summary>
    public X509Certificate2 Certificate { get; } = NewCertificate();

    public int Port { get; }

    /// <summary>The host text for the client.</summary>
    public string Host => _transport == Transport.WebSocket ? $"127.0.0.1:{Port}/game" : "127.0.0.1";

    /// <summary>The first line of the last WebSocket handshake.</summary>
    public string? RequestLine { get; private set; }

    public ConcurrentQueue<XGameMessage> Requests { get; } = [];

    /// <summary>Requests read on the current connection.</summary>
    public int ReceivedCount => _session?.ReceivedCount ?? 0;

    public bool HasClient => _session is not null;

    public static X509Certificate2 NewCertificate()
    {
        using var key = ECDsa.Create();
        var request = new CertificateRequest("CN=scripted peer", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
        // The new key lives only in memory, which TLS on Windows can't serve with. Exporting and
        // loading it again gives a usable one.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>Sends one message, cut into frames or TCP writes of the given size.</summary>
    public void Send(byte[] body, int pieceSize = int.MaxValue) => Write(async session =>
    {
        var bytes = session.Socket is null ? Framing.Prefix(body) : body;
        var offset = 0;
        // The body runs at least once, so an empty message is sent too. With 12 bytes and pieces
        // of 5 it sends 5, 5 and 2, and only the last has the end flag, as offset has then reached
        // 12.
        do
        {
            var piece = bytes.AsMemory(offset, Math.Min(pieceSize, bytes.Length - offset));
            offset += piece.Length;
            await (session.Socket?.SendAsync(piece, WebSocketMessageType.Binary, offset == bytes.Length, default)
                ?? session.Stream.WriteAsync(piece));
        }
        while (offset < bytes.Length);
    });

    public void SendText(string text) => Write(session =>
        session.Socket!.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default));

    /// <summary>Writes to the stream itself, past all framing.</summary>
    public void SendRaw(params byte[] bytes) => Write(session => session.Stream.WriteAsync(bytes).AsTask());

    /// <summary>
    /// Over a WebSocket this sends the close frame without waiting for the client's own. Over TCP
    /// it closes the connection.
    /// </summary>
    public void HangUp() => Write(session =>
        session.Socket?.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", default)
        ?? session.Stream.DisposeAsync().AsTask());

    public void Dispose()
    {
        _listener.Dispose();
        _session?.Stream.Dispose();
    }

    private void Write(Func<Session, Task> write)
    {
        TestGame.WaitOutside(() => HasClient);
        // The write runs on the pool, so its continuations don't need the thread that is blocked
        // here. A failed write throws in the test.
        Task.Run(() => write(_session!)).GetAwaiter().GetResult();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            // Not awaited, so that a client can reconnect while its former session is still
            // ending.
            _ = ServeAsync(await _listener.AcceptTcpClientAsync());
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        // Without this the system could join small writes, and a message sent in pieces might
        // arrive as one.
        client.NoDelay = true;
        var session = _transport == Transport.Tcp ? new Session(client.GetStream(), null) : await UpgradeAsync(client);
        // Set only after the handshake, so a session that Write finds can be written to.
        _session = session;
        try
        {
            while (await session.ReadAsync() is { } body)
            {
                Requests.Enqueue(XGameMessage.Parser.ParseFrom(body));
                // Counted after the enqueue: TakeRequests waits for the count and then reads the
                // queue, so the other order could miss a request.
                session.ReceivedCount++;
            }
        }
        finally
        {
            // Clears the field only if it still holds this session. An old connection that ends
            // late must not wipe out its successor.
            Interlocked.CompareExchange(ref _session, null, session);
        }
    }

    private async Task<Session> UpgradeAsync(TcpClient client)
    {
        const string keyHeader = "Sec-WebSocket-Key: ";
        var tls = new SslStream(client.GetStream());
        await tls.AuthenticateAsServerAsync(Certificate);
        // The reader may buffer more than the headers. That loses nothing, as a client sends no
        // frames before it has the reply below.
        var reader = new StreamReader(tls);
        RequestLine = await reader.ReadLineAsync();
        var key = "";
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            key = header.StartsWith(keyHeader) ? header[keyHeader.Length..] : key;
        }

        var accept = SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"));
        await tls.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\n"
            + $"Connection: Upgrade\r\nSec-WebSocket-Accept: {Convert.ToBase64String(accept)}\r\n\r\n"));
        return new Session(tls, WebSocket.CreateFromStream(tls, new WebSocketCreationOptions { IsServer = true }));
    }

    private sealed record Session(Stream Stream, WebSocket? Socket)
    {
        public volatile int ReceivedCount;

        public async Task<byte[]?> ReadAsync()
        {
            if (Socket is null)
            {
                return await Framing.ReadAsync(Stream);
            }

            // A request must arrive in a single receive of at most 4096 bytes, since pieces are
            // not joined here.
            var frame = new byte[4096];
            var result = await Socket.ReceiveAsync(frame, default);
            return result.CloseStatus is null ? Framing.Unprefix(frame.AsSpan(0, result.Count)).ToArray() : null;
        }
    }
}
