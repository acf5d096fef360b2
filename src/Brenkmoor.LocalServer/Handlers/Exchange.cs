using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Storage;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>
/// All that one request changes and says, held back so that it is stored whole before it is sent, or not at all.
/// </summary>
/// <param name="signUps">Shared by every request, as the server's own.</param>
internal sealed class Exchange(
    ServerOptions options,
    AccountStore accounts,
    Routes routes,
    IReadOnlyList<Session> sessions,
    XGameMessage message,
    SignUpRation signUps)
{
    private readonly OrderedDictionary<int, Farm> _farms = [];
    private readonly List<(Session To, XGameMessage? Message, Written? Written, bool OnlyIfChanged)> _outgoing = [];

    public ServerOptions Options { get; } = options;

    public AccountStore Accounts { get; } = accounts;

    public Routes Routes { get; } = routes;

    public SignUpRation SignUps { get; } = signUps;

    public XGameMessage Message { get; } = message;

    public DateTimeOffset Now { get; } = options.Clock.GetUtcNow();

    public IEnumerable<Session> LoggedIn => sessions.Where(session => session.Login is not null);

    public Farm? FarmOf(int userId)
    {
        if (!_farms.TryGetValue(userId, out var farm) && Accounts.Load(userId) is { } state)
        {
            _farms[userId] = farm = new Farm(state, Now);
        }

        return farm;
    }

    /// <summary>Puts another state in the place of a player's.</summary>
    public void Replace(PlayerState state) => _farms[state.Id] = new Farm(state, Now);

    /// <summary>A player who is away gets a session that leads nowhere.</summary>
    public Request? For(int userId)
    {
        var session = LoggedIn.FirstOrDefault(session => session.Login!.Id == userId)
            ?? (FarmOf(userId) is { } farm ? new Session { Login = new Login(userId, farm.State.Name) } : null);
        return session is null ? null : new Request(this, session);
    }

    public void Queue(Session to, XGameMessage answer, bool onlyIfChanged) =>
        _outgoing.Add((to, answer, null, onlyIfChanged));

    /// <summary>Queues a message that was written already, such as one kept from an earlier request.</summary>
    public void Queue(Session to, byte[] bytes, (int Command, int? Sub) subject, bool onlyIfChanged) =>
        _outgoing.Add((to, null, new(bytes, subject), onlyIfChanged));

    /// <summary>
    /// Does the work and commits it, and then sends what it said. What it changed of the connections takes effect with
    /// the commit: a failure undoes it with the rest.
    /// </summary>
    public void Run(Action<Exchange> work)
    {
        var marks = sessions.Select(session => session.Save()).ToArray();
        try
        {
            Commit(work);
        }
        catch
        {
            for (var i = 0; i < marks.Length; i++)
            {
                sessions[i].Restore(marks[i]);
            }

            throw;
        }

        Accounts.Keep();
        foreach (var (to, answer, written, onlyIfChanged) in _outgoing)
        {
            if (written is var (bytes, subject))
            {
                to.Send(bytes, subject, onlyIfChanged);
            }
            else
            {
                to.Send(answer!, onlyIfChanged);
            }
        }
    }

    private void Commit(Action<Exchange> work)
    {
        using var transaction = Accounts.Begin();
        work(this);

        // A listener may open further farms, which then get their turn too.
        for (var i = 0; i < _farms.Count; i++)
        {
            var request = For(_farms.GetAt(i).Key)!;
            Routes.AfterRequest.ForEach(listener => listener(request));
        }

        foreach (var (userId, farm) in _farms)
        {
            Pushes.SendChanges(For(userId)!);
            Accounts.Save(farm.State);
        }

        Options.BeforeCommit?.Invoke(Message);
        transaction.Commit();
    }

    private sealed record Written(byte[] Bytes, (int Command, int? Sub) Subject);
}
