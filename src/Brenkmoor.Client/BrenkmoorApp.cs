using Brenkmoor.Client.Developer;
using Brenkmoor.Engine.Assets;

namespace Brenkmoor.Client;

/// <summary>The entry point: a host makes a <see cref="Game"/>, calls <see cref="Start"/> and runs frames.</summary>
public sealed class BrenkmoorApp
{
    private LaunchOptions _options = new();

    public static LaunchOptions Options => Game.Current.Shared<BrenkmoorApp>()._options;

    public static void Start(LaunchOptions options)
    {
        var game = Game.Current;
        game.Shared<BrenkmoorApp>()._options = options;

        // The first scene's labels look their texts up as soon as they are built.
        GameDataManager.Instance.Initialize();
        LocalizationManager.InitLocalData();
        GameDataManager.Instance.KeepLanguageWithin(LocalizationManager.SupportedLanguages);

        RegisterScenes(game.Scenes);
        if (options.Dev)
        {
            game.Scenes.Persistent.Add(new DeveloperTools());
        }

        game.Scenes.Persistent.Add(FirstScene());
    }

    /// <summary>
    /// Reads what the first scenes show. It needs no game, so that a host can have another thread read it while it
    /// opens its window and builds the game, which then finds it read.
    /// </summary>
    public static void ReadFirstContent(ContentLibrary content)
    {
        content.Skeleton(Landscape.RigName);
        content.Skeleton(Logo.RigName);
        content.Sprite(Landscape.SkyName);
    }

    /// <summary>
    /// Reads the settings and the record that the game reads as it is built, and forgets them, so that their readers
    /// are built and compiled by the time it does. Each kind has a thread, since the game soon wants the first two.
    /// It needs no game either; what it reads is read again when it is wanted.
    /// </summary>
    public static void ReadSettingsAhead(ContentLibrary content) => Parallel.Invoke(
        () => ItemSetting.ReadAhead(content),
        () => RecordFile.ReadAhead(new SaveData { Settings = new() }),
        () =>
        {
            SceneManagerSetting.ReadAhead(content);
            LoadingTips.ReadAhead(content);
        });

    /// <summary>The content scenes, of which one is loaded at a time.</summary>
    private static void RegisterScenes(SceneTree scenes)
    {
        scenes.Register(SceneKey.SplashScene, () => new SplashSceneController());
        scenes.Register(SceneKey.NewLoginScene, () => new LoginSceneManager());
        scenes.Register(SceneKey.BrenkFarmScene, () => new BrenkFarmScene());
    }

    /// <summary>Everything that lives for the whole run.</summary>
    private static Node FirstScene() => new Node("FirstScene").Holding(
    [
        new CustomSceneManager(new LoadingScene()),
        new CheckApplicationStatus(),
        new PeopleManager(),
        new FirebaseTrackingManager(),
        new MasterCanvas(),
        new TopBarCanvas(),
        new PopupManager(),
        new PopupCanvas(),
        new ToastManager(),
        new ToolTipController(),
        new TutorialManager(),
    ]);
}
