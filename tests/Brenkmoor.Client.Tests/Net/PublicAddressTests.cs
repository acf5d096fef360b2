using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brenkmoor.Client.Tests.Net;

public sealed class PublicAddressTests
{
    [Theory]
    [InlineData(true, "1.2.3.4\n", "1.2.3.4", "no address", "/drop", "/500/oops", "/200/", "/200/1.2.3.4%0A", "/200/later")]
    [InlineData(true, " 1.2.3.4\r\n", "1.2.3.4", "/200/%201.2.3.4%0D%0A")]
    [InlineData(true, "\t::1\f\v", "::1", "/200/%09::1%0C%0B")]
    [InlineData(true, "", "", "/500/oops", "/200/")]
    [InlineData(false, "oops", "oops", "/200/", "/500/oops")]
    [InlineData(false, "", "", "/drop")]
    [InlineData(false, "", "")]
    public void The_first_service_with_an_answer_wins(
        bool isSuccess, string text, string address, params string[] services)
    {
        using var game = new TestGame();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Task.Run(() => EchoPathsAsync(listener));

        var result = game.Await(API.GetIP(
            services.Select(path => path.StartsWith('/') ? $"http://{listener.LocalEndpoint}{path}" : path)));

        Assert.Equal((isSuccess, text), (result.isSuccess, result.handler.text));
        Assert.Equal(address, result.handler.Address);
    }

    // Answers "/status/body" with just that, and hangs up on anything else.
    private static async Task EchoPathsAsync(TcpListener listener)
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var requestLine = await new StreamReader(client.GetStream()).ReadLineAsync();
            if (requestLine!.Split(' ')[1].Split('/') is [_, var status, var body])
            {
                var response = $"HTTP/1.1 {status} X\r\nConnection: close\r\n\r\n{Uri.UnescapeDataString(body)}";
                await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(response));
            }
        }
    }
}
