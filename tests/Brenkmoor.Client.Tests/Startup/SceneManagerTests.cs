using Brenkmoor.Client.Startup;

namespace Brenkmoor.Client.Tests.Startup;

public sealed class SceneManagerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly LoadingScene _overlay = new();
    private readonly MasterCanvas _master = new();
    private readonly CustomSceneManager _manager;

    public SceneManagerTests()
    {
        GameDataManager.Instance.Initialize();
        string[] scenes = [SceneKey.SplashScene, SceneKey.NewLoginScene, SceneKey.BrenkFarmScene, "Unlisted"];
        foreach (var scene in scenes)
        {
            _game.Game.Scenes.Register(scene, () => new Node());
        }

        _manager = _game.Add(new CustomSceneManager(_overlay));
        _game.Add(_master);
        _game.Step(3);
        _game.HandToRunner();
    }

    [Theory]
    [InlineData(SceneKey.BrenkFarmScene, 0.1, 1.5)]
    [InlineData(SceneKey.BrenkFarmScene, 4, 4)]
    [InlineData("Unlisted", 0.1, 1)]
    public void The_overlay_stays_its_least_time_and_until_the_scene_is_ready(string scene, double ready, double end)
    {
        var start = _game.Game.Time.Now;
        _manager.ChangeScene(scene, showLoading: true).Forget();
        _game.Run(ready);
        Assert.True(_overlay.Enabled);

        _manager.HideLoading().Forget();
        _game.RunUntil(() => !_overlay.Enabled);
        Assert.Equal(end, _game.Game.Time.Now - start, tolerance: 0.04);
    }

    [Fact]
    public void A_waiting_hide_does_not_take_the_next_scenes_overlay_away()
    {
        _manager.ChangeScene(SceneKey.NewLoginScene, showLoading: true).Forget();
        _game.Step();
        _manager.HideLoading().Forget();
        _manager.ChangeScene(SceneKey.BrenkFarmScene, showLoading: true).Forget();
        _game.Run(3);

        Assert.True(_overlay.Enabled);
    }

    [Fact]
    public void A_change_swaps_the_scenes_and_shows_the_master_canvas_everywhere_but_at_the_login()
    {
        List<string> events = [];
        MessageSystem.StartListening(MessageKey.SceneManager.UnloadScene, scene => events.Add($"-{scene}"));
        MessageSystem.StartListening(
            MessageKey.SceneManager.LoadSceneComplete, scene => events.Add($"+{scene} {_master.Enabled}"));
        foreach (var scene in new[] { SceneKey.BrenkFarmScene, SceneKey.NewLoginScene })
        {
            _manager.ChangeScene(scene, showLoading: false).Forget();
            _game.Step();
        }

        Assert.Equal(["-SplashScene", "+BrenkFarmScene True", "-BrenkFarmScene", "+NewLoginScene False"], events);
        Assert.False(_game.Game.Scenes.IsLoaded(SceneKey.BrenkFarmScene) || _overlay.Enabled);
    }

    public void Dispose() => _game.Dispose();
}
