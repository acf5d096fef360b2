using System.Threading.Channels;
using Brenkmoor.LocalServer.Storage;
using Google.Protobuf;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>One connection. Only <see cref="Outgoing"/> may be used outside the dispatcher's lock.</summary>
internal sealed class Session
{
    /// <summary>A client with this many messages waiting has stopped reading, and is dropped.</summary>
    private const int LongestBacklog = 10_000;

    private readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(LongestBacklog);

    public static IReadOnlyList<string> Languages { get; } = ["en", "vi"];

    public string Language { get; set; } = Languages[0];

    public Login? Login { get; set; }

    public SignUp? SignUp { get; set; }

    public long Handled { get; set; }

    public long Sent { get; private set; }

    public ChannelReader<byte[]> Outgoing => _outgoing.Reader;

    /// <summary>The tries and the wait of failed logins on this connection, whatever their names.</summary>
    public LoginFailures Failures { get; } = new();

    /// <summary>What the password of the login in hand proved, found out before the request is handled.</summary>
    public PasswordCheck? CheckedPassword { get; set; }

    /// <summary>The password of the sign-up in hand as it is kept, hashed before the request is handled.</summary>
    public Secret? NewSecret { get; set; }

    public static (int Command, int? Sub) SubjectOf(XGameMessage message) =>
        (message.Cmd, message.Data?.HasInt(DataKey.INT_SUB_CMD) is true ? message.Data.SubCommand() : null);

    public void Send(XGameMessage message, bool onlyIfChanged)
    {
        var bytes = message.ToByteArray();
        if (Login is { LastSent: var last })
        {
            var subject = SubjectOf(message);
            if (onlyIfChanged && bytes.SequenceEqual(last.GetValueOrDefault(subject)))
            {
                return;
            }

            last[subject] = bytes;
        }

        if (_outgoing.Writer.TryWrite(bytes))
        {
            Sent++;
        }
        else
        {
            Close();
        }
    }

    /// <summary>Ends the connection once what is waiting has been sent.</summary>
    public void Close() => _outgoing.Writer.TryComplete();
}
