namespace Brenkmoor.Client.Tests.State;

public sealed class GameClockTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.03)]
    [InlineData(0.05)]
    [InlineData(0.07)]
    [InlineData(0.25)]
    public void The_ticks_keep_up_with_the_wall_clock_whatever_the_frame_length(double frameSeconds)
    {
        GameController.Instance.Init();
        var ticks = WiredGame.Hear(MessageKey.GameTime.Tick);

        var frame = TimeSpan.FromSeconds(frameSeconds);
        for (var wall = TimeSpan.Zero; wall < TimeSpan.FromSeconds(600); wall += frame)
        {
            _game.Clock.Advance(frame);
            _game.Game.Step((float)frameSeconds);
        }

        Assert.InRange(ticks.Sum(), 599, 600);
        Assert.All(ticks, seconds => Assert.InRange(seconds, 1, 2));
    }
}
