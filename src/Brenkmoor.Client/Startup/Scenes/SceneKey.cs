/*
 * Gives each scene a constant equal to its own name. CustomSceneManager looks these strings up
 * among the registered scenes and in its settings, so renaming a constant means renaming the scene
 * there too.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>The names of the scenes. The server can name maps whose scenes this client does not have.</summary>
public static class SceneKey
{
    public const string SplashScene = nameof(SplashScene);
    public const string MainScene = nameof(MainScene);
    public const string BasementScene = nameof(BasementScene);
    public const string HouseScene = nameof(HouseScene);
    public const string WindMillScene = nameof(WindMillScene);
    public const string FairScene = nameof(FairScene);
    public const string TownScene = nameof(TownScene);
    public const string JungleWindScene = nameof(JungleWindScene);
    public const string MineScene = nameof(MineScene);
    public const string NewViduVazeScene = nameof(NewViduVazeScene);
    public const string BrenkFarmScene = nameof(BrenkFarmScene);
    public const string LogConsole = nameof(LogConsole);
    /// <summary>
    /// MasterCanvas compares each loaded scene with this name: the interface goes off for it and on
    /// for any other.
    /// </summary>
    public const string NewLoginScene = nameof(NewLoginScene);
}
