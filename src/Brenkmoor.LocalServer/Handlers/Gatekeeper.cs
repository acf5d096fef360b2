using Brenkmoor.LocalServer.Storage;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>What the password of a login proved.</summary>
/// <param name="Id">The account that the name belongs to, if any.</param>
/// <param name="Matches">Whether the password is the account's.</param>
/// <param name="Wait">How long the login has to wait before its password is checked again; zero if it was.</param>
internal sealed record PasswordCheck(int? Id, bool Matches, TimeSpan Wait);

/// <summary>
/// Failed logins in a row, and until when no other try is checked. A few are free; after that each failure doubles
/// the wait, up to <see cref="LongestWait"/>.
/// </summary>
internal sealed class LoginFailures
{
    public const int FreeFailures = 3;
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    /// <summary>After this long without a failure, the count starts again.</summary>
    public static readonly TimeSpan ForgetAfter = TimeSpan.FromMinutes(15);

    private int _count;
    private DateTimeOffset _last;
    private DateTimeOffset _until;

    public TimeSpan WaitAt(DateTimeOffset now) => _until > now ? _until - now : TimeSpan.Zero;

    public void Fail(DateTimeOffset now)
    {
        _count = now - _last > ForgetAfter ? 1 : _count + 1;
        _last = now;
        if (_count > FreeFailures)
        {
            var doublings = Math.Min(_count - FreeFailures - 1, 16);
            _until = now + TimeSpan.FromTicks(Math.Min(FirstWait.Ticks << doublings, LongestWait.Ticks));
        }
    }

    public void Forget() => (_count, _until) = (0, default);
}

/// <summary>
/// Checks a login's password before the request is handled, outside the dispatcher's lock: the hash is slow on
/// purpose, and would otherwise hold up every player. Failures make the next try wait, both for the account and for
/// the connection, and a try that comes too soon is refused without a look at its password.
/// </summary>
internal sealed class Gatekeeper(ServerOptions options, AccountStore accounts, Lock gate)
{
    /// <summary>Leaves most of the processor to the players, however many try at once.</summary>
    private readonly SemaphoreSlim _hashing = new(Math.Max(1, Environment.ProcessorCount / 4));

    private readonly Dictionary<int, LoginFailures> _accounts = [];

    /// <summary>Null when there is nothing to check: the request lacks a key, or someone is logged in.</summary>
    public async Task<PasswordCheck?> CheckAsync(Session session, XGameMessage message)
    {
        if (message.Data is not { } data || !data.HasText(DataKey.STR_NAME) || !data.HasText(DataKey.STR_PASS))
        {
            return null;
        }

        var (name, digest) = (data.Text(DataKey.STR_NAME), data.Text(DataKey.STR_PASS));
        Secret secret;
        int id;
        lock (gate)
        {
            if (session.Login is not null)
            {
                return null;
            }

            var account = accounts.IdOf(name);
            if (Refusal(session, account) is { } refusal)
            {
                return refusal;
            }

            if (account is null)
            {
                session.Failures.Fail(options.Clock.GetUtcNow());
                return new PasswordCheck(null, Matches: false, TimeSpan.Zero);
            }

            (id, secret) = (account.Value, accounts.SecretOf(account.Value));
        }

        await _hashing.WaitAsync();
        try
        {
            // Those who queued up with this one may have failed meanwhile.
            lock (gate)
            {
                if (Refusal(session, id) is { } refusal)
                {
                    return refusal;
                }
            }

            if (options.BeforePasswordCheck is { } hold)
            {
                await hold();
            }

            var matches = secret.Matches(digest);
            lock (gate)
            {
                Record(session, id, matches);
            }

            return new PasswordCheck(id, matches, TimeSpan.Zero);
        }
        finally
        {
            _hashing.Release();
        }
    }

    /// <summary>
    /// The secret of a sign-up's password, if the request may confirm one: the code is checked later, with the rest.
    /// </summary>
    public async Task<Secret?> HashAsync(Session session, XGameMessage message)
    {
        lock (gate)
        {
            if (message.Data is not { } data || session.SignUp is not { TriesLeft: > 0 } || !data.HasText(DataKey.STR_PASS)
                || Session.SubjectOf(message).Sub != CommandKey.REGISTER_SUB.REGISTER_CONFIRM_CODE)
            {
                return null;
            }
        }

        await _hashing.WaitAsync();
        try
        {
            return Secret.Of(message.Data.Text(DataKey.STR_PASS), options.PasswordIterations);
        }
        finally
        {
            _hashing.Release();
        }
    }

    private PasswordCheck? Refusal(Session session, int? id)
    {
        var now = options.Clock.GetUtcNow();
        var wait = session.Failures.WaitAt(now);
        if (id is { } account && _accounts.TryGetValue(account, out var failures) && failures.WaitAt(now) > wait)
        {
            wait = failures.WaitAt(now);
        }

        return wait > TimeSpan.Zero ? new PasswordCheck(id, Matches: false, wait) : null;
    }

    private void Record(Session session, int id, bool matches)
    {
        if (matches)
        {
            session.Failures.Forget();
            _accounts.Remove(id);
            return;
        }

        var now = options.Clock.GetUtcNow();
        session.Failures.Fail(now);
        if (!_accounts.TryGetValue(id, out var failures))
        {
            _accounts[id] = failures = new LoginFailures();
        }

        failures.Fail(now);
    }
}
