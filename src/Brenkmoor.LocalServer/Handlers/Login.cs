using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Who is logged in on a connection, and what their client has been told since.</summary>
internal sealed class Login(int id, string name)
{
    public int Id { get; } = id;

    public string Name { get; } = name;

    /// <summary>False for a new player until the starting character is chosen.</summary>
    public bool SeesFarm { get; set; }

    /// <summary>A notice that goes out with the first answer after its time.</summary>
    public (Text Text, DateTimeOffset Due)? WaitingNotice { get; set; }

    /// <summary>The last message of each command and sub-command, as bytes: its objects take far more room.</summary>
    public Dictionary<(int Command, int? Sub), byte[]> LastSent { get; } = [];

    /// <summary>The last roster that was built, to be pushed or to answer, and its message's bytes.</summary>
    public (PeopleHandlers.Entry[] Entries, byte[] Bytes)? LastRoster { get; set; }

    /// <summary>What a request may change here before it is committed. Messages are noted only as they are sent.</summary>
    public Mark Save() => new(SeesFarm, WaitingNotice, LastRoster);

    public void Restore(Mark mark) => (SeesFarm, WaitingNotice, LastRoster) = mark;

    public readonly record struct Mark(
        bool SeesFarm, (Text Text, DateTimeOffset Due)? WaitingNotice, (PeopleHandlers.Entry[], byte[])? LastRoster);
}
