/*
 * Carries messages over TCP by giving the base class a TcpConnection and passing its events on to
 * the caller's callbacks. Init comes before Connect, because it resolves the endpoint that Connect
 * uses. The outcome of opening goes to connectCallback as true or false, while Failed and Ended
 * pass their text to errorCallback.
 */
using System.Net;
using System.Net.Sockets;

namespace Zorvi.Framework;

/// <summary>The plain TCP transport. On it the server's messages are length-prefixed like the client's.</summary>
public sealed class BasicSocket(IMessageParser parser) : ISocket(parser)
{
    /// <summary>
    /// Null until Init has resolved the host; an attempt made before that fails with HostNotFound
    /// in ConnectAsync.
    /// </summary>
    private IPEndPoint? _hostEP;

    /// <exception cref="SocketException">The host's name cannot be resolved.</exception>
    public override void Init(string host, int port)
    {
        base.Init(host, port);
        // Looks the name up on the calling thread and takes the first address, which reconnects
        // reuse until the next Init.
        _hostEP = new IPEndPoint(Dns.GetHostAddresses(host)[0], port);
    }

    /// <summary>
    /// Each attempt gets a new TcpConnection, since a disposed TcpClient can't connect again.
    /// </summary>
    public override void Connect(Action<bool>? connectCallback, Action<string>? errorCallback) =>
        Open(new TcpConnection(_hostEP)
        {
            Opened = () =>
            {
                Log.Error($"=============Reconnect Socket is {IsConnected()}");
                connectCallback?.Invoke(true);
            },
            OpenFailed = text =>
            {
                Log.Info(text);
                connectCallback?.Invoke(false);
            },
            Failed = text =>
            {
                Log.Info(text);
                errorCallback?.Invoke(text);
            },
            Ended = text => errorCallback?.Invoke(text),
        });

    private sealed class TcpConnection(IPEndPoint? endPoint) : SocketConnection
    {
        /// <summary>
        /// NoDelay sends small messages at once, without waiting to join them with later ones.
        /// </summary>
        private readonly TcpClient _client = new() { NoDelay = true };

        protected override Task ConnectAsync(CancellationToken cancellation) =>
            _client.ConnectAsync(endPoint ?? throw new SocketException((int)SocketError.HostNotFound), cancellation)
                .AsTask();

        protected override Task SendAsync(byte[] data, CancellationToken cancellation) =>
            _client.GetStream().WriteAsync(data, cancellation).AsTask();

        protected override Task<byte[]?> ReceiveAsync(CancellationToken cancellation) =>
            Framing.ReadAsync(_client.GetStream(), cancellation);

        // Disposing shuts the socket down in both directions first.
        protected override Task CloseAsync(CancellationToken cancellation)
        {
            _client.Dispose();
            return Task.CompletedTask;
        }
    }
}
