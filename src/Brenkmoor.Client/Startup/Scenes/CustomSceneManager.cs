namespace Brenkmoor.Client.Startup;

/// <summary>Keeps one content scene loaded, and the loading overlay up until that scene is ready.</summary>
public sealed class CustomSceneManager : Node
{
    private const float _MIN_LOADING = 1;

    private readonly LoadingScene _loading;
    private readonly SceneManagerSetting _setting = SceneManagerSetting.LoadAsset();
    private int _loadingTime;
    private string _currentScene = "";
    private bool _isLoadingShowing;
    private bool _countdownComplete = true;
    private int _showings;

    public CustomSceneManager(LoadingScene loading) => _loading = Add(loading);

    public void ShowLoading()
    {
        if (!_isLoadingShowing)
        {
            _isLoadingShowing = true;

            // Behind the overlay, so that the first popups of the scene don't wait for the programs of what they draw.
            Game.Painter.WarmUp();
            _loading.EnableCanvas();
            _loading.ShowStip();
            CountdownLoading().Forget();
        }
    }

    /// <summary>Takes the overlay away, though not before its least time is over.</summary>
    public async Task HideLoading()
    {
        var showing = _showings;
        if (_isLoadingShowing)
        {
            _isLoadingShowing = false;
            await Until(() => _countdownComplete);
        }

        // An overlay that has come up again meanwhile waits for a request of its own.
        if (showing == _showings)
        {
            _loading.DisableCanvas();
        }
    }

    public async Task ChangeScene(string name, bool showLoading)
    {
        if (!Game.Scenes.IsRegistered(name))
        {
            RefuseScene(name);
            return;
        }

        _loadingTime = (int)((_setting.Scenes.Find(scene => scene.Name == name)?.MinLoading ?? _MIN_LOADING) * 1000);
        PopupManager.Instance.ResetView();
        if (showLoading)
        {
            ShowLoading();
        }

        MessageSystem.TriggerEvent(MessageKey.SceneManager.UnloadScene, _currentScene);
        PopupCanvasDeActivePopup.Instance.DeActivePopup(_currentScene);
        Game.Scenes.Unload(_currentScene);
        _currentScene = name;
        await Game.Scenes.Load(name);
        MessageSystem.TriggerEvent(MessageKey.SceneManager.LoadSceneComplete, name);
    }

    protected override void OnCreated()
    {
        Game.TargetFrameRate = 60;
        _currentScene = _setting.StartScene;
        if (_currentScene.Length > 0)
        {
            Game.Scenes.Load(_currentScene).Forget();
        }

        this.Listen(MessageKey.SceneManager.ShowLoading, ShowLoading);
        this.Listen(MessageKey.SceneManager.HideLoading, () => HideLoading().Forget());
        this.Listen(MessageKey.SceneManager.ChangeScene, (name, overlay) => ChangeScene(name, overlay).Forget());
    }

    protected override void OnStart() => _loading.Init().Forget();

    /// <summary>Nothing would ever take the overlay away, so the player is told and led back to the login.</summary>
    private static void RefuseScene(string name)
    {
        Log.Error($"There is no scene named \"{name}\".");
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice, new PopupNotice.NoticeData
        {
            ID = GameConstants.PopupID.RELOAD,
            Content = LocalizationManager.GetString(LocalizeKey.Login_Text_Unknown_Map),
        });
    }

    private async Task CountdownLoading()
    {
        var showing = ++_showings;
        _countdownComplete = false;
        await Delay(_loadingTime);
        if (showing == _showings)
        {
            (_isLoadingShowing, _countdownComplete) = (false, true);
        }
    }
}
