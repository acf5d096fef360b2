using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Brenkmoor.LocalServer;
using Brenkmoor.LocalServer.Rules;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Brenkmoor.Play.Tests;

/// <summary>
/// A local server on a virtual clock, in lock-step with the games that join it: none of them runs a frame while a
/// message is on its way. A fault of the server fails the test.
/// </summary>
internal sealed class PlayServer : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ConcurrentQueue<Exception> _faults = [];
    private readonly List<NetworkManager> _clients = [];
    private readonly ServerOptions _options;
    private readonly X509Certificate2 _certificate;
    private GameServer? _server;
    private volatile bool _isDiskFull;

    public PlayServer(bool dev)
    {
        // Tests move the clock on by hours at a stroke, in which a game would have pinged all along.
        _options = new(_folder.Path)
        {
            Clock = Clock,
            Dev = dev,
            PasswordIterations = 1,
            OnFault = OnFault,
            TimeToStaySilent = Timeout.InfiniteTimeSpan,
        };

        // Below the ports that the system hands to the connections of other tests, one of which could otherwise take
        // this server's while it is stopped.
        TestGame.WaitOutside(() => TryStart(Random.Shared.Next(20_000, 32_000)), "a free port");
        _certificate = X509CertificateLoader.LoadCertificate(Running.Certificate.RawData);
        ConfigUrl = Running.ConfigUrl;
    }

    public FakeTimeProvider Clock { get; } = TestGame.NewClock();

    public Uri ConfigUrl { get; }

    public IReadOnlyList<Traffic> Connections => _server?.Connections ?? [];

    private GameServer Running => _server ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>Makes the current game trust this server and keep in step with it.</summary>
    public void Join(TestGame game)
    {
        game.Platform.TrustedCertificate = _certificate;
        _clients.Add(NetworkManager.Instance);
        game.IsSettled = () => game.Game.Background.IsIdle && IsNothingInFlight();
    }

    public void AddAccount(string name, string password, FarmKind farm) => Running.AddAccount(name, password, farm);

    /// <inheritdoc cref="GameServer.Visit"/>
    public void Visit(string name, Action<Farm> visit) => Running.Visit(name, visit);

    public void Stop()
    {
        _server?.Dispose();
        _server = null;
    }

    /// <summary>Comes back at the same address with the same accounts.</summary>
    /// <remarks>The system may take a moment to free the address of the connections that have just closed.</remarks>
    public void Start() => TestGame.WaitOutside(() => TryStart(ConfigUrl.Port), "the server's address to come free");

    private bool TryStart(int port)
    {
        try
        {
            _server ??= GameServer.Start(_options with { Port = port });
            return true;
        }
        catch (ServerException fault) when (fault.InnerException is IOException or SocketException)
        {
            return false;
        }
    }

    /// <summary>Makes the database refuse every change of a farm, as it does on a full disk.</summary>
    public void WithDiskFull(Action act)
    {
        Run("CREATE TRIGGER full BEFORE UPDATE ON account BEGIN SELECT RAISE(FAIL, 'The disk is full.'); END");
        _isDiskFull = true;
        act();
        Run("DROP TRIGGER full");
        _isDiskFull = false;
    }

    /// <summary>
    /// Gives a player another name in their farm, one that no rule of today's lets anyone take. They still log in with
    /// the old one.
    /// </summary>
    public void Rename(string name, string newName) =>
        Run("UPDATE account SET state = json_set(state, '$.Name', $1) WHERE name = $0", name, newName);

    /// <summary>Reaches the database behind the server's back.</summary>
    private void Run(string sql, params string[] values)
    {
        using var database = new SqliteConnection($"Data Source={_folder["accounts.db"]};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i}", values[i]);
        }

        command.ExecuteNonQuery();
    }

    public void AssertNoFaults() => Assert.Empty(_faults);

    public void Dispose()
    {
        Stop();
        _certificate.Dispose();
        _folder.Dispose();
        AssertNoFaults();
    }

    private void OnFault(Exception fault)
    {
        if (!(_isDiskFull && fault is SqliteException))
        {
            _faults.Enqueue(fault);
        }
    }

    // No end of a line can count more than the other has sent, so equal sums mean that every line is quiet.
    private bool IsNothingInFlight()
    {
        var lines = _clients.Select(client => client.Socket!).Where(socket => socket is { IsLive: true }).ToList();
        var traffic = Connections;
        return lines.Count == traffic.Count
            && lines.Sum(line => line.SentCount) == traffic.Sum(each => each.Handled)
            && lines.Sum(line => line.ReceivedCount) == traffic.Sum(each => each.Sent);
    }
}
