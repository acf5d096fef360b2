/*
 * Connects to the server and turns WebSocket traffic into whole binary messages. Connect hands a
 * WebSocketConnection with its callbacks to the inherited Open; SocketConnection then runs
 * connecting, sending and closing one after another, while a separate loop keeps calling
 * ReceiveAsync. The callbacks run on the frame loop. A failed attempt, a broken connection and a
 * close by the server all reach the caller through errorCallback, and only the log tells them
 * apart.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text;

namespace Zorvi.Framework;

/// <summary>The WebSocket transport, always over TLS. The host text is the address; the port is unused.</summary>
public sealed class WebSocket(IMessageParser parser) : ISocket(parser)
{
    public override void Connect(Action<bool>? connectCallback, Action<string>? errorCallback)
    {
        Open(new WebSocketConnection($"wss://{_host}", Game.Current.Http)
        {
            Opened = () =>
            {
                Log.Info("OnWebSocketOpen");
                connectCallback?.Invoke(true);
            },
            OpenFailed = LogAndReport("OnWebSocketErrorDesc"),
            Failed = LogAndReport("OnWebSocketErrorDesc"),
            Ended = LogAndReport("OnWebSocketClosed"),
        });

        Action<string> LogAndReport(string what) => text =>
        {
            Log.Info($"{what}: {text}");
            errorCallback?.Invoke(text);
        };
    }

    public override void Disconnect()
    {
        Log.Info("Socket Close");
        if (Connection is { } connection)
        {
            // The local variable still refers to the same connection after the base call, so the
            // two log lines show its state before and after.
            Log.Info($"Disconnect 1 - _socket.IsOpen: {connection.IsOpen}");
            base.Disconnect();
            Log.Info($"Disconnect 2 - _socket.IsOpen: {connection.IsOpen}");
        }
    }

    // The handshake goes through the game's HTTP client, so certificates are checked in one place.
    private sealed class WebSocketConnection(string address, HttpMessageInvoker http) : SocketConnection
    {
        private const int ChunkSize = 4096;

        private readonly ClientWebSocket _socket = new();
        /// <summary>
        /// Reused for each message, so whatever must outlive the next read has to be copied out
        /// first. Only the read loop touches it.
        /// </summary>
        private readonly ArrayBufferWriter<byte> _message = new();

        protected override string CloseText => _socket.CloseStatusDescription ?? "";

        protected override Task ConnectAsync(CancellationToken cancellation) =>
            _socket.ConnectAsync(new Uri(address), http, cancellation);

        protected override Task SendAsync(byte[] data, CancellationToken cancellation) =>
            _socket.SendAsync(data, WebSocketMessageType.Binary, endOfMessage: true, cancellation);

        protected override async Task<byte[]?> ReceiveAsync(CancellationToken cancellation)
        {
            var type = await ReadMessageAsync(cancellation);
            while (type == WebSocketMessageType.Text)
            {
                // Text messages are only logged, and reading goes on until a binary or close
                // message. The text is decoded here rather than in the callback, which runs later,
                // when the buffer may already hold the next message.
                var text = Encoding.UTF8.GetString(_message.WrittenSpan);
                Report(() => Log.Info($"OnWebSocketMessage: {text}"));
                type = await ReadMessageAsync(cancellation);
            }

            // A close message gives null, which ends the read loop and reports CloseText through
            // Ended.
            return type == WebSocketMessageType.Binary ? _message.WrittenSpan.ToArray() : null;
        }

        protected override async Task CloseAsync(CancellationToken cancellation)
        {
            using (_socket)
            {
                // A socket that never connected or was aborted would throw on a close message, so
                // it is only disposed. CloseOutputAsync does not wait for the server's answer.
                if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                {
                    await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, cancellation);
                }
            }
        }

        private async Task<WebSocketMessageType> ReadMessageAsync(CancellationToken cancellation)
        {
            _message.ResetWrittenCount();
            // With a bound of 10,000 bytes, say, two full chunks make 8192 and leave room for
            // 1809. Filling that gives 10,001, which ends the loop and throws, while a message of
            // exactly 10,000 is returned.
            while (_message.WrittenCount <= Framing.MaxMessageSize)
            {
                // The buffer may offer far more than was asked for, and a read takes all that it is given. One byte
                // past the bound is enough to know that a message is too long.
                var room = Math.Min(ChunkSize, Framing.MaxMessageSize + 1 - _message.WrittenCount);
                var chunk = await _socket.ReceiveAsync(_message.GetMemory(room)[..room], cancellation);
                _message.Advance(chunk.Count);
                // The size is checked here too, because the one byte past the bound can arrive
                // together with the end of the message.
                if (chunk.EndOfMessage && _message.WrittenCount <= Framing.MaxMessageSize)
                {
                    return chunk.MessageType;
                }
            }

            throw new InvalidDataException("The server's message is too long.");
        }
    }
}
