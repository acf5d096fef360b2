/*
 * Drives a server over a secure web socket with raw frames, so that a test decides byte for byte
 * what goes out and sees just what comes back. Frame and Login build frames; AskAsync sends one
 * and then drains, which means sending a ping and gathering messages, in the order of arrival,
 * until the ping is answered. Asks on one client must follow one another, since they all read from
 * the same socket and an overlapping one would take messages meant for the other.
 */
using System.Net.WebSockets;
using Brenkmoor.LocalServer.Storage;
using Google.Protobuf;

namespace Brenkmoor.LocalServer.Tests.Support;

/// <summary>What came back for one request, in order.</summary>
internal sealed class Answers : List<XGameMessage>
{
    public IEnumerable<XGameObject> Of(int command, int? sub = null) => this
        .Where(message => message.Cmd == command && (sub is null || message.Data.SubCommand() == sub))
        .Select(message => message.Data);

    /// <summary>
    /// Fails the test on a second match as well as on none, so it also guards against a request
    /// that is answered twice.
    /// </summary>
    public XGameObject One(int command, int? sub = null) => Assert.Single(Of(command, sub));
}

/// <summary>A bare client that sends whatever it is given.</summary>
internal sealed class WireClient(ClientWebSocket socket) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static async Task<WireClient> ConnectAsync(Uri configUrl, string certificatePath)
    {
        var socket = new ClientWebSocket();
        using var http = new HttpMessageInvoker(TestServer.Trusting(certificatePath));
        await socket.ConnectAsync(new Uri($"wss://{configUrl.Authority}/game"), http, default);
        return new WireClient(socket);
    }

    public static byte[] Frame(int command, XGameObject payload) =>
        Framing.Prefix(payload.ToMessage(command).ToByteArray());

    public static byte[] Login(string name, string password = TestServer.Password, string language = "en") =>
        Frame(CommandKey.LOGIN, new XGameObject()
            .WithText(DataKey.STR_NAME, name)
            .WithText(DataKey.STR_PASS, Secret.DigestOf(password))
            .WithText(DataKey.STR_CODE, language));

    public Task<Answers> LogInAsync(string name, string password = TestServer.Password, string language = "en") =>
        AskAsync(Login(name, password, language));

    public Task<Answers> AskAsync(int command, XGameObject payload) => AskAsync(Frame(command, payload));

    /// <summary>
    /// Messages that were pushed earlier and not yet read come first in the result, so a test that
    /// cares only about this request should drain beforehand.
    /// </summary>
    public async Task<Answers> AskAsync(byte[] frame)
    {
        await SendAsync(frame);
        return await DrainAsync();
    }

    /// <summary>Everything that the server has sent so far: its answer to a ping marks the end.</summary>
    public async Task<Answers> DrainAsync()
    {
        await SendAsync(Frame(CommandKey.PING, new XGameObject()));
        var answers = new Answers();
        while (await ReceiveAsync() is { Cmd: not CommandKey.PING } message)
        {
            answers.Add(message);
        }

        return answers;
    }

    public void Dispose() => socket.Dispose();

    public Task SendAsync(byte[] frame) => socket.SendAsync(frame, WebSocketMessageType.Binary, true, default);

    public async Task<XGameMessage> ReceiveAsync()
    {
        // The limit of 60 seconds covers the whole message, not each piece. A server that stays
        // silent thus ends the test with a cancellation instead of hanging it.
        using var patience = new CancellationTokenSource(Patience);
        using var bytes = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            var piece = await socket.ReceiveAsync(buffer, patience.Token);
            if (piece.MessageType == WebSocketMessageType.Close)
            {
                throw new WebSocketException($"The server closed the connection: {piece.CloseStatus}.");
            }

            // A message larger than the 16 KB buffer arrives in several pieces, and only the
            // joined bytes can be parsed.
            bytes.Write(buffer, 0, piece.Count);
            if (piece.EndOfMessage)
            {
                return XGameMessage.Parser.ParseFrom(bytes.ToArray());
            }
        }
    }
}
