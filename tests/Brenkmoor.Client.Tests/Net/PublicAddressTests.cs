/*
 * Runs API.GetIP against a local echo service, with one path per service to try, and checks the
 * success flag, the raw text and the address without its surrounding white space.
 */
namespace Brenkmoor.Client.Tests.Net;

public sealed class PublicAddressTests
{
    /// <summary>
    /// When no service gives a usable text, the last outcome stands: "/500/oops" then "/200/"
    /// succeeds with an empty text, and the reverse order fails with "oops".
    /// </summary>
    [Theory]
    [InlineData(
        true, "1.2.3.4\n", "1.2.3.4", "no address", "/drop", "/500/oops", "/200/", "/200/1.2.3.4%0A", "/200/later")]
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
        using var echo = new EchoService();

        var result = game.Await(API.GetIP(services.Select(echo.Resolve)));

        Assert.Equal((isSuccess, text), (result.isSuccess, result.handler.text));
        Assert.Equal(address, result.handler.Address);
    }
}
