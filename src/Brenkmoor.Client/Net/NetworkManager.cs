namespace Brenkmoor.Client.Net;

/// <summary>
/// The one connection to the game server. At most one message leaves and one is handled in a frame, which spreads the
/// work of a burst over several frames; only messages that open nothing, such as pings, are taken many to a frame.
/// </summary>
public sealed class NetworkManager : MonoSingleton<NetworkManager>
{
    /// <summary>How long the player is made to wait for an answer before the game gives up on the server.</summary>
    public const int PatienceMs = 30_000;

    private const int SendIntervalMs = 10;

    /// <summary>
    /// How many messages that open nothing a frame takes before the next one. A server may ping or chat faster than
    /// the frames come, and a backlog of them must not hold up a reply for long.
    /// </summary>
    private const int MostQuietMessagesAFrame = 100;

    /// <summary>A server that is this far ahead of the game would fill the memory, and is dropped.</summary>
    private const int MostWaitingMessages = 20_000;

    /// <inheritdoc cref="MostWaitingMessages"/>
    private const int MostWaitingBytes = 4 * Framing.MaxMessageSize;

    private readonly IMessageParser _messageParser = new ProtobufParser();
    private Queue<object>? _dataSendQueue;
    private Queue<Received>? mReceiveQueue;
    private int _waitingBytes;

    /// <summary>Messages that have arrived since the start of the run.</summary>
    private long _arrivedCount;
    private bool mIsSendThreadRunning;
    private bool shutdownComplete;
    private ConnectInfo? notifyConnected;

    public enum DISCONNECT_ERROR
    {
        NO_RESPONSE,
        NO_INTERNET,
        NO_ERROR,
        NO_CONNECT,
    }

    public enum DISCONNECT_TYPE
    {
        NONE,
        OUT_OF_PING,
    }

    /// <summary>Raised with each received <see cref="XGameMessage"/>.</summary>
    public event Action<object>? OnResponse;

    /// <summary>The outcome of an attempt, unless the transport reported it as a close or an error.</summary>
    public event Action<bool, DISCONNECT_ERROR>? OnConnected;

    public event Action<DISCONNECT_ERROR, DISCONNECT_TYPE>? OnDisconnected;

    /// <summary>Raised for each received message that could not be read, once it has been logged and dropped.</summary>
    public event Action? OnUnreadable;

    /// <summary>The transport that <see cref="Init"/> chose.</summary>
    public ISocket? Socket { get; private set; }

    /// <summary>Whether messages are still waiting for their frame, in either direction.</summary>
    public bool HasQueuedMessages => (mIsSendThreadRunning && _dataSendQueue?.Count > 0) || mReceiveQueue?.Count > 0;

    private static bool HasNetwork => Game.Platform.IsNetworkReachable;

    /// <summary>Chooses the server and the transport for the whole run; later calls do nothing.</summary>
    public void Init(string host, int port, bool useWebSocket)
    {
        if (Socket is not null)
        {
            return;
        }

        Socket = useWebSocket ? new WebSocket(_messageParser) : new BasicSocket(_messageParser);
        try
        {
            Socket.Init(host, port);
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    public bool IsConnected() => Socket?.IsConnected() ?? false;

    public void Connect()
    {
        var socket = Socket ?? throw new InvalidOperationException($"Call {nameof(Init)} before {nameof(Connect)}.");
        if (!HasNetwork)
        {
            Log.Warning("Check connect false");
            notifyConnected = new ConnectInfo(false, "Fail", DISCONNECT_ERROR.NO_INTERNET);
            return;
        }

        Log.Warning($"Check connect is {IsConnected()}");
        if (!IsConnected())
        {
            shutdownComplete = false;
            socket.Connect(
                isOpen => OnAttemptEnded(socket, isOpen),
                _ => Shutdown(ShutdownReason.TransportClosed, false, true, DISCONNECT_TYPE.NONE));
        }
    }

    /// <summary>Queues a message, or starts a shutdown and returns false if the connection is not open.</summary>
    public bool Send(object buffer)
    {
        if (!HasNetwork || !IsConnected())
        {
            Shutdown(ShutdownReason.SendWhileOffline, false, true, DISCONNECT_TYPE.NONE);
        }

        if (!IsConnected() || _dataSendQueue is null)
        {
            return false;
        }

        _dataSendQueue.Enqueue(buffer);
        return true;
    }

    public bool SendPing(object buffer) => Send(buffer);

    /// <summary>
    /// Closes the connection over the next two frames. Only the first call after an attempt acts. What has already
    /// been received is still handed on.
    /// </summary>
    public void Shutdown(int indexShutdown, bool isReconnect, bool notifyDisconnect, DISCONNECT_TYPE disconnectType)
    {
        Log.Info($"Shutting down {indexShutdown}");
        if (!shutdownComplete)
        {
            shutdownComplete = true;
            _dataSendQueue?.Clear();
            DelayNotifyDisconnectAsync(notifyDisconnect, disconnectType).Forget();
        }
    }

    /// <summary>Ends a connection on which an answer that the game can't do without is overdue.</summary>
    public void GiveUp() => Shutdown(ShutdownReason.Unanswered, false, true, DISCONNECT_TYPE.OUT_OF_PING);

    /// <summary>
    /// Gives up once what has arrived by now has been handled, unless that settled the wait. A reply counts from when it
    /// came, so one that waits in the queue behind a backlog is not taken for a silent server.
    /// </summary>
    public void GiveUpUnless(Func<bool> isSettled) => GiveUpUnlessAsync(isSettled).Forget();

    protected override void OnUpdate()
    {
        if (notifyConnected is { } outcome)
        {
            notifyConnected = null;
            Log.Error("Notify connect completed");
            OnConnected?.Invoke(outcome.IsConnected, outcome.errorDis);
        }

        // In order: any number of messages that open nothing, up to the bound, and then at most one other.
        for (var quiet = 0; quiet < MostQuietMessagesAFrame && mReceiveQueue?.TryDequeue(out var received) == true;)
        {
            _waitingBytes -= received.Size;

            // A bad message is logged and dropped.
            if (received.Fault is { } fault)
            {
                Log.Exception(fault);
                Log.Guard(OnUnreadable);
            }
            else
            {
                Log.Guard((Self: this, received.Message), static each => each.Self.OnResponse?.Invoke(each.Message!));
            }

            if (!OpensNothing(received.Message))
            {
                break;
            }

            quiet++;
        }
    }

    /// <summary>
    /// Hands what is still queued to the connection before it closes, as the game has already shown what those requests
    /// change, and the next start would otherwise find it undone. The connection gives them a moment to leave.
    /// </summary>
    protected override void OnQuit()
    {
        if (mIsSendThreadRunning && _dataSendQueue is { } queue && Socket is { } socket)
        {
            while (queue.TryDequeue(out var message))
            {
                SendNow(socket, message);
            }
        }

        Shutdown(ShutdownReason.Quit, false, true, DISCONNECT_TYPE.NONE);
    }

    protected override void OnDestroyed()
    {
        mIsSendThreadRunning = false;
        Socket?.Disconnect();
    }

    /// <summary>
    /// Whether handling a message shows, asks or changes no more than a line of data: a ping, or another player's chat
    /// line. Everything else keeps its frame, for the screens and requests that it may lead to.
    /// </summary>
    private static bool OpensNothing(object? message) => message switch
    {
        XGameMessage { Cmd: CommandKey.PING } => true,
        XGameMessage { Cmd: CommandKey.CHAT, Data: { } data } => data.MapInt.TryGetValue(DataKey.INT_SUB_CMD, out var sub)
            && sub is CommandKey.CHAT_SUB.CHAT or CommandKey.CHAT_SUB.CHAT_PRIVATE
            && data.MapInt.TryGetValue(DataKey.INT_TYPE, out var type) && type != 0,
        _ => false,
    };

    private async Task GiveUpUnlessAsync(Func<bool> isSettled)
    {
        var (queue, arrived) = (mReceiveQueue, _arrivedCount);
        await Until(() => queue is null || queue != mReceiveQueue || _arrivedCount - queue.Count >= arrived);

        // A new connection has nothing to do with what the old one left unanswered.
        if (queue == mReceiveQueue && !isSettled())
        {
            GiveUp();
        }
    }

    private void OnAttemptEnded(ISocket socket, bool isOpen)
    {
        var now = Game.Clock.GetLocalNow();
        if (!isOpen)
        {
            Log.Error($"==========Connected Fail time {now.Minute} second {now.Second}");
            notifyConnected = new ConnectInfo(false, "Fail", DISCONNECT_ERROR.NO_CONNECT);
            Shutdown(ShutdownReason.OpenFailed, false, true, DISCONNECT_TYPE.NONE);
            return;
        }

        _dataSendQueue = [];
        (mReceiveQueue, _waitingBytes) = ([], 0);
        mIsSendThreadRunning = true;
        SendLoopAsync(socket, _dataSendQueue).Forget();
        socket.ReceiveMessage = OnReceived;
        Log.Error($"==========Connected completed time {now.Minute} second {now.Second}");
        notifyConnected = new ConnectInfo(socket.IsConnected(), "Success", DISCONNECT_ERROR.NO_ERROR);
    }

    private void OnReceived(Received received)
    {
        mReceiveQueue!.Enqueue(received);
        _arrivedCount++;
        _waitingBytes += received.Size;
        if (mReceiveQueue.Count > MostWaitingMessages || _waitingBytes > MostWaitingBytes)
        {
            (mReceiveQueue, _waitingBytes) = ([], 0);
            Socket!.ReceiveMessage = null;
            Shutdown(ShutdownReason.Flooded, false, true, DISCONNECT_TYPE.NONE);
        }
    }

    private async Task SendLoopAsync(ISocket socket, Queue<object> queue)
    {
        // A new connection brings its own queue and loop.
        while (mIsSendThreadRunning && queue == _dataSendQueue)
        {
            if (queue.TryDequeue(out var message))
            {
                SendNow(socket, message);
            }

            // A check comes after the updates of its frame, so that what they queued, such as the request that a
            // reply leads to, leaves in that frame rather than the next.
            await Delay(SendIntervalMs);
            await EndOfFrame();
        }
    }

    /// <summary>Encodes a message and hands it to the transport. One that can't be encoded is logged and dropped.</summary>
    private void SendNow(ISocket socket, object message) => Log.Guard(
        (Socket: socket, Parser: _messageParser, Message: message),
        static next => next.Socket.Send(next.Parser.ToByteArray(next.Message)));

    private async Task DelayNotifyDisconnectAsync(bool notifyDisconnect, DISCONNECT_TYPE disconnectType)
    {
        Log.Info("DelayNotifyDisconnect");
        mIsSendThreadRunning = false;
        await NextFrame();

        // A Connect in the meantime has replaced the connection, and the new one must live.
        if (shutdownComplete)
        {
            Socket?.Disconnect();
        }

        await NextFrame();
        mIsSendThreadRunning &= !shutdownComplete;
        if (notifyDisconnect)
        {
            OnDisconnected?.Invoke(DISCONNECT_ERROR.NO_CONNECT, disconnectType);
        }
    }

    private sealed record ConnectInfo(bool IsConnected, string Mgs, DISCONNECT_ERROR errorDis);
}
