namespace Zorvi.Framework;

/// <summary>
/// One connection of a transport, from the attempt to the close. It works off the frame loop, and reports back on it
/// in the order in which things happened.
/// </summary>
internal abstract class SocketConnection
{
    private static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(1);

    private readonly Game _game = Game.Current;
    private readonly CancellationTokenSource _lifetime = new();
    private Task _lastOperation = Task.CompletedTask;
    private volatile bool _closed;
    private volatile bool _isReading;
    private int _sentCount;
    private int _receivedCount;

    public required Action Opened { get; init; }

    public required Action<string> OpenFailed { get; init; }

    /// <summary>The server closed the connection.</summary>
    public required Action<string> Ended { get; init; }

    /// <summary>An open connection broke.</summary>
    public required Action<string> Failed { get; init; }

    public bool IsOpen { get; private set; }

    public bool IsLive => _isReading && !_closed;

    public int SentCount => Volatile.Read(ref _sentCount);

    public int ReceivedCount => Volatile.Read(ref _receivedCount);

    /// <summary>The server's reason for closing, if it gave one.</summary>
    protected virtual string CloseText => "";

    /// <param name="read">Turns each message into what the frame loop is handed. It runs on the reading thread.</param>
    public void Open(TimeSpan timeout, Func<byte[], Received> read, Action<Received> received) =>
        Enqueue(timeout, OpenFailed, async cancellation =>
        {
            await ConnectAsync(cancellation);
            _isReading = true;
            Report(() =>
            {
                IsOpen = true;
                Opened();
            });

            // Reading lasts as long as the connection, so it is not background work that anyone could wait for.
            _ = ReadAllAsync(read, received);
        });

    public void Send(byte[] data)
    {
        if (IsOpen)
        {
            Interlocked.Increment(ref _sentCount);
            Enqueue(SendTimeout, Failed, cancellation => SendAsync(data, cancellation));
        }
    }

    public void Close()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;

        // What was already sent gets a moment to leave; an attempt to connect is given up at once.
        _lifetime.CancelAfter(IsOpen ? CloseTimeout : TimeSpan.Zero);
        IsOpen = false;
        Enqueue(CloseTimeout, Failed, CloseAsync);
    }

    protected abstract Task ConnectAsync(CancellationToken cancellation);

    protected abstract Task SendAsync(byte[] data, CancellationToken cancellation);

    /// <summary>The next whole message, or null once the server has closed the connection.</summary>
    protected abstract Task<byte[]?> ReceiveAsync(CancellationToken cancellation);

    /// <summary>Says goodbye where that is still possible, and releases the socket in any case.</summary>
    protected abstract Task CloseAsync(CancellationToken cancellation);

    /// <summary>Runs a callback on the frame loop, unless the connection has been closed by then.</summary>
    protected void Report(Action callback) => _game.Post(() =>
    {
        if (!_closed)
        {
            callback();
        }
    });

    private void ReportEnd(Action<string> callback, string text) => Report(() =>
    {
        Close();
        callback(text);
    });

    // Operations run one after the other, without needing a frame in between.
    private void Enqueue(TimeSpan timeout, Action<string> failed, Func<CancellationToken, Task> operation)
    {
        var previous = _lastOperation;
        var finished = new TaskCompletionSource();
        _lastOperation = finished.Task;
        _game.Background.Run(async () =>
        {
            await previous;
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_lifetime.Token);
            deadline.CancelAfter(timeout);
            try
            {
                await operation(deadline.Token);
            }
            catch (Exception exception)
            {
                ReportEnd(failed, deadline.IsCancellationRequested ? "Timed out" : Describe(exception));
            }

            finished.SetResult();
        });
    }

    private async Task ReadAllAsync(Func<byte[], Received> read, Action<Received> received)
    {
        try
        {
            while (await ReceiveAsync(_lifetime.Token) is { } data)
            {
                var message = read(data);
                Report(() => received(message));
                Interlocked.Increment(ref _receivedCount);
            }

            ReportEnd(Ended, CloseText);
        }
        catch (Exception exception)
        {
            ReportEnd(Failed, Describe(exception));
        }

        _isReading = false;
    }

    // The outer exceptions only say "unable to connect"; the innermost says why.
    private static string Describe(Exception exception) => exception.GetBaseException().Message;
}
