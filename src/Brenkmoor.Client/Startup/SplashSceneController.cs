/*
 * Runs the launch: both skeletons play their entrance, then LoadSetting does its work, then the
 * login scene is requested. OnStart sets this going through AppearAsync, and WaitToChangeLogin
 * holds until both animations have reported completion. If loading fails, a notice is shown and
 * the sequence stops; its OK message comes back through OnPopupOkClick, which runs the loading
 * again.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>Plays the picture and the logo, starts the services and leads to the login.</summary>
public sealed class SplashSceneController : Node
{
    private const int LeaveDelayMs = 100;
    private const int RetryDelayMs = 1000;

    private readonly Image _iconLoading = Theme.Icon("spinner", StatusBar.IconSize);
    private readonly Landscape _spineSplash = new();
    private readonly Logo _spineLogo = new();
    private readonly LoadSetting _loadSetting;
    /// <summary>
    /// Neither flag is ever reset, so a retry passes the wait for the animations at once.
    /// </summary>
    private bool _isSplashComplete;
    private bool _isLogoComplete;

    public SplashSceneController()
        : this(LoadSetting.Steps)
    {
    }

    /// <param name="steps">What follows the configuration.</param>
    public SplashSceneController(IReadOnlyList<Func<Task>> steps)
    {
        var progress = Label(Theme.Light).Hidden();
        _loadSetting = AddComponent(new LoadSetting(progress, steps));
        Add(new Canvas(
            UiLayer.Scene,
            Landscape.Sky(),
            _spineSplash.Hidden(),
            _spineLogo.Hidden(),
            new StatusBar(_iconLoading, progress)));
    }

    /// <summary>
    /// A relative full turn ends at the angle it began with, so the endless loop shows no jump.
    /// </summary>
    protected override void OnCreated() => _iconLoading.TweenRotation(-360, 2).SetRelative().SetLoops(Tween.Forever);

    protected override void OnStart()
    {
        this.Listen(MessageKey.PopupMessage.NoticeOK, id => OnPopupOkClick(id).Forget());
        AppearAsync().Forget();
    }

    private static void Appear(AnimationTrack track, Action onComplete)
    {
        track.Play("appear");
        track.Queue("idle", loop: true);
        // The callback only sets a flag to true, so further completions, such as those of the idle
        // loop, change nothing.
        track.Completed += _ => onComplete();
    }

    private async Task AppearAsync()
    {
        await NextFrame();
        _spineSplash.Active = _spineLogo.Active = true;
        Appear(_spineSplash.Track, () => _isSplashComplete = true);
        Appear(_spineLogo.Track, () => _isLogoComplete = true);
        await WaitToChangeLogin();
    }

    private async Task WaitToChangeLogin()
    {
        await Until(() => _isSplashComplete && _isLogoComplete);
        // Only a result with IsSuccess false stops here; the return leaves the retry to the
        // notice's OK.
        if (await _loadSetting.Init() is { IsSuccess: false } failure)
        {
            MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice,
                new PopupNotice.NoticeData { ID = GameConstants.PopupID.GET_CONFIG, Content = failure.Message });
            return;
        }

        await Delay(LeaveDelayMs);
        // When the update notice is shown, no scene change is requested and the splash stays.
        if (!CheckForceUpdate.TryShowForceUpdate())
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneKey.NewLoginScene, true);
            MessageSystem.TriggerEvent(MessageKey.Tracking.Device_Info);
        }
    }

    private async Task OnPopupOkClick(GameConstants.PopupID ID)
    {
        // The message arrives for other notices too, such as RELOAD, so the ID decides whether to
        // load again.
        if (ID == GameConstants.PopupID.GET_CONFIG)
        {
            await Delay(RetryDelayMs);
            await WaitToChangeLogin();
        }
    }
}
