/*
 * Follows the client from its launch to the login form, and through what can stop it on the way: a
 * server that is down, a configuration that can't be had or read, a step that throws, or a version
 * that is out of date. The failures that can be retried bring a notice whose OK starts the loading
 * again. WebPage takes the place of the configuration's address where a test needs an answer of
 * its own.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Brenkmoor.Play.Tests.Startup;

public sealed class StartupTests
{
    [Fact]
    public void The_splash_counts_nine_steps_and_the_downloads_come_before_the_form()
    {
        using var player = Player.Launch();
        List<string> seen = [];
        player.WaitUntil(() =>
        {
            // Adds each text once, in the order of its first appearance, and before the check that
            // ends the wait, so that the ninth is included. The comparison below then fails on a
            // step skipped, out of order or mixed with other text.
            seen.AddRange([.. player.Texts.Except(seen)]);
            return player.CanSee("(9/9)");
        });
        player.Game.Picture("splash");
        Assert.Equal(Enumerable.Range(1, 9).Select(step => $"Getting ready ({step}/9)"), seen);

        player.WaitUntil(() => player.IsLoading);
        player.Game.Picture("loading");
        player.WaitFor("Stocking the shelves…");
        player.WaitFor("Fetching the pictures…");
        Assert.False(player.CanSee("Username"));
        player.WaitForLoginForm();
        player.Picture("login");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    [InlineData(700, 900)]
    public void The_landscape_covers_any_window(int width, int height)
    {
        using var player = Player.Launch();
        player.WaitForLoginForm();
        player.Game.Resize(width, height);
        player.Picture($"login-{width}x{height}");

        using var picture = player.Game.Render();
        // Looks at both bottom corners, which a landscape too narrow or too short for the window
        // would leave bare.
        Assert.All([0, width - 1], x => Assert.InRange(picture.GetPixel(x, height - 1).Blue, 0, 140));
    }

    [Fact]
    public void With_the_server_down_a_notice_shows_and_OK_gets_through_once_it_is_up()
    {
        using var player = Player.Launch();
        player.Server.Stop();
        player.WaitFor("OK");
        player.Picture("notice");
        player.Tap("OK");
        // The server is still down, so the retry fails at the first step and the notice comes
        // back.
        player.WaitFor("OK");
        player.Sees("(1/9)");

        player.Server.Start();
        player.Tap("OK");
        player.WaitForLoginForm();
    }

    [Theory]
    [InlineData(null, "taking too long")]
    [InlineData("<html>Hotel Wi-Fi</html>", "could not be read")]
    [InlineData("null", "could not be read")]
    [InlineData("{}", "could not be read")]
    public void A_configuration_that_hangs_or_is_not_the_document_brings_the_retry_notice(string? body, string notice)
    {
        using var page = new WebPage(body);
        using var player = Player.Launch(configLink: page.Link);
        if (body is null)
        {
            // The request that is never answered stays pending throughout the test, so the game is
            // declared settled by hand.
            player.Game.IsSettled = () => true;
        }

        player.WaitFor(notice);
        player.Tap("OK");
        player.DoesNotSee(notice);
        // Seeing the notice again shows that OK made a new attempt, which failed in the same way.
        player.WaitFor(notice);
    }

    [Fact]
    public void After_a_step_has_thrown_the_retry_takes_only_the_steps_that_did_not_finish()
    {
        // An index, so the sixth step. Each call raises its step's count first, and this step
        // throws when its count reaches 1 and runs properly at 2. A retry from the beginning would
        // leave a 2 at the earlier steps as well.
        const int Flaky = 5;
        var runs = new int[LoadSetting.Steps.Count];
        using var player = Player.Launch();
        player.Game.Game.Scenes.Register(SceneKey.SplashScene, () => new SplashSceneController(
        [
            .. LoadSetting.Steps.Select((step, index) => (Func<Task>)(() =>
                ++runs[index] == 1 && index == Flaky ? throw new IOException("The disk is asleep.") : step())),
        ]));

        Assert.Single(player.Game.TakeExceptions(() => player.WaitFor("The disk is asleep.")));
        player.Tap("OK");
        player.WaitForLoginForm();
        Assert.Equal([1, 1, 1, 1, 1, 2, 1, 1], runs);
    }

    [Theory]
    [InlineData(" https://example.com/get ", 2)]
    [InlineData("file:///etc/passwd", 0)]
    public void An_outdated_version_stops_at_the_update_popup(string link, int linksOpened)
    {
        using var page = new WebPage(JsonSerializer.Serialize(new
        {
            Domain = new { Android = "127.0.0.1:1" },
            CheckVersionAndroid = new
            {
                CurrentVersion = "99.0",
                LinkDownload = link,
                MsgContent = LocalizeKey.ForceUpdate_Text_Content,
            },
        }));
        using var player = Player.Launch(configLink: page.Link);
        player.WaitFor("A new version");
        player.Tap("Download");
        // Escape must not close the popup, so the second tap still finds the button. The web link
        // is therefore opened twice, and its surrounding spaces don't matter, while the file link
        // is never opened.
        player.PressKey(Key.Escape);
        player.Tap("Download");
        player.Wait(5);

        player.Sees("A new version");
        Assert.True(player.Game.Game.Scenes.IsLoaded(SceneKey.SplashScene));
        Assert.Equal(Enumerable.Repeat(new Uri(link), linksOpened), player.Game.Platform.OpenedLinks);
        if (linksOpened > 0)
        {
            player.Picture("force-update");
        }
    }

    [Fact]
    public void A_map_that_this_client_lacks_leads_back_to_the_login()
    {
        using var player = Player.SignedIn();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneKey.TownScene, true);
        player.Sees("isn't in this version");
        player.Tap("OK");
        player.SignIn();
    }

    /// <summary>Answers every request with one text, or with null never answers.</summary>
    private sealed class WebPage : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so Link is right only once the constructor
        /// has started the listener.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

        public WebPage(string? body)
        {
            _listener.Start();
            // Without a body nothing accepts, but the listener's queue still lets the client
            // connect, so its request hangs instead of being refused.
            _ = body is null ? null : Task.Run(() => ServeAsync(body));
        }

        public string Link => $"http://{_listener.LocalEndpoint}/config.json";

        public void Dispose() => _listener.Dispose();

        private async Task ServeAsync(string body)
        {
            // Serves one client at a time, until Dispose stops the listener and the waiting accept
            // throws.
            while (true)
            {
                using var client = await _listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                using var request = new StreamReader(stream);
                // Reads up to the blank line that ends the request's headers, or to the end if the
                // client hangs up.
                while (await request.ReadLineAsync() is { Length: > 0 })
                {
                }

                // No length is given, so the client knows the body is complete when the connection
                // closes, at the end of this turn of the loop.
                await stream.WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{body}"));
            }
        }
    }
}
