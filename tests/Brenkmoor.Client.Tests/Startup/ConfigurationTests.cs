using Brenkmoor.Client.Startup;
using BuildEnvironment = Brenkmoor.Client.Startup.CustomAddressableSetting.Environment;

namespace Brenkmoor.Client.Tests.Startup;

public sealed class ConfigurationTests
{
    [Theory]
    [InlineData("1.2.3", "1.2.4", true)]
    [InlineData("1.10.0", "2.0.0", true)]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("2.0.0", "1.10.0", false)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.3", "2.x", false)]
    [InlineData("1.2.3", null, false)]
    public void Versions_are_compared_number_by_number(string own, string? required, bool isOlder) =>
        Assert.Equal(isOlder, CheckForceUpdate.IsOlder(own, required));

    [Fact]
    public void A_configuration_asked_for_early_is_taken_by_one_processing_of_its_address()
    {
        using var game = new TestGame();
        using var echo = new EchoService();
        var setting = new CustomAddressableSetting
        {
            AllowUseConfig = true,
            ConfigLink = echo.Address(200, """{"Domain":{"Android":"early.invalid"}}"""),
        };

        ConfigProcessor.FetchEarly(setting.ConfigLink);
        Assert.True(game.Await(ConfigProcessor.Process(setting)).IsSuccess);
        Assert.Equal((1, "early.invalid"), (echo.Requests, ConfigProcessor.Domain));

        // A retry asks again, and so does one for an address that was not asked for early.
        Assert.True(game.Await(ConfigProcessor.Process(setting)).IsSuccess);
        ConfigProcessor.FetchEarly(echo.Address(200, "{}"));
        Assert.True(game.Await(ConfigProcessor.Process(setting)).IsSuccess);
        TestGame.WaitOutside(() => echo.Requests == 4);
        Assert.Equal("early.invalid", ConfigProcessor.Domain);
    }

    [Theory]
    [InlineData(true, BuildEnvironment.STAGING, "staging", 2)]
    [InlineData(false, BuildEnvironment.STAGING, "socket", 3)]
    [InlineData(true, (BuildEnvironment)9, "", 0)]
    public void Without_the_remote_configuration_the_build_settings_name_the_server(
        bool useWebsocket, BuildEnvironment environment, string domain, int port)
    {
        using var game = new TestGame();
        using var echo = new EchoService();
        var gate = """{"Domain":{"Android":"a.invalid"},"CheckVersionAndroid":{"CurrentVersion":"999"}}""";
        var remote = new CustomAddressableSetting { AllowUseConfig = true, ConfigLink = echo.Address(200, gate) };
        Assert.True(game.Await(ConfigProcessor.Process(remote)).IsSuccess);
        Assert.True(CheckForceUpdate.NeedUpdate());

        // The built-in values keep the gate's version, which then no longer counts.
        var processing = ConfigProcessor.Process(new()
        {
            UseWebsocket = useWebsocket,
            EnvironmentBuild = environment,
            StagingIP = " staging\n",
            StagingWSPort = 2,
            SocketIP = " socket",
            SocketPort = 3,
        });

        Assert.True(processing.IsCompletedSuccessfully);
        Assert.Equal((domain, port), (ConfigProcessor.Domain, ConfigProcessor.Port));
        Assert.Equal(["en", "vi"], ConfigProcessor.SupportedLangCodes);
        Assert.Equal("999", ConfigProcessor.CheckVersion?.CurrentVersion);
        Assert.False(CheckForceUpdate.NeedUpdate());
    }
}
