namespace Brenkmoor.Client.Startup;

/// <summary>The scene that the game opens with, and how long the loading overlay stays for the others.</summary>
public sealed class SceneManagerSetting : SettingAsset<SceneManagerSetting>
{
    public string StartScene { get; set; } = "";

    public List<SceneObject> Scenes { get; set; } = [];

    /// <param name="Path">Where the scene is built, for the reader of the list.</param>
    /// <param name="MinLoading">The overlay's least time, in seconds.</param>
    public sealed record SceneObject(string Name, string Path, float MinLoading);
}
