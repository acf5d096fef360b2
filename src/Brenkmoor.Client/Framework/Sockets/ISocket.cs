namespace Zorvi.Framework;

/// <summary>
/// Carries whole messages to and from the server. What arrives is parsed on the connection's own thread, so that the
/// frame loop only handles it. Every callback arrives on the frame loop.
/// </summary>
public abstract class ISocket(IMessageParser parser)
{
    protected string _host = "";
    protected int _port;

    public Action<Received>? ReceiveMessage { get; set; }

    /// <summary>How long, in real time, an attempt to connect may take.</summary>
    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>Whether the line is up at this instant. <see cref="IsConnected"/> learns of it a frame later.</summary>
    public bool IsLive => Connection is { IsLive: true };

    /// <summary>Messages given to the current connection. Any thread may read this.</summary>
    public int SentCount => Connection?.SentCount ?? 0;

    /// <summary>Messages that the current connection has posted to the frame loop. Any thread may read this.</summary>
    public int ReceivedCount => Connection?.ReceivedCount ?? 0;

    private protected SocketConnection? Connection
    {
        get => Volatile.Read(ref field);
        private set => Volatile.Write(ref field, value);
    }

    public virtual void Init(string host, int port)
    {
        _host = host;
        _port = port;
    }

    public abstract void Connect(Action<bool>? connectCallback, Action<string>? errorCallback);

    public bool IsConnected() => Connection is { IsOpen: true };

    public void Send(byte[] data) => Connection?.Send(data);

    /// <summary>Parses a message as it came from the server. Parsing touches nothing of the game, so any thread may.</summary>
    public Received Read(byte[] data)
    {
        try
        {
            return new(data.Length, parser.Parse(data), null);
        }
        catch (Exception exception)
        {
            return new(data.Length, null, exception);
        }
    }

    /// <summary>Reads nothing: both transports push what they receive to <see cref="ReceiveMessage"/>.</summary>
    public virtual bool SafeReceive(ref byte[] data, out int size, int byteToRead, Action<int, int>? OnShutDownCallback)
    {
        size = 0;
        return true;
    }

    public virtual bool CheckStatus() => IsConnected();

    /// <summary>Closes the connection. None of its callbacks is called after this.</summary>
    public virtual void Disconnect()
    {
        Connection?.Close();
        Connection = null;
    }

    /// <summary>Opens <paramref name="connection"/> in place of the previous one.</summary>
    private protected void Open(SocketConnection connection)
    {
        Connection?.Close();
        Connection = connection;
        connection.Open(ConnectTimeout, Read, received => ReceiveMessage?.Invoke(received));
    }
}
