using static Brenkmoor.Client.State.GameTimeData;

namespace Brenkmoor.Client.World;

/// <summary>
/// The weather, which follows the camera so that it always covers the view. No server reports any weather yet, and an
/// unset record reads as rain, so nothing switches it on.
/// </summary>
public sealed class EnviromentEffect : Node
{
    /// <summary>What the particles cover at the camera's default size, in the widest of windows.</summary>
    private static readonly Vector2 Sky = new(30, 14);

    private static readonly string[] Indoors =
    [
        SceneKey.NewLoginScene, SceneKey.HouseScene, SceneKey.MineScene, SceneKey.WindMillScene, SceneKey.BasementScene,
    ];

    private readonly ParticleEmitter _snow;
    private readonly ParticleEmitter _snowflake;
    private readonly ParticleEmitter _rain;
    private string _sceneName = "";

    public EnviromentEffect()
    {
        var snow = Falling("snow") with { Rate = 70, Lifetime = (3, 5), Speed = (0.6f, 1.2f), Scale = (0.5f, 1) };
        _snow = Emitter(snow with { Direction = (245, 280) });
        _snowflake = Emitter(snow with { Sprites = Falling("snowflake").Sprites, Rate = 10, Spin = (-60, 60) });
        _rain = Emitter(Falling("rain") with { Rate = 360, Lifetime = (0.4f, 0.6f), Speed = (9, 12), Rotation = -12 });
    }

    public WEATHER CurrentWeather { get; private set; } = WEATHER.NORMAL;

    public void OnSceneLoaded(string sceneName)
    {
        _sceneName = sceneName;
        Show(WEATHER.NORMAL);
        Apply(GameController.Instance.Data.TimeData);
    }

    public void Apply(GameTimeData time)
    {
        if (!Indoors.Contains(_sceneName))
        {
            Show(time.Weather);
        }
    }

    protected override void OnLateUpdate() =>
        (WorldPosition, Scale) = (Game.Camera.Position, new(Game.Camera.Size / Camera.DefaultSize));

    private static ParticleEffect Falling(string picture) =>
        new(Game.Content.Sprite($"lands/effects/{picture}")) { Area = Sky, Direction = 258, FadeIn = 0.2f };

    private ParticleEmitter Emitter(ParticleEffect effect) =>
        Add(new ParticleEmitter(effect) { SortingOrder = SortingOrders.Weather, Active = false });

    private void Show(WEATHER weather)
    {
        CurrentWeather = weather;
        _snow.Active = _snowflake.Active = weather == WEATHER.SNOWY;
        _rain.Active = weather == WEATHER.RAINY;
    }
}
