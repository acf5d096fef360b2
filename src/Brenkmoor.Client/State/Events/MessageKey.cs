namespace Brenkmoor.Client.State;

/// <summary>
/// Every event on the bus, with the types of its payload. A key whose payload is a screen or a world object is
/// declared beside that object.
/// </summary>
public static partial class MessageKey
{
    public static partial class DownloadData
    {
        public static readonly EventKey DownloadSuccess = new("DownloadData.DownloadSuccess");

        /// <summary>Number of catalogue tables to fetch.</summary>
        public static readonly EventKey<int> StartDownload = new("DownloadData.StartDownload");

        /// <summary>Number of catalogue tables done.</summary>
        public static readonly EventKey<int> DownloadPercent = new("DownloadData.DownloadPercent");
    }

    public static partial class GameController
    {
        public static readonly EventKey Logout = new("GameController.Logout");
    }

    public static partial class GameTime
    {
        /// <summary>Whole seconds since the previous tick.</summary>
        public static readonly EventKey<int> Tick = new("GameTime.Tick");
    }

    public static partial class IngameConfig
    {
        public static readonly EventKey UpdateConfig = new("IngameConfig.UpdateConfig");
    }

    public static partial class Login
    {
        public static readonly EventKey Success = new("Login.Success");

        /// <summary>Reason text.</summary>
        public static readonly EventKey<string> Fail = new("Login.Fail");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey CreateCharacter = new("Login.CreateCharacter");
    }

    public static partial class Multilingual
    {
        /// <summary>Language code.</summary>
        public static readonly EventKey<string> LanguageCodeChanged = new("Multilingual.LanguageCodeChanged");
    }

    public static partial class Register
    {
        /// <summary>Success, the server's message, and the seconds until another code may be asked for.</summary>
        public static readonly EventKey<bool, string, int> RegisterAccount = new("Register.RegisterAccount");

        /// <summary>Success, and the server's message.</summary>
        public static readonly EventKey<bool, string> ConfirmCode = new("Register.ConfirmCode");

        /// <summary>Success, the server's message, and the seconds until another code may be asked for.</summary>
        public static readonly EventKey<bool, string, int> ResendCode = new("Register.ResendCode");
    }

    public static partial class SceneManager
    {
        public static readonly EventKey ShowLoading = new("SceneManager.ShowLoading");
        public static readonly EventKey HideLoading = new("SceneManager.HideLoading");

        /// <summary>Scene name, whether to show the loading overlay.</summary>
        public static readonly EventKey<string, bool> ChangeScene = new("SceneManager.ChangeScene");

        public static readonly EventKey<string> UnloadScene = new("SceneManager.UnloadScene");
        public static readonly EventKey<string> LoadSceneComplete = new("SceneManager.LoadSceneComplete");
    }

    public static partial class Utils
    {
        public static readonly EventKey<bool> CheckApplicationPauseStatus = new("Utils.CheckApplicationPauseStatus");
        public static readonly EventKey CheckBGM = new("Utils.CheckBGM");
        public static readonly EventKey<bool> CheckApplicationFocusStatus = new("Utils.CheckApplicationFocusStatus");
    }
}
