using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Storage;
using Google.Protobuf;
using Microsoft.Data.Sqlite;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Takes the requests of all connections one at a time, so that no handler has to think of threads.</summary>
internal sealed class Dispatcher(ServerOptions options, AccountStore accounts)
{
    private readonly Lock _gate = new();
    private readonly Routes _routes = new();
    private readonly List<Session> _sessions = [];

    public IReadOnlyList<Traffic> Connections
    {
        get
        {
            lock (_gate)
            {
                return _sessions.ConvertAll(session => new Traffic(session.Handled, session.Sent, session.Login?.Name));
            }
        }
    }

    public Session Connect()
    {
        lock (_gate)
        {
            _sessions.Add(new Session());
            return _sessions[^1];
        }
    }

    public void Disconnect(Session session)
    {
        lock (_gate)
        {
            _sessions.Remove(session);
            session.Close();
        }
    }

    /// <summary>Handles one frame from a client. Whatever it holds, the server goes on.</summary>
    public void Handle(Session session, byte[] frame)
    {
        // Reading takes time, but touches no one else's state, so others needn't wait for it.
        var message = Parse(frame);
        lock (_gate)
        {
            var login = session.Login;
            try
            {
                if (message is not null)
                {
                    Answer(session, message);
                }
            }
            catch (InvalidDataException failure)
            {
                options.Log?.Invoke($"dropped a malformed request: {failure.Message}");
            }
            catch (Exception failure)
            {
                session.Login = login;
                options.OnFault?.Invoke(failure);
                if (failure is SqliteException)
                {
                    // Most likely a full disk. The request is undone, and the player must not play on blindly.
                    var notice = Texts.Get("Notice_NotSaved").In(session.Language);
                    session.Send(Request.ReloadMessage(notice), onlyIfChanged: false);
                    session.Login = null;
                }
            }

            session.Handled++;
        }
    }

    public void AddAccount(string name, string password, FarmKind farm)
    {
        if (!SignUpHandlers.IsFitName(name, shortest: 1) || password.Length == 0)
        {
            throw new ServerException("An account needs a name of up to 25 letters or digits, and a password.");
        }

        Run(new XGameMessage(), exchange => _ = accounts.IdOf(name) is null
            ? SignUpHandlers.AddAccount(exchange, name, Secret.DigestOf(password), farm)
            : throw new ServerException($"There already is an account named {name}."));
    }

    public void Visit(string name, Action<Farm> visit) => Run(new XGameMessage(), exchange =>
        visit(exchange.FarmOf(accounts.IdOf(name) ?? throw new ServerException($"No account is named {name}."))!));

    private XGameMessage? Parse(byte[] frame)
    {
        try
        {
            return PayloadLimits.Parse(Framing.Unprefix(frame).ToArray());
        }
        catch (Exception failure) when (failure is InvalidDataException or InvalidProtocolBufferException)
        {
            options.Log?.Invoke($"dropped a malformed request: {failure.Message}");
            return null;
        }
    }

    private void Answer(Session session, XGameMessage message)
    {
        if (!_sessions.Contains(session) || _routes.Find(message) is not { } route
            || (route.NeedsLogin && session.Login is null))
        {
            return;
        }

        try
        {
            RunAsRequest(route.Handle);
        }
        catch (RefusedException refusal)
        {
            RunAsRequest(request =>
            {
                route.WhenRefused?.Invoke(request);
                request.Toast(refusal.Reason);
            });
        }

        void RunAsRequest(Action<Request> handle) => Run(message, exchange =>
        {
            // Work that has ended since the last request is told first: an answer may open a list of free hands.
            var request = new Request(exchange, session);
            Pushes.SendPeople(request);
            handle(request);
        });
    }

    private void Run(XGameMessage message, Action<Exchange> work)
    {
        lock (_gate)
        {
            new Exchange(options, accounts, _routes, _sessions, message).Run(work);
        }
    }
}
