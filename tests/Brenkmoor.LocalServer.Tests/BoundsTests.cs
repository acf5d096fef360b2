using Brenkmoor.LocalServer.Tests.Support;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Tests;

/// <summary>What a client that doesn't play by the rules can take of the server.</summary>
public sealed class BoundsTests : IDisposable
{
    private static readonly Dictionary<string, XGameObject> Overfull = new()
    {
        ["a list"] = new XGameObject().WithObjects(DataKey.LIST_OBJ, Enumerable.Repeat(new XGameObject(), 2_001)),
        ["a text"] = new XGameObject().WithText(DataKey.STR_MSG, new string('x', 20_001)),
    };

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("a list")]
    [InlineData("a text")]
    public async Task A_request_with_too_much_in_it_is_dropped_unanswered(string what)
    {
        var client = await _server.ConnectAsync();

        await client.AskAsync(WireClient.Frame(PING, Overfull[what]));

        Assert.Contains(_server.Log, line => line.StartsWith("dropped a malformed", StringComparison.Ordinal));
        Assert.Empty(await client.AskAsync(PING, new XGameObject()));
    }
}
