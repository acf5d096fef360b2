using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brenkmoor.Client.Tests.Net;

/// <summary>An HTTP service on loopback that answers "/status/body" with just that, and hangs up on anything else.</summary>
public sealed class EchoService : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private int _requests;

    public EchoService()
    {
        _listener.Start();
        Task.Run(AnswerAsync);
    }

    /// <summary>The address that is answered with this status and body.</summary>
    public string Address(int status, string body) =>
        $"http://{_listener.LocalEndpoint}/{status}/{Uri.EscapeDataString(body)}";

    /// <summary>An address of this service for a path such as "/200/text", or the path itself if it is none.</summary>
    public string Resolve(string path) => path.StartsWith('/') ? $"http://{_listener.LocalEndpoint}{path}" : path;

    /// <summary>How many requests have come so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public void Dispose() => _listener.Dispose();

    private async Task AnswerAsync()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            var requestLine = await new StreamReader(client.GetStream()).ReadLineAsync();
            Interlocked.Increment(ref _requests);
            if (requestLine!.Split(' ')[1].Split('/') is [_, var status, var body])
            {
                var response = $"HTTP/1.1 {status} X\r\nConnection: close\r\n\r\n{Uri.UnescapeDataString(body)}";
                await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(response));
            }
        }
    }
}
