/*
 * A small HTTP server on the loopback address that answers from the packaged content directory.
 * Constructing it starts the listener, points the game's SkinLink at it and begins accepting; each
 * connection then gets one answer and is closed. Requests records what was asked for, and disposal
 * stops both the accept loop and the answers left hanging.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brenkmoor.Client.Startup;
using Brenkmoor.Engine.Assets;

namespace Brenkmoor.Client.Tests.Characters;

/// <summary>Serves the built character pictures and icon bundles over HTTP; it can leave some hanging.</summary>
public sealed class ImageServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which is known only once the listener has
    /// started; Address must therefore be read after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public ImageServer()
    {
        _listener.Start();
        ConfigProcessor.Process(new CustomAddressableSetting { SkinLink = Address });
        Task.Run(AcceptAsync);
    }

    public string Address => $"http://{_listener.LocalEndpoint}/remote";

    /// <summary>The paths that were asked for, from "char_set" on.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public Func<string, bool> Hangs { get; init; } = _ => false;

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            // Not awaited, so a hanging answer does not hold up later connections.
            _ = AnswerAsync(await _listener.AcceptTcpClientAsync(_stop.Token));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using var connection = client;
        using var reader = new StreamReader(client.GetStream());
        // The request line "GET /remote/char_set/a.png HTTP/1.1" gives the target
        // "/remote/char_set/a.png", and the path below becomes "char_set/a.png".
        var target = (await reader.ReadLineAsync(_stop.Token))!.Split(' ')[1];
        while (await reader.ReadLineAsync(_stop.Token) is { Length: > 0 })
        {
        }

        var path = target["/remote/".Length..];
        // Recorded before the delay, so a request that hangs is listed too.
        Requests.Enqueue(path);
        await Task.Delay(Hangs(path) ? Timeout.Infinite : 0, _stop.Token);
        var file = ContentLibrary.Packaged.Directory + target;
        var (status, body) = File.Exists(file) ? ("200 OK", File.ReadAllBytes(file)) : ("404 Not Found", []);
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await client.GetStream().WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body], _stop.Token);
    }
}
