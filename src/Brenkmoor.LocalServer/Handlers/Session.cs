using System.Threading.Channels;
using Brenkmoor.LocalServer.Storage;
using Google.Protobuf;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>
/// One connection. Only <see cref="Outgoing"/>, <see cref="Taken"/> and <see cref="Dropped"/> may be used outside the
/// dispatcher's lock.
/// </summary>
internal sealed class Session
{
    /// <summary>
    /// A client with this many bytes waiting for it has stopped reading, and is dropped. A grand farm's login comes to
    /// about 100 KB, and a client that reads takes it as it comes.
    /// </summary>
    public const int LongestBacklog = 4 << 20;

    private readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>();
    private readonly CancellationTokenSource _dropped = new();
    private long _waiting;

    public static IReadOnlyList<string> Languages { get; } = ["en", "vi"];

    public string Language { get; set; } = Languages[0];

    public Login? Login { get; set; }

    public SignUp? SignUp { get; set; }

    public long Handled { get; set; }

    public long Sent { get; private set; }

    public ChannelReader<byte[]> Outgoing => _outgoing.Reader;

    /// <summary>Cancelled when the client has let too much wait: the connection ends without a farewell.</summary>
    public CancellationToken Dropped => _dropped.Token;

    /// <summary>Closes the connection if it sends nothing for too long: not even a login, or, after one, a ping.</summary>
    public ITimer? SilenceTimer { get; set; }

    /// <summary>What the connection may still have the server read. Only the reading of its requests uses it.</summary>
    public ParseBudget Budget { get; } = new();

    /// <summary>The tries and the wait of failed logins on this connection, whatever their names.</summary>
    public LoginFailures Failures { get; } = new();

    /// <summary>What the password of the login in hand proved, found out before the request is handled.</summary>
    public PasswordCheck? CheckedPassword { get; set; }

    /// <summary>The password of the sign-up in hand as it is kept, hashed before the request is handled.</summary>
    public Secret? NewSecret { get; set; }

    /// <summary>
    /// What a request may change of the connection, so that one which fails can leave it as it was. The language is
    /// what the client speaks whatever becomes of the request, and the news of a failure is told in it.
    /// </summary>
    public Mark Save() => new(Login, SignUp, Login?.Save());

    /// <summary>Undoes what a request that failed changed of the connection: it takes effect only with its commit.</summary>
    public void Restore(Mark mark)
    {
        (Login, SignUp) = (mark.Login, mark.SignUp);
        if (mark.Seen is { } seen)
        {
            Login!.Restore(seen);
        }
    }

    public static (int Command, int? Sub) SubjectOf(XGameMessage message) =>
        (message.Cmd, message.Data?.HasInt(DataKey.INT_SUB_CMD) is true ? message.Data.SubCommand() : null);

    public void Send(XGameMessage message, bool onlyIfChanged) =>
        Send(message.ToByteArray(), SubjectOf(message), onlyIfChanged);

    /// <summary>Sends a message that was written already, of the command and sub-command given.</summary>
    public void Send(byte[] bytes, (int Command, int? Sub) subject, bool onlyIfChanged)
    {
        if (Login is { LastSent: var last })
        {
            if (onlyIfChanged && bytes.SequenceEqual(last.GetValueOrDefault(subject)))
            {
                return;
            }

            last[subject] = bytes;
        }

        if (Interlocked.Add(ref _waiting, bytes.Length) > LongestBacklog)
        {
            Drop();
        }
        else if (_outgoing.Writer.TryWrite(bytes))
        {
            Sent++;
        }
    }

    /// <summary>Tells that a message from <see cref="Outgoing"/> has left.</summary>
    public void Taken(byte[] message) => Interlocked.Add(ref _waiting, -message.Length);

    /// <summary>Ends the connection once what is waiting has been sent.</summary>
    public void Close() => _outgoing.Writer.TryComplete();

    /// <summary>Ends the connection at once, and lets go of what waits for it.</summary>
    private void Drop()
    {
        Close();
        while (_outgoing.Reader.TryRead(out _))
        {
        }

        // Not at once: what the connection then does takes the dispatcher's lock, which the caller holds.
        _ = _dropped.CancelAsync();
    }

    /// <param name="Seen">What the login's client had been told of.</param>
    public readonly record struct Mark(Login? Login, SignUp? SignUp, Login.Mark? Seen);
}
