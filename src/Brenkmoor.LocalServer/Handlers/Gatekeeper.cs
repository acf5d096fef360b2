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
/// purpose, and would otherwise hold up every player. Failures make the connection wait, and a try on it that comes
/// too soon is refused without a look at its password. Failures for a name, from whatever connection, only pace the
/// checks of that name, so that nobody's wrong tries can keep its owner out. A name that belongs to nobody is
/// checked against a stand-in secret of the same cost, so that the time of the answer doesn't tell which names exist.
/// </summary>
internal sealed class Gatekeeper(ServerOptions options, AccountStore accounts, Lock gate)
{
    /// <summary>Once a name has failed more than the free tries, its checks come at most this often.</summary>
    public static readonly TimeSpan NamePace = TimeSpan.FromSeconds(1);

    /// <summary>Names beyond this many are forgotten unless they have failed past the free tries.</summary>
    private const int NamesKept = 4096;

    private readonly HashingQueue _hashing = new(options.Clock, HashingQueue.DefaultThreads);
    private readonly Dictionary<string, LoginFailures> _names = [];
    private readonly Lazy<Secret> _standIn = new(() => Secret.Of(Secret.DigestOf(""), options.PasswordIterations));

    /// <summary>Null when there is nothing to check: the request lacks a key, or someone is logged in.</summary>
    public async Task<PasswordCheck?> CheckAsync(Session session, XGameMessage message)
    {
        if (message.Data is not { } data || !data.HasText(DataKey.STR_NAME) || !data.HasText(DataKey.STR_PASS))
        {
            return null;
        }

        var (name, digest) = (data.Text(DataKey.STR_NAME), data.Text(DataKey.STR_PASS));
        var lane = name.ToUpperInvariant();
        Secret secret;
        int? id;
        lock (gate)
        {
            if (session.Login is not null)
            {
                return null;
            }

            id = accounts.IdOf(name);
            if (session.Failures.WaitAt(options.Clock.GetUtcNow()) is { Ticks: > 0 } wait)
            {
                return new PasswordCheck(id, Matches: false, wait);
            }

            secret = id is { } known ? accounts.SecretOf(known) : _standIn.Value;
        }

        var matches = await _hashing.RunAsync(lane, async () =>
        {
            if (options.BeforePasswordCheck is { } hold)
            {
                await hold();
            }

            return secret.Matches(digest);
        }) && id is not null;
        lock (gate)
        {
            Record(session, lane, matches);
        }

        return new PasswordCheck(id, matches, TimeSpan.Zero);
    }

    /// <summary>
    /// The secret of a sign-up's password, if the request confirms one with the right code: a wrong code costs no hash.
    /// The code is checked again later, with the rest.
    /// </summary>
    public async Task<Secret?> HashAsync(Session session, XGameMessage message)
    {
        string digest;
        lock (gate)
        {
            if (message.Data is not { } data || session.SignUp is not { TriesLeft: > 0 } signUp
                || !data.HasText(DataKey.STR_PASS) || !data.HasText(DataKey.STR_CODE)
                || data.Text(DataKey.STR_CODE) != signUp.Code
                || Session.SubjectOf(message).Sub != CommandKey.REGISTER_SUB.REGISTER_CONFIRM_CODE)
            {
                return null;
            }

            digest = data.Text(DataKey.STR_PASS);
        }

        return await _hashing.RunAsync(session, async () =>
        {
            if (options.BeforePasswordCheck is { } hold)
            {
                await hold();
            }

            return Secret.Of(digest, options.PasswordIterations);
        });
    }

    private void Record(Session session, string lane, bool matches)
    {
        if (matches)
        {
            session.Failures.Forget();
            _names.Remove(lane);
            _hashing.HoldUntil(lane, default);
            return;
        }

        var now = options.Clock.GetUtcNow();
        session.Failures.Fail(now);
        if (!_names.TryGetValue(lane, out var failures))
        {
            Forget(now);
            _names[lane] = failures = new LoginFailures();
        }

        failures.Fail(now);
        if (failures.WaitAt(now) > TimeSpan.Zero)
        {
            _hashing.HoldUntil(lane, now + NamePace);
        }
    }

    /// <summary>Keeps the names that a flood of made-up ones leaves few.</summary>
    private void Forget(DateTimeOffset now)
    {
        if (_names.Count >= NamesKept)
        {
            foreach (var (name, failures) in _names.ToList())
            {
                if (failures.WaitAt(now) == TimeSpan.Zero)
                {
                    _names.Remove(name);
                }
            }
        }
    }
}
