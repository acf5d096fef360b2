using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Brenkmoor.LocalServer.Handlers;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Brenkmoor.LocalServer.Hosting;

/// <summary>The one TLS port: the game's WebSocket, the start-up configuration, the IP echo and the content.</summary>
internal sealed class WebHost : IDisposable
{
    private const string ConfigPath = "/config.json";
    private const string GamePath = "/game";
    private const string EchoPath = "/ip";
    private const string ContentPath = "/remote";

    /// <summary>
    /// Connections that wait for a request, or for their TLS handshake, and the game's WebSockets on which nobody has
    /// logged in. Each pool makes room for a newcomer by closing the one that was active least lately.
    /// </summary>
    public const int MostWaiting = 2_000;

    public const int MostUnnamed = 500;

    /// <summary>What nothing else bounds, such as downloads in progress, is kept below this.</summary>
    private const int MostConnections = 8_192;

    /// <summary>A TLS handshake, the headers of a request and the wait for the next request take at most this.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    private readonly ConnectionGuard _guard = new(MostWaiting, MostUnnamed);

    private readonly WebApplication _application;
    private readonly Dispatcher _dispatcher;

    private WebHost(ServerOptions options, X509Certificate2 certificate, Dispatcher dispatcher)
    {
        _dispatcher = dispatcher;
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxConcurrentConnections = MostConnections;
            kestrel.Limits.KeepAliveTimeout = RequestTimeout;
            kestrel.Limits.RequestHeadersTimeout = RequestTimeout;
            kestrel.Listen(IPAddress.Loopback, options.Port, listener =>
            {
                listener.Protocols = HttpProtocols.Http1;
                listener.Use(_guard.Guard);
                listener.UseHttps(new HttpsConnectionAdapterOptions
                {
                    ServerCertificate = certificate,
                    HandshakeTimeout = RequestTimeout,
                });
            });
        });
        _application = builder.Build();
        _application.Use(async (context, next) =>
        {
            _guard.Busy(context.Connection.Id);
            try
            {
                await next(context);
            }
            finally
            {
                _guard.Waiting(context.Connection.Id);
            }
        });
        _application.UseWebSockets();
        ServeContent(Path.GetFullPath(Path.Combine(options.ContentDirectory, "remote")));
        _application.Run(AnswerAsync);
    }

    public Uri ConfigUrl => new(new Uri(_application.Urls.First()), ConfigPath);

    public static WebHost Start(ServerOptions options, X509Certificate2 certificate, Dispatcher dispatcher)
    {
        var host = new WebHost(options, certificate, dispatcher);
        try
        {
            Await(() => host._application.StartAsync());
            return host;
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            host.Dispose();
            throw new ServerException($"Port {options.Port} is already in use or not open to this program.", failure);
        }
    }

    public void Dispose() => Await(async () =>
    {
        // Whatever was answered is stored, so no open connection is worth waiting for.
        await _application.StopAsync(new CancellationToken(canceled: true));
        await _application.DisposeAsync();
    });

    /// <summary>Uses the thread pool, since the caller may be a frame loop that runs its own continuations.</summary>
    private static void Await(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private static object Configuration(int port)
    {
        var authority = $"{IPAddress.Loopback}:{port}";
        string[] echoes = [$"https://{authority}{EchoPath}"];
        var version = new { CurrentVersion = "1.0.0", LinkDownload = "", MsgContent = "" };
        return new
        {
            IPv4s = echoes,
            IPv6s = echoes,
            SupportedLangCodes = Session.Languages,
            Domain = OnEveryPlatform(authority + GamePath),
            Skin = OnEveryPlatform($"https://{authority}{ContentPath}"),
            RemoteLoadPath = OnEveryPlatform($"https://{authority}{ContentPath}/bundles"),
            CheckVersionAndroid = version,
            CheckVersioniOS = version,
        };

        static object OnEveryPlatform(string link) =>
            new { Android = link, Ios = link, WebGL = link, Windows = link, Macos = link };
    }

    private void ServeContent(string folder)
    {
        if (Directory.Exists(folder))
        {
            _application.UseStaticFiles(new StaticFileOptions
            {
                RequestPath = ContentPath,
                FileProvider = new PhysicalFileProvider(folder),
                ServeUnknownFileTypes = true,
                DefaultContentType = "application/octet-stream",
            });
        }
    }

    private async Task AnswerAsync(HttpContext context)
    {
        switch (context.Request.Path.Value)
        {
            case GamePath when context.WebSockets.IsWebSocketRequest:
                var session = _dispatcher.Connect();
                try
                {
                    using var socket = await context.WebSockets.AcceptWebSocketAsync();
                    await new SocketPump(socket, _dispatcher, session, _guard, context.Connection.Id)
                        .RunAsync(context.RequestAborted);
                }
                finally
                {
                    _dispatcher.Disconnect(session);
                }

                break;
            case ConfigPath:
                await context.Response.WriteAsJsonAsync(
                    Configuration(context.Connection.LocalPort), JsonSerializerOptions.Default);
                break;
            case EchoPath:
                await context.Response.WriteAsync($"{context.Connection.RemoteIpAddress}\n");
                break;
            default:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                break;
        }
    }

    /// <summary>Leaves the console and the process's signals to the program that the server runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
