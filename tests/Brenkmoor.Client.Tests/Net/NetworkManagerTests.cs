/*
 * Runs NetworkManager against a scripted peer or a bare listener, over WebSocket and plain TCP, to
 * check how connections open, fail and close and how messages are shared out over frames. Bytes
 * arrive in the background, but they are handled when a test steps the game. Tests therefore first
 * wait for arrival, with Arrive or WaitOutside, and then step frame by frame. Events and Attempt
 * turn the manager's connection events into strings, in the order they are raised, for comparing
 * with the expected list.
 */
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;

namespace Brenkmoor.Client.Tests.Net;

public sealed class NetworkManagerTests
{
    /// <summary>
    /// Has to match the text that Events builds for a disconnect, with the error first and the type
    /// second.
    /// </summary>
    private const string Lost = "disconnected NO_CONNECT NONE";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_untrusted_certificate_is_refused(bool trustsAnother)
    {
        using var wired = new WiredGame(Transport.WebSocket);
        // The peer is refused both when no certificate is trusted and when the trusted one is a
        // fresh certificate that is not the peer's.
        wired.Game.Platform.TrustedCertificate = trustsAnother ? ScriptedPeer.NewCertificate() : null;

        Assert.Equal([Lost], Attempt(wired.Game));
        // No request line means that the client gave up during the TLS handshake, before it sent
        // any HTTP.
        Assert.Null(wired.Peer.RequestLine);
    }

    [Fact]
    public void The_host_text_is_the_whole_address_and_text_messages_are_only_logged()
    {
        using var wired = new WiredGame(Transport.WebSocket);
        wired.Network.Init("elsewhere.invalid", 1, useWebSocket: false);
        wired.Connect();

        wired.Peer.SendText("hello");
        // The empty message comes after the text, so once it has been received the text has been
        // dealt with too. It is the one message that ReceivedCount counts.
        wired.Receive([]);

        Assert.Equal("GET /game HTTP/1.1", wired.Peer.RequestLine);
        Assert.Contains("OnWebSocketMessage: hello", wired.LogLines);
        Assert.Equal(1, wired.Network.Socket!.ReceivedCount);
    }

    [Theory]
    [InlineData(Transport.WebSocket, Lost)]
    [InlineData(Transport.Tcp, "connected False NO_CONNECT", Lost)]
    public void Every_refused_attempt_is_reported(Transport transport, params string[] expected)
    {
        // Disposing of the peer leaves nobody listening, so the connection is refused. TCP reports
        // a failed connect and then a disconnect, WebSocket just the disconnect.
        using var wired = new WiredGame(transport);
        wired.Peer.Dispose();

        Assert.Equal(expected, Attempt(wired.Game));
        // The second attempt must report the same again, and the two notices show that neither
        // attempt was swallowed.
        Assert.Equal(expected, Attempt(wired.Game));
        Assert.Equal(2, wired.Notices.Count);
    }

    [Fact]
    public void An_address_that_is_none_is_reported_like_any_failure()
    {
        using var game = new TestGame();
        NetworkManager.Instance.Init("", 0, useWebSocket: true);

        Assert.Equal([Lost], Attempt(game));
    }

    [Fact]
    public void An_attempt_that_gets_no_answer_times_out()
    {
        using var game = new TestGame();
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The listener takes connections into its backlog but nothing ever answers, so TCP
        // connects and the WebSocket handshake hangs until ConnectTimeout ends it.
        silent.Start();
        NetworkManager.Instance.Init($"{silent.LocalEndpoint}", 0, useWebSocket: true);
        NetworkManager.Instance.Socket!.ConnectTimeout = TimeSpan.FromMilliseconds(50);

        Assert.Equal([Lost], Attempt(game));
        Assert.Contains(game.LogLines, line => line.Message == "OnWebSocketErrorDesc: Timed out");
    }

    [Fact]
    public void Without_a_network_the_notice_says_so_and_its_button_tries_again()
    {
        using var wired = new WiredGame();
        wired.Game.Platform.IsNetworkReachable = false;

        // With no network there is a failed connect but no disconnect event, unlike a refused
        // connection over TCP.
        Assert.Equal(["connected False NO_INTERNET"], Attempt(wired.Game));
        var notice = Assert.Single(wired.Notices);
        Assert.Equal(LocalizationManager.GetString("Error_Text_No_Internet"), notice.Content);

        wired.Game.Platform.IsNetworkReachable = true;
        // Raising NoticeOK with the notice's own ID stands for a press of its button, which has to
        // start a new attempt without a further call to Connect.
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.NoticeOK, notice.ID);
        wired.Game.RunUntil(wired.Network.IsConnected);
        // The retry happens in place, with no scene loaded.
        Assert.Empty(wired.Scenes);
    }

    [Theory]
    [InlineData(Transport.WebSocket, false)]
    [InlineData(Transport.WebSocket, true)]
    [InlineData(Transport.Tcp, false)]
    [InlineData(Transport.Tcp, true)]
    public void A_close_or_a_broken_stream_is_reported_once(Transport transport, bool broken)
    {
        using var wired = WiredGame.Connected(transport);
        var events = Events();
        if (broken)
        {
            // Sixteen 0xff bytes make neither a valid WebSocket frame nor a length prefix that
            // ends, so both transports have to give up.
            wired.Peer.SendRaw([.. Enumerable.Repeat<byte>(0xff, 16)]);
        }
        else
        {
            wired.Peer.HangUp();
        }

        wired.AwaitLoss();
        // A send after the loss returns false, and neither it nor the five frames that follow may
        // report the loss a second time.
        Assert.False(wired.Network.Send(new XGameMessage()));
        wired.Game.Step(5);

        Assert.Equal([Lost], events);
    }

    [Fact]
    public void One_message_leaves_and_one_is_handled_in_a_frame()
    {
        using var wired = WiredGame.Connected();
        var toasts = WiredGame.Hear(MessageKey.PopupMessage.ReceiveToastInfo);
        // Counts are taken as differences, because connecting may already have sent something.
        var sentBefore = wired.Network.Socket!.SentCount;
        for (var i = 1; i <= 3; i++)
        {
            NetworkSender.RequestCompleteTutorialStep(i);
            // Arrive returns with the message waiting but not handled, so after the loop three
            // messages wait in each direction.
            wired.Arrive(Replies.Toast($"{i}").ToMessage(-86).ToByteArray());
        }

        for (var i = 1; i <= 3; i++)
        {
            wired.Game.Step();
            // After frame i exactly i requests have left and i toasts were heard, so sending and
            // receiving each move by one a frame and do not hold each other up.
            Assert.Equal((i, i), (wired.Network.Socket.SentCount - sentBefore, toasts.Count));
        }

        Assert.Equal([1, 2, 3], wired.TakeRequests().Select(request => request.Data.Int(93)));
    }

    [Fact]
    public void A_reply_sends_its_request_in_its_own_frame_and_what_has_arrived_is_taken_one_message_a_frame()
    {
        using var wired = WiredGame.Connected();
        var tables = WiredGame.Hear(MessageKey.DownloadData.DownloadPercent);
        var toasts = WiredGame.Hear(MessageKey.PopupMessage.ReceiveToastInfo);
        var sentBefore = wired.Network.Socket!.SentCount;
        wired.Receive(CommandKey.DOWNLOAD_DATA_INFO, Replies.Versions(1, 1, 1, 1));
        // The request for the first table leaves in the same frame that handled the version reply,
        // not one frame later.
        Assert.Equal(1, wired.Network.Socket.SentCount - sentBefore);

        // However many have arrived, and of whatever kind.
        var table = CommandKey.DOWNLOAD_DATA_INFO;
        foreach (var reply in new[]
        {
            Replies.Table(1).ToMessage(table), Replies.Table(2).ToMessage(table),
            Replies.Toast("between").ToMessage(-86), Replies.Table(3).ToMessage(table),
            Replies.Table(4).ToMessage(table),
        })
        {
            wired.Arrive(reply.ToByteArray());
        }

        List<(int Tables, int Toasts)> frames = [];
        for (var frame = 0; frame < 5; frame++)
        {
            wired.Game.Step();
            frames.Add((tables.Count, toasts.Count));
        }

        // Five messages take five frames in the order of their arrival, with the toast in the
        // third: a run of tables is not handled together, nor does the toast jump ahead.
        Assert.Equal([(1, 0), (2, 0), (2, 1), (3, 1), (4, 1)], frames);
        // The version reply accounts for the first request and the tables for the other three.
        Assert.Equal([1, 2, 3, 4], wired.TakeRequests().Select(request => request.Data.SubCommand()));
    }

    [Fact]
    public void Chat_lines_share_a_frame_but_nothing_overtakes_and_each_other_message_keeps_a_frame_of_its_own()
    {
        using var wired = WiredGame.LoggedIn();
        List<string> heard = [];
        MessageSystem.StartListening(MessageKey.Chat.ChatChannel, _ => heard.Add("chat"));
        MessageSystem.StartListening(MessageKey.PopupMessage.ReceiveToastInfo, (_, text) => heard.Add(text));
        var line = Payload.Sub(5).WithInt(62, 1).WithInt(7, 12).WithText(92, "hi").WithInt(63, 1).WithText(8, "bob")
            .ToMessage(CommandKey.CHAT);
        // The order is chat, a, chat, chat, b, c, chat, which puts chat lines before, between and
        // after other messages.
        foreach (var message in new[]
        {
            line, Replies.Toast("a").ToMessage(-86), line, line, Replies.Toast("b").ToMessage(-86),
            Replies.Toast("c").ToMessage(-86), line,
        })
        {
            wired.Arrive(message.ToByteArray());
        }

        List<string> frames = [];
        for (var frame = 0; frame < 4; frame++)
        {
            wired.Game.Step();
            frames.Add(string.Join(' ', heard));
            heard.Clear();
        }

        // A frame takes chat lines up to and including the next other message and then stops. Thus
        // a ends the first frame, b the second after two chat lines, c has the third to itself,
        // and the last line is left for the fourth.
        Assert.Equal(["chat a", "chat chat b", "c", "chat"], frames);
    }

    [Theory]
    [InlineData("pings", 2500, 0.0, 3.0)]
    [InlineData("chat lines", 2500, 0.0, 3.0)]
    [InlineData("checks", 200, 29.5, 34.0)]
    public void A_reply_that_has_arrived_behind_a_backlog_is_waited_for(string ahead, int count, double after, double by)
    {
        using var wired = WiredGame.LoggedIn();
        // Reading Instance brings the popup manager into being before BlockTouch is raised, so
        // that it is there to hear it.
        _ = PopupManager.Instance;

        // A screen that lets its block go when its reply comes, here a toast.
        MessageSystem.StartListening(
            MessageKey.PopupMessage.ReceiveToastInfo, (_, _) => MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, false));
        MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, true);
        // Some of the block's time may pass before the backlog comes. In the case of the checks
        // that is 29.5 seconds, which leaves 34.0 - 29.5 = 4.5 seconds for the reply.
        wired.Game.Run(after);

        var before = wired.Network.Socket!.ReceivedCount;
        var backlog = (ahead switch
        {
            "pings" => Payload.Sub(0).ToMessage(CommandKey.PING),
            "chat lines" => Payload.Sub(5).WithInt(62, 1).WithInt(7, 12).WithText(92, "hi").WithInt(63, 1)
                .WithText(8, "bob").ToMessage(CommandKey.CHAT),
            _ => Payload.Sub(0).ToMessage(CommandKey.CHECK),
        }).ToByteArray();
        for (var i = 0; i < count; i++)
        {
            wired.Peer.Send(backlog);
        }

        wired.Peer.Send(Replies.Toast("done").ToMessage(-86).ToByteArray());
        // Waits for more than count messages, the backlog and the toast behind it, so that
        // everything has arrived before the next frame runs.
        TestGame.WaitOutside(() => wired.Network.Socket.ReceivedCount > before + count);

        wired.Game.RunUntil(() => !PopupManager.Instance.IsBlockTouch(), by - after);
        wired.Game.Step(3);
        // Working through the backlog must not cost the connection either.
        Assert.True(wired.Network.IsConnected());
    }

    [Fact]
    public void A_shutdown_drops_what_is_unsent_but_hands_on_what_has_arrived()
    {
        using var wired = WiredGame.Connected();
        var events = Events();
        var toasts = WiredGame.Hear(MessageKey.PopupMessage.ReceiveToastInfo);
        for (var i = 0; i < 4; i++)
        {
            wired.Arrive(Replies.Toast("late").ToMessage(-86).ToByteArray());
        }

        NetworkSender.RequestLevelInfo();
        // The first shutdown decides the reported type; the second one, with NONE, adds no event.
        wired.Network.Shutdown(11, false, true, NetworkManager.DISCONNECT_TYPE.OUT_OF_PING);
        wired.Network.Shutdown(0, false, true, NetworkManager.DISCONNECT_TYPE.NONE);
        // The four toasts still come one a frame after the shutdown, so fewer than four steps
        // would be too short.
        wired.Game.Step(5);
        TestGame.WaitOutside(() => !wired.Peer.HasClient);

        Assert.Equal(["disconnected NO_CONNECT OUT_OF_PING"], events);
        Assert.Equal(4, toasts.Count);
        Assert.Empty(wired.Peer.Requests);
    }

    [Theory]
    [InlineData(Transport.WebSocket)]
    [InlineData(Transport.Tcp)]
    public void Quitting_sends_what_is_queued_before_the_connection_closes(Transport transport)
    {
        using var wired = WiredGame.Connected(transport);
        for (var i = 1; i <= 3; i++)
        {
            NetworkSender.RequestCompleteTutorialStep(i);
        }

        // No frame is stepped after the requests are queued, so disposing of the game has to send
        // all three itself, unlike Shutdown, which drops them.
        wired.Game.Game.Dispose();
        TestGame.WaitOutside(() => !wired.Peer.HasClient);

        Assert.Equal([1, 2, 3], wired.Peer.Requests.Select(request => request.Data.Int(93)));
    }

    [Theory]
    [InlineData(Transport.WebSocket, 0)]
    [InlineData(Transport.WebSocket, 1)]
    [InlineData(Transport.Tcp, 0)]
    [InlineData(Transport.Tcp, 1)]
    public void A_message_may_be_as_long_as_the_bound_and_not_a_byte_longer(Transport transport, int overBound)
    {
        using var wired = WiredGame.Connected(transport);
        var events = Events();
        var isTaken = overBound == 0;

        // The client stops reading a message that is too long, so the peer's write may never end.
        _ = Task.Run(() => wired.Peer.Send(new byte[Framing.MaxMessageSize + overBound]));
        var logged = wired.Game.TakeExceptions(() =>
        {
            // Frames have to go on during the wait, and the wait ends either when the message has
            // been received or when the connection is lost, whichever the case brings.
            TestGame.WaitOutside(() =>
            {
                wired.Game.Game.Step(0);
                return wired.Network.Socket!.ReceivedCount > 0 || !wired.Network.IsConnected();
            });

            // The count goes up as the message is posted, which the frames after it handle.
            wired.Game.Step(3);
        });

        // A message of the longest length arrives, and only the parser finds that it is none.
        Assert.Equal(isTaken ? [] : [Lost], events);
        // At the bound the zero bytes reach the parser, which throws once, and the connection
        // stays. One byte more loses the connection and nothing reaches the parser.
        Assert.Equal(isTaken, logged is [InvalidProtocolBufferException]);
    }

    [Fact]
    public void A_message_that_cannot_be_encoded_does_not_stop_the_ones_behind_it()
    {
        using var wired = WiredGame.Connected();
        // A plain string cannot be encoded, so it costs one logged exception and is dropped, while
        // the ping queued behind it still leaves.
        wired.Network.Send("no message");
        NetworkSender.Ping();

        Assert.Single(wired.Game.TakeExceptions(() => Assert.Equal(["-87"], wired.TakeRequests().Describe())));
    }

    /// <summary>
    /// Each call adds handlers that fill a list of their own, so a second attempt in the same test
    /// starts from an empty list. Call it before the action under test, as earlier events are not
    /// recorded.
    /// </summary>
    private static List<string> Events()
    {
        List<string> events = [];
        NetworkManager.Instance.OnConnected += (success, error) => events.Add($"connected {success} {error}");
        NetworkManager.Instance.OnDisconnected += (error, type) => events.Add($"disconnected {error} {type}");
        return events;
    }

    /// <summary>
    /// Subscribes before connecting so that a failure reported at once is not missed, then steps
    /// five frames for the reports that come later.
    /// </summary>
    private static List<string> Attempt(TestGame game)
    {
        var events = Events();
        NetworkManager.Instance.Connect();
        game.Step(5);
        return events;
    }
}
