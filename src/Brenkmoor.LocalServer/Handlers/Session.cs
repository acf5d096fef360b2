using System.Threading.Channels;
using Google.Protobuf;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Who is logged in on a connection, and what their client has been told since.</summary>
internal sealed class Login(int id, string name)
{
    public int Id { get; } = id;

    public string Name { get; } = name;

    /// <summary>False for a new player until the starting character is chosen.</summary>
    public bool SeesFarm { get; set; }

    /// <summary>A notice that goes out with the first answer after its time.</summary>
    public (Data.Text Text, DateTimeOffset Due)? WaitingNotice { get; set; }

    /// <summary>The last message of each command and sub-command.</summary>
    public Dictionary<(int Command, int? Sub), XGameMessage> LastSent { get; } = [];
}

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

    public static (int Command, int? Sub) SubjectOf(XGameMessage message) =>
        (message.Cmd, message.Data?.HasInt(DataKey.INT_SUB_CMD) is true ? message.Data.SubCommand() : null);

    public void Send(XGameMessage message, bool onlyIfChanged)
    {
        if (Login is { LastSent: var last })
        {
            var subject = SubjectOf(message);
            if (onlyIfChanged && message.Equals(last.GetValueOrDefault(subject)))
            {
                return;
            }

            last[subject] = message;
        }

        if (_outgoing.Writer.TryWrite(message.ToByteArray()))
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
