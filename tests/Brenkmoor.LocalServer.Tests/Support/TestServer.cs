using System.Collections.Concurrent;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Brenkmoor.LocalServer.Rules;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Brenkmoor.LocalServer.Tests.Support;

/// <summary>A server in a folder of its own, on a virtual clock. A fault inside it fails the test.</summary>
internal sealed class TestServer : IDisposable
{
    public const string Password = "barley-and-rye";

    private readonly ConcurrentQueue<Exception> _faults = [];
    private readonly List<WireClient> _clients = [];
    private volatile Exception? _commitFault;

    /// <param name="passwordIterations">The cost of hashing a password, which tests keep low unless it matters.</param>
    /// <param name="beforePasswordCheck">Awaited before a login's password is checked.</param>
    /// <param name="isSilenceBounded">
    /// Whether a logged-in connection that sends nothing is closed in time. Tests that move the clock on by hours at a
    /// stroke speak for clients that would have pinged all along, so only those of the bound itself keep it.
    /// </param>
    public TestServer(
        bool dev = false,
        int passwordIterations = 1,
        Func<Task>? beforePasswordCheck = null,
        bool isSilenceBounded = false)
    {
        Directory.CreateDirectory(Path.Combine(Folder.Path, "content", "remote"));
        Options = new ServerOptions(Path.Combine(Folder.Path, "data"))
        {
            Dev = dev,
            Clock = Clock,
            ContentDirectory = Path.Combine(Folder.Path, "content"),
            PasswordIterations = passwordIterations,
            BeforePasswordCheck = beforePasswordCheck,
            BeforeCommit = request =>
            {
                if (_commitFault is { } fault && request.Cmd != CommandKey.PING)
                {
                    throw fault;
                }
            },
            Log = Log.Enqueue,
            OnFault = _faults.Enqueue,
        };
        Options = isSilenceBounded ? Options : Options with { TimeToStaySilent = Timeout.InfiniteTimeSpan };
        Server = GameServer.Start(Options);
    }

    public TempFolder Folder { get; } = new();

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 4, 1, 9, 0, 0, TimeSpan.Zero));

    public ConcurrentQueue<string> Log { get; } = [];

    public ServerOptions Options { get; }

    public GameServer Server { get; }

    /// <summary>An HTTP stack that trusts this one certificate, and still checks the name in it.</summary>
    public static SocketsHttpHandler Trusting(string certificatePath) => new()
    {
        UseProxy = false,
        SslOptions = new SslClientAuthenticationOptions
        {
            CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                RevocationMode = X509RevocationMode.NoCheck,
                CustomTrustStore = { X509CertificateLoader.LoadCertificateFromFile(certificatePath) },
            },
        },
    };

    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public async Task<WireClient> ConnectAsync()
    {
        _clients.Add(await WireClient.ConnectAsync(Server.ConfigUrl, Server.CertificatePath));
        return _clients[^1];
    }

    /// <summary>Adds an account and logs in to it.</summary>
    public async Task<WireClient> PlayerAsync(FarmKind farm = FarmKind.Starter, string name = "Marigold")
    {
        Server.AddAccount(name, Password, farm);
        var client = await ConnectAsync();
        await client.LogInAsync(name);
        return client;
    }

    public T Read<T>(Func<Farm, T> read, string name = "Marigold")
    {
        T result = default!;
        Server.Visit(name, farm => result = read(farm));
        return result;
    }

    public string StoredStates() => (string)Query("SELECT group_concat(state) FROM account")!;

    /// <summary>Reaches the database behind the server's back.</summary>
    public object? Query(string sql)
    {
        using var database = new SqliteConnection(
            $"Data Source={Path.Combine(Options.DataDirectory, "accounts.db")};Pooling=false");
        database.Open();
        using var query = new SqliteCommand(sql, database);
        return query.ExecuteScalar();
    }

    /// <summary>
    /// Makes the commit of every request but a ping fail with the fault while it runs, as a full disk makes those that
    /// write fail. The faults are taken then.
    /// </summary>
    public async Task FailingCommitsAsync(Exception fault, Func<Task> act)
    {
        _commitFault = fault;
        try
        {
            await act();
        }
        finally
        {
            _commitFault = null;
        }

        Assert.NotEmpty(TakeFaults());
    }

    /// <summary>Every fault so far, which then don't fail the test.</summary>
    public List<Exception> TakeFaults()
    {
        List<Exception> faults = [];
        while (TakeFault() is { } fault)
        {
            faults.Add(fault);
        }

        return faults;
    }

    /// <summary>The oldest fault, which then doesn't fail the test.</summary>
    public Exception? TakeFault() => _faults.TryDequeue(out var fault) ? fault : null;

    public void Dispose()
    {
        _clients.ForEach(client => client.Dispose());
        Server.Dispose();
        Folder.Dispose();
        if (!_faults.IsEmpty)
        {
            throw new AggregateException(_faults);
        }
    }
}
