using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Storage;
using Google.Protobuf;
using Microsoft.Data.Sqlite;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>
/// Takes the requests of all connections one at a time, so that no handler has to think of threads. Closes the store
/// when it is disposed.
/// </summary>
internal sealed class Dispatcher : IDisposable
{
    /// <summary>Several games on one machine may share a server; a login beyond these is refused.</summary>
    public const int MostGames = 100;

    /// <summary>
    /// No request of the game's holds a list of objects, so this leaves room for one of the longest that the payload
    /// bounds allow. A frame could hold 30,000 and more, which would take tens of megabytes to read.
    /// </summary>
    private const int MostObjectsInRequest = PayloadLimits.LongestList;

    private readonly Lock _gate = new();
    private readonly Routes _routes = new();
    private readonly List<Session> _sessions = [];

    /// <summary>The connections of the requests that are being handled, which aren't silent, only waiting.</summary>
    private readonly HashSet<Session> _inHand = [];
    private readonly ServerOptions _options;
    private readonly AccountStore _accounts;
    private readonly Gatekeeper _gatekeeper;
    private readonly SignUpRation _signUps = new();
    private volatile bool _isClosed;

    public Dispatcher(ServerOptions options, AccountStore accounts)
    {
        (_options, _accounts) = (options, accounts);
        _gatekeeper = new Gatekeeper(options, accounts, _gate);
    }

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

    /// <summary>Whoever connects is let in: what bounds the connections on which nobody has logged in is the host.</summary>
    public Session Connect()
    {
        lock (_gate)
        {
            var session = new Session();
            session.SilenceTimer = _options.Clock.CreateTimer(
                _ => CloseIfSilent(session), null, _options.TimeToLogIn, Timeout.InfiniteTimeSpan);
            _sessions.Add(session);
            return session;
        }
    }

    public bool IsLoggedIn(Session session)
    {
        lock (_gate)
        {
            return session.Login is not null;
        }
    }

    public void Disconnect(Session session)
    {
        lock (_gate)
        {
            _sessions.Remove(session);
            _inHand.Remove(session);
            session.SilenceTimer?.Dispose();
            session.Close();
        }
    }

    /// <summary>
    /// Handles one frame from a client. Whatever it holds, the server goes on; false if the connection is to read no
    /// more.
    /// </summary>
    public async Task<bool> HandleAsync(Session session, byte[] frame)
    {
        bool isLoggedIn;
        lock (_gate)
        {
            _inHand.Add(session);
            isLoggedIn = session.Login is not null;
        }

        // Reading and checking a password take time, but touch no one else's state, so others needn't wait for them.
        var (message, goesOn) = await ReadAsync(session, frame, isLoggedIn);
        PasswordCheck? password;
        Secret? secret;
        try
        {
            password = message is { Cmd: CommandKey.LOGIN } ? await _gatekeeper.CheckAsync(session, message) : null;
            secret = message is { Cmd: CommandKey.REGISTER } ? await _gatekeeper.HashAsync(session, message) : null;
        }
        catch (Exception) when (_isClosed)
        {
            // The store closed while the password was being checked.
            return false;
        }

        lock (_gate)
        {
            if (_isClosed)
            {
                return false;
            }

            try
            {
                (session.CheckedPassword, session.NewSecret) = (password, secret);
                if (message is not null)
                {
                    Answer(session, message);
                }
            }
            catch (InvalidDataException failure)
            {
                _options.Log?.Invoke($"dropped a malformed request: {failure.Message}");
            }
            catch (Exception failure)
            {
                _options.OnFault?.Invoke(failure);
                if (failure is SqliteException)
                {
                    if (_accounts.IsDiskFull(failure))
                    {
                        _options.Warn?.Invoke($"The database {_accounts.FilePath} can't be written: the disk is full.");
                    }

                    // Most likely a full disk. The request is undone, and the player must not play on blindly.
                    var notice = Texts.Get("Notice_NotSaved").In(session.Language);
                    session.Send(Request.ReloadMessage(notice), onlyIfChanged: false);
                    session.Login = null;
                }
            }
            finally
            {
                (session.CheckedPassword, session.NewSecret) = (null, null);
            }

            session.Handled++;
            _inHand.Remove(session);
            // A client pings whenever it has heard nothing for a while, and one that says nothing goes: soon while
            // nobody has logged in on it, as it holds no game, and in time when it holds one.
            var silence = session.Login is null ? _options.TimeToLogIn : _options.TimeToStaySilent;
            session.SilenceTimer?.Change(silence, Timeout.InfiniteTimeSpan);
        }

        return goesOn;
    }

    public void AddAccount(string name, string password, FarmKind farm)
    {
        if (!SignUpHandlers.IsFitName(name, shortest: 1) || password.Length == 0)
        {
            throw new ServerException("An account needs a name of up to 25 letters or digits, and a password.");
        }

        var secret = Secret.Of(Secret.DigestOf(password), _options.PasswordIterations);
        Run(new XGameMessage(), exchange => _ = _accounts.IdOf(name) is null
            ? SignUpHandlers.AddAccount(exchange, name, secret, farm)
            : throw new ServerException($"There already is an account named {name}."));
    }

    public void Visit(string name, Action<Farm> visit) => Run(new XGameMessage(), exchange =>
        visit(exchange.FarmOf(_accounts.IdOf(name) ?? throw new ServerException($"No account is named {name}."))!));

    /// <summary>Parses a frame once the connection's budget can pay for it.</summary>
    /// <remarks>
    /// The budget is the connection's own, and its requests are read one at a time, so it needs no lock. A connection
    /// that sends before a login what no login form does is closed, rather than let go on for nothing.
    /// </remarks>
    private async Task<(XGameMessage? Message, bool GoesOn)> ReadAsync(Session session, byte[] frame, bool isLoggedIn)
    {
        try
        {
            var bytes = Framing.Unprefix(frame).ToArray();
            var cost = ParseBudget.CostOf(bytes.Length, PayloadLimits.CountObjects(bytes, MostObjectsInRequest));
            if (session.Budget.Spend(cost, isLoggedIn, _options.Clock.GetUtcNow()) is not { } delay)
            {
                _options.Log?.Invoke(isLoggedIn
                    ? "dropped a request that would cost too much to read"
                    : "closed a connection that sent more than a login needs");
                if (!isLoggedIn)
                {
                    lock (_gate)
                    {
                        session.Close();
                    }
                }

                return (null, isLoggedIn);
            }

            if (delay > TimeSpan.Zero)
            {
                await Task.Delay(delay, _options.Clock);
            }

            return (PayloadLimits.Parse(bytes, MostObjectsInRequest), true);
        }
        catch (Exception failure) when (failure is InvalidDataException or InvalidProtocolBufferException)
        {
            _options.Log?.Invoke($"dropped a malformed request: {failure.Message}");
            return (null, true);
        }
    }

    /// <summary>Closes a connection that has sent nothing for as long as its silence timer ran, unless it waits for us.</summary>
    private void CloseIfSilent(Session session)
    {
        lock (_gate)
        {
            if (!_inHand.Contains(session))
            {
                _options.Log?.Invoke(session.Login is null
                    ? "closed a connection on which nobody logged in"
                    : "closed a connection whose game had said nothing for a long time");
                session.Close();
            }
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

    /// <summary>Waits for the request in hand, if any, and then closes the store: later requests are dropped.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _isClosed = true;
            _accounts.Dispose();
        }
    }

    private void Run(XGameMessage message, Action<Exchange> work)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_isClosed, this);
            new Exchange(_options, _accounts, _routes, _sessions, message, _signUps).Run(work);
        }
    }
}
