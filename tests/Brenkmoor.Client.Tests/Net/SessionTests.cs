/*
 * Drives the whole client, from its socket to its scene changes, against a scripted peer. A test
 * starts a WiredGame, has the peer send replies, runs frames, and checks the requests, the events
 * heard and the stored game data. Receive sends a message and lets the client handle it, while
 * Arrive leaves it waiting, so that several can be handled together. Order matters in the replies:
 * the download info comes before the login, and data of an account counts only after it.
 */
using Google.Protobuf;

namespace Brenkmoor.Client.Tests.Net;

/// <summary>Whole sessions over real sockets.</summary>
public sealed class SessionTests
{
    public static TheoryData<Transport> Transports => [Transport.WebSocket, Transport.Tcp];

    [Theory]
    [MemberData(nameof(Transports))]
    public void A_session_runs_from_connect_through_a_silent_server_to_logout(Transport transport)
    {
        using var wired = new WiredGame(transport);
        var downloads = WiredGame.Hear(MessageKey.DownloadData.DownloadSuccess);
        Assert.Equal(["-128 29=0", "-119 29=0", "-85 29=0"], wired.Connect().Describe());

        // Two versions make the client ask for two tables, which the next two replies deliver.
        // Success is heard once for both.
        wired.Receive(-85, Replies.Versions(1, 1));
        Assert.Equal(2, wired.TakeRequests().Count);
        wired.Receive(-85, Replies.Table(1));
        // This record gives crop 5 its code name, which the plot in the garden below is looked up
        // by.
        wired.Receive(-85, Replies.Table(2, """{"id":5,"codeName":"Wheat"}"""));
        Assert.Single(downloads);

        wired.Receive(-1, Replies.Login());
        wired.Receive(-8, Replies.Map(0));
        wired.Receive(-2, Replies.Garden(Replies.Field(3, Replies.Plot(5, 600, 600))));
        Assert.Equal([("BrenkFarmScene", true)], wired.Scenes);
        Assert.Equal("Wheat", ((FieldAreaData)wired.Data.Garden.FindArea(1, 3)!).Plants[0].CodeName);

        // The peer now stays silent. After 58 seconds the client has sent two bare -87 requests
        // and shows no notice. Three seconds later it has given up, so its limit lies between the
        // two.
        wired.Game.Run(58);
        Assert.Equal(["-87", "-87"], wired.TakeRequests().Describe());
        Assert.Empty(wired.Notices);
        wired.Game.Run(3);
        // The peer notices the closed connection on a thread of its own, so this waits in real
        // time instead of running frames.
        TestGame.WaitOutside(() => !wired.Peer.HasClient);
        Assert.Empty(wired.Peer.Requests);
        var notice = Assert.Single(wired.Notices);
        Assert.Equal((GameConstants.PopupID.DISCONNECT, "The server stopped answering. Please try again."), (notice.ID, notice.Content));

        // Confirming the notice leads back to the login scene, from where the client can connect
        // again with its three opening requests.
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.NoticeOK, notice.ID);
        Assert.Equal(("NewLoginScene", false), wired.Scenes[^1]);
        Assert.Equal(3, wired.Connect().Count);
        wired.Receive(-1, Replies.Login());
        // Leaves only the scene change of the logout for the check below.
        wired.Scenes.Clear();

        MessageSystem.TriggerEvent(MessageKey.GameController.Logout);
        wired.Game.Run(0.6);
        TestGame.WaitOutside(() => !wired.Peer.HasClient);
        Assert.False(wired.Data.IsLogin);
        Assert.Equal([("NewLoginScene", false)], wired.Scenes);
        // Still the notice from the silent server: a logout that the player asks for closes the
        // connection without one.
        Assert.Single(wired.Notices);
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void A_message_that_comes_in_pieces_arrives_whole(Transport transport)
    {
        using var wired = WiredGame.Connected(transport);
        var toasts = WiredGame.Hear(MessageKey.PopupMessage.ReceiveToastInfo);
        // Each "ơ" takes two bytes in UTF-8, so a cut can fall inside a character. The text has
        // 14,890 digits and 4,000 such letters, 22,890 bytes in all, which makes five pieces of at
        // most 5,000.
        var text = string.Concat(Enumerable.Range(0, 4000).Select(i => $"{i}ơ"));

        // One byte per piece also splits whatever stands before the body, such as the length
        // prefix over TCP. The text is kept short because each byte is a send of its own.
        wired.Receive(Replies.Toast(text[..200]).ToMessage(-86).ToByteArray(), pieceSize: 1);
        wired.Receive(Replies.Toast(text).ToMessage(-86).ToByteArray(), pieceSize: 5000);

        Assert.Equal([(ToastPosition.Bot, text[..200]), (ToastPosition.Bot, text)], toasts);
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void Each_bad_message_is_logged_and_dropped_and_the_next_good_one_is_handled(Transport transport)
    {
        using var wired = WiredGame.Connected(transport);
        var toasts = WiredGame.Hear(MessageKey.PopupMessage.ReceiveToastInfo);
        void EachIsLoggedAndDropped(IEnumerable<byte[]> messages)
        {
            foreach (var (index, bad) in messages.Index())
            {
                // Exactly one exception must be logged, either because the bytes don't parse or
                // because a key is missing. Any other type, or a second one, fails the test with
                // the index of the message.
                var logged = wired.Game.TakeExceptions(() => wired.Receive(bad));
                Assert.True(logged is [InvalidProtocolBufferException or KeyNotFoundException],
                    $"Message {index} logged: {string.Join('\n', logged)}");

                // A good message right after the bad one shows that the connection is still up and
                // the reader has not lost its place in the stream.
                wired.Receive(-86, Replies.Toast($"after {index}"));
                Assert.Equal($"after {index}", Assert.Single(toasts).Item2);
                toasts.Clear();
            }
        }

        // The fixed seed gives the same messages on each run, so an index in a failure can be
        // reproduced.
        EachIsLoggedAndDropped(BadMessages(new Random(20260302)));
        Assert.False(wired.Data.IsLogin);

        // What speaks of an account is read only once someone is logged in.
        wired.Receive(CommandKey.DOWNLOAD_DATA_INFO, Replies.Versions());
        wired.Receive(CommandKey.LOGIN, Replies.Login());
        // Each of these is sent without data. Now that a user is logged in, its handler does read
        // the payload, and so fails on a missing key.
        int[] commands = [-1, -2, -3, -4, -6, -7, -9, -11, -13, -14, -16, -28, -39, -66, -83, -85, -86, -121, -124];
        EachIsLoggedAndDropped(commands.Select(command => new XGameMessage { Cmd = command }.ToByteArray()));
        Assert.Empty(wired.Notices);
    }

    [Theory]
    [InlineData(false, "a name past the bounds")]
    [InlineData(true, "a name past the bounds")]
    [InlineData(true, "no level")]
    public void A_login_reply_that_cant_be_read_logs_nobody_in_and_the_form_says_so(bool afterLogout, string fault)
    {
        using var wired = WiredGame.Connected();
        var fails = WiredGame.Hear(MessageKey.Login.Fail);
        wired.Receive(CommandKey.DOWNLOAD_DATA_INFO, Replies.Versions());
        // Leaves traces of user 7 behind, such as a farm name and a garden with one land. If the
        // logout or the failed login kept them, the checks for an empty game would show it.
        if (afterLogout)
        {
            wired.Receive(CommandKey.LOGIN, Replies.Login(7));
            wired.Receive(CommandKey.CHANGE_MAP, Replies.Map(0));
            wired.Receive(CommandKey.GET_GARDEN_DATA, Replies.Garden(Replies.Area(3, 2)));
            MessageSystem.TriggerEvent(MessageKey.GameController.Logout);
            wired.Game.Run(0.6);
            wired.Connect();
            wired.Receive(CommandKey.DOWNLOAD_DATA_INFO, Replies.Versions());
        }

        // The login scene sends a login for user 8, whose reply comes with the account's first pushes.
        wired.Scenes.Clear();
        GameController.Instance.AwaitLogin();
        var reply = Replies.Login(8);
        if (fault == "no level")
        {
            reply.MapInt.Remove(10);
        }
        else
        {
            // One character over the limit is enough to have the whole reply refused.
            reply.MapString[8] = new string('a', PayloadLimits.LongestText + 1);
        }

        // The three messages are left waiting and then handled in one go, so the map and the
        // garden are already there when the login fails. Only the login logs an exception: the two
        // pushes are passed over quietly, and neither a scene nor a land comes of them.
        wired.Arrive(reply.ToMessage(CommandKey.LOGIN).ToByteArray());
        wired.Arrive(Replies.Map(0).ToMessage(CommandKey.CHANGE_MAP).ToByteArray());
        wired.Arrive(Replies.Garden(Replies.Area(4, 2)).ToMessage(CommandKey.GET_GARDEN_DATA).ToByteArray());
        Assert.Single(wired.Game.TakeExceptions(() => wired.Game.Step(4)));

        Assert.Equal([LocalizationManager.GetString(LocalizeKey.Login_Text_Login_Incomplete)], fails);
        Assert.Equal((false, null, "", 0), (wired.Data.IsLogin, wired.Data.MainPlayer, wired.Data.FarmName,
            wired.Data.Garden.Lands.Count));
        Assert.Empty(wired.Scenes);

        // The server may count that connection as logged in, so a new one is opened for the next try.
        wired.Game.RunUntil(() => !wired.Network.IsConnected(), seconds: 1);
        wired.Game.RunUntil(wired.Network.IsConnected, seconds: 5);
        // One more step after the connection is up lets the client queue its opening requests, as
        // in WiredGame.Connect.
        wired.Game.Step();
        Assert.Equal(["-128 29=0", "-119 29=0", "-85 29=0"], wired.TakeRequests().Describe());
        wired.Receive(CommandKey.DOWNLOAD_DATA_INFO, Replies.Versions());
        GameController.Instance.AwaitLogin();
        wired.Receive(CommandKey.LOGIN, Replies.Login(8));
        Assert.Equal((true, 8), (wired.Data.IsLogin, wired.Data.MainPlayer.UserID));
        Assert.Empty(wired.Notices);
    }

    [Fact]
    public void What_comes_for_an_account_before_its_login_reply_is_nobodys_and_the_login_goes_on()
    {
        using var wired = WiredGame.Connected();
        var fails = WiredGame.Hear(MessageKey.Login.Fail);
        wired.Receive(CommandKey.DOWNLOAD_DATA_INFO, Replies.Versions());
        GameController.Instance.AwaitLogin();

        // This garden comes too early and is dropped for good, so the land count is still 0 after
        // the login. The map comes after the reply and does open the farm scene.
        wired.Receive(CommandKey.GET_GARDEN_DATA, Replies.Garden(Replies.Area(4, 2)));
        wired.Receive(CommandKey.LOGIN, Replies.Login(8));
        wired.Receive(CommandKey.CHANGE_MAP, Replies.Map(0));

        Assert.Equal((true, 8, 0), (wired.Data.IsLogin, wired.Data.MainUserID, wired.Data.Garden.Lands.Count));
        Assert.Equal([("BrenkFarmScene", true)], wired.Scenes);
        Assert.Empty(fails);
        Assert.True(wired.Network.IsConnected());
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void No_log_line_holds_a_secret(Transport transport)
    {
        const string password = "Tr0ub4dor&3";
        const string code = "918273";
        using var wired = WiredGame.Connected(transport);
        // The requests carry this digest in place of the password, so the log must hold neither of
        // them.
        var digest = password.ToMD5();
        var deviceID = wired.Game.Platform.DeviceId;
        var registration = new RegisterData { Username = "ada", Password = digest };
        void SendSecrets()
        {
            NetworkSender.RequestRegisterAccount(registration);
            NetworkSender.RequestResendVerificationCode(registration);
            NetworkSender.RequestConfirmVerificationCode(registration, code);
            NetworkSender.LoginWithUserNamePassWord("ada", digest, deviceID, 2, "1", "b", "", "", "en");
        }

        // A server that echoes requests makes their handlers fail with the secrets in hand.
        SendSecrets();
        var requests = wired.TakeRequests();
        // Each request goes back to the client as if it were a reply. Four exceptions, one per
        // request, show that every handler did fail with the data at hand.
        Assert.Equal(4, wired.Game.TakeExceptions(() => requests.ForEach(r => wired.Receive(r.Cmd, r.Data))).Count);
        wired.Receive(-3, new XGameObject().WithText(5, $"Your code: {code}"));
        wired.Receive(-1, Replies.Login().WithText(99, digest).WithText(98, deviceID));
        wired.Peer.HangUp();
        wired.AwaitLoss();
        // Sent once more without a connection, because a request that can't go out takes another
        // path and may log there.
        SendSecrets();

        // Exception texts are searched along with the messages, since an exception may quote the
        // data it failed on.
        var log = string.Join('\n', wired.Game.LogLines.Select(line => $"{line.Message} {line.Exception}"));
        Assert.All([password, digest, code, deviceID], secret => Assert.DoesNotContain(secret, log));
    }

    private static IEnumerable<byte[]> BadMessages(Random random)
    {
        // Cut anywhere after the command: an empty payload lacks keys, and a short one does not parse.
        var login = Replies.Login().ToMessage(-1).ToByteArray();
        for (var i = 0; i < 40; i++)
        {
            // The command fills the first 11 bytes, a tag and a negative number in ten bytes. The
            // upper bound is exclusive, so the login is never whole.
            yield return login[..random.Next(11, login.Length)];
            var noise = new byte[random.Next(32, 400)];
            random.NextBytes(noise);
            yield return noise;
        }

        // Both depths are beyond the parser's default recursion limit, so it has to throw an
        // exception instead of running out of stack.
        yield return Nested(depth: 200);
        yield return Nested(depth: 5000);

        // Before a login, only what a server may say to anyone is read.
        int[] commands = [-1, -3, -9, -14, -39, -83, -85, -86];
        foreach (var command in commands)
        {
            yield return new XGameMessage { Cmd = command }.ToByteArray();
        }
    }

    // Written by hand, because the encoder would overflow its own stack.
    private static byte[] Nested(int depth)
    {
        // Built from the inside out: each round wraps the payload so far in a list and puts that
        // under key 44, where a garden's land keeps its areas.
        byte[] data = [];
        for (var i = 0; i < depth; i++)
        {
            byte[] list = [0x0a, .. Framing.Prefix(data)];
            data = [0xfa, 0x01, .. Framing.Prefix([0x08, 44, 0x12, .. Framing.Prefix(list)])];
        }

        return [0x1a, .. Framing.Prefix(data)];
    }
}
