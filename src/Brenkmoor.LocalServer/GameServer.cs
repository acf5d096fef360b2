using System.Security.Cryptography.X509Certificates;
using Brenkmoor.LocalServer.Handlers;
using Brenkmoor.LocalServer.Hosting;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Storage;

namespace Brenkmoor.LocalServer;

/// <summary>The stand-in for the game server, listening on loopback from its start to its disposal.</summary>
public sealed class GameServer : IDisposable
{
    private readonly IDisposable _folderLock;
    private readonly Dispatcher _dispatcher;
    private readonly WebHost _host;

    private GameServer(ServerOptions options, IDisposable folderLock, AccountStore store)
    {
        _folderLock = folderLock;
        _dispatcher = new Dispatcher(options, store);
        Certificate = LoopbackCertificate.LoadOrCreate(options.DataDirectory, options.Warn);
        CertificatePath = LoopbackCertificate.PathIn(options.DataDirectory);
        _host = WebHost.Start(options, Certificate, _dispatcher);

        // Reading the tables takes a moment, for which the first request would otherwise wait.
        Task.Run(() => Data.Catalogue.Items);
    }

    /// <summary>The start-up configuration, which names everything else that the server offers.</summary>
    public Uri ConfigUrl => _host.ConfigUrl;

    /// <summary>What a client has to trust.</summary>
    public X509Certificate2 Certificate { get; }

    public string CertificatePath { get; }

    /// <summary>The traffic of each open connection, oldest first. Safe to read from any thread.</summary>
    public IReadOnlyList<Traffic> Connections => _dispatcher.Connections;

    /// <summary>Returns once the server listens, and keeps any other server off its data folder until disposed.</summary>
    /// <exception cref="ServerException">
    /// The port is taken, another server uses the data folder, or the folder or its database is unusable.
    /// </exception>
    public static GameServer Start(ServerOptions options)
    {
        var folderLock = DataFiles.Hold(options.DataDirectory);
        AccountStore? store = null;
        try
        {
            store = AccountStore.Open(options.DataDirectory, options.Warn);
            return new GameServer(options, folderLock, store);
        }
        catch
        {
            store?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>Adds an account to a data folder, whether or not a server is running on it.</summary>
    /// <exception cref="ServerException">The name or the password is unfit, or the name is taken.</exception>
    public static void AddAccount(ServerOptions options, string name, string password, FarmKind farm)
    {
        using var dispatcher = new Dispatcher(options, AccountStore.Open(options.DataDirectory, options.Warn));
        dispatcher.AddAccount(name, password, farm);
    }

    /// <inheritdoc cref="AddAccount(ServerOptions, string, string, FarmKind)"/>
    public void AddAccount(string name, string password, FarmKind farm) => _dispatcher.AddAccount(name, password, farm);

    /// <summary>Reads or changes a player's farm. A player who is connected is told as after a request.</summary>
    public void Visit(string name, Action<Farm> visit) => _dispatcher.Visit(name, visit);

    public void Dispose()
    {
        _host.Dispose();
        _dispatcher.Dispose();
        Certificate.Dispose();
        _folderLock.Dispose();
    }
}
