using Google.Protobuf;

namespace Brenkmoor.Client.Tests.Net;

/// <summary>A game with its stores and controllers started, and a scripted peer for a server.</summary>
public sealed class WiredGame : IDisposable
{
    public WiredGame(Transport transport = Transport.Tcp, string? dataDirectory = null)
    {
        Peer = new ScriptedPeer(transport);
        Game = new TestGame(dataDirectory: dataDirectory);
        Game.Platform.TrustedCertificate = Peer.Certificate;
        GameDataManager.Instance.Initialize();
        LocalizationManager.InitLocalData();
        SaveDataManager.Instance.Init();
        Network = NetworkManager.Instance;
        Network.Init(Peer.Host, Peer.Port, transport == Transport.WebSocket);
        GameController.Instance.Init();
        Data = GameController.Instance.Data;
        Notices = Hear(MessageKey.PopupMessage.ShowPopupNotice);
        Scenes = Hear(MessageKey.SceneManager.ChangeScene);
    }

    public ScriptedPeer Peer { get; }

    public TestGame Game { get; }

    public NetworkManager Network { get; }

    public GameData Data { get; }

    public List<PopupNotice.NoticeData> Notices { get; }

    public List<(string Name, bool ShowLoading)> Scenes { get; }

    public IEnumerable<string> LogLines => Game.LogLines.Select(line => line.Message);

    /// <summary>A game that is connected, with its opening requests already taken.</summary>
    public static WiredGame Connected(Transport transport = Transport.Tcp, string? dataDirectory = null)
    {
        var wired = new WiredGame(transport, dataDirectory);
        wired.Connect();
        return wired;
    }

    /// <summary>A game with an empty catalogue, logged in as user 7.</summary>
    public static WiredGame LoggedIn()
    {
        var wired = Connected();
        wired.Receive(CommandKey.DOWNLOAD_DATA_INFO, Replies.Versions());
        wired.Receive(CommandKey.LOGIN, Replies.Login());
        return wired;
    }

    /// <summary>A list that gathers the payloads of an event from now on.</summary>
    public static List<T> Hear<T>(EventKey<T> key)
    {
        List<T> heard = [];
        MessageSystem.StartListening(key, heard.Add);
        return heard;
    }

    /// <inheritdoc cref="Hear{T}"/>
    public static List<(T1, T2)> Hear<T1, T2>(EventKey<T1, T2> key)
    {
        List<(T1, T2)> heard = [];
        MessageSystem.StartListening(key, (a, b) => heard.Add((a, b)));
        return heard;
    }

    /// <inheritdoc cref="Hear{T}"/>
    public static List<(T1, T2, T3)> Hear<T1, T2, T3>(EventKey<T1, T2, T3> key)
    {
        List<(T1, T2, T3)> heard = [];
        MessageSystem.StartListening(key, (a, b, c) => heard.Add((a, b, c)));
        return heard;
    }

    /// <inheritdoc cref="Hear{T}"/>
    public static List<EventKey> Hear(EventKey key)
    {
        List<EventKey> heard = [];
        MessageSystem.StartListening(key, () => heard.Add(key));
        return heard;
    }

    /// <summary>Connects, and gives the requests that the client opens with.</summary>
    public List<XGameMessage> Connect()
    {
        Network.Connect();
        Game.RunUntil(Network.IsConnected);
        Game.Step();
        return TakeRequests();
    }

    /// <summary>The peer sends a message, and the client handles it.</summary>
    public void Receive(int command, XGameObject data) => Receive(data.ToMessage(command).ToByteArray());

    /// <inheritdoc cref="Receive(int, XGameObject)"/>
    public void Receive(byte[] body, int pieceSize = int.MaxValue)
    {
        Arrive(body, pieceSize);
        Game.Step();
    }

    /// <summary>The peer sends a message, and it waits for the client's next frame.</summary>
    public void Arrive(byte[] body, int pieceSize = int.MaxValue)
    {
        var before = Network.Socket!.ReceivedCount;
        Peer.Send(body, pieceSize);
        TestGame.WaitOutside(() => Network.Socket.ReceivedCount > before);
    }

    /// <summary>Lets the send queue drain, and gives what the peer has got since the last call.</summary>
    public List<XGameMessage> TakeRequests()
    {
        Game.RunUntil(() => !Network.HasQueuedMessages);
        TestGame.WaitOutside(() => Peer.ReceivedCount >= Network.Socket!.SentCount);
        List<XGameMessage> requests = [.. Peer.Requests];
        Peer.Requests.Clear();
        return requests;
    }

    /// <summary>Runs frames until the client has noticed what the peer did to the connection.</summary>
    public void AwaitLoss()
    {
        TestGame.WaitOutside(() =>
        {
            Game.Game.Step(0);
            return !Network.IsConnected();
        });
        Game.Step(3);
    }

    public void Dispose()
    {
        using (Peer)
        {
            Game.Dispose();
        }
    }
}
