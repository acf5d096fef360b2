using static Brenkmoor.Client.Net.NetworkManager;
using PopupID = Brenkmoor.Client.State.GameConstants.PopupID;

namespace Brenkmoor.Client.State;

/// <summary>
/// The hub of the client: owns the game state, feeds server messages to the controllers, runs the one-second clock
/// and decides what a lost connection or a logout leads to.
/// </summary>
public sealed partial class GameController : Singleton<GameController>
{
    private const int _TIME_CD_RESUME = 2000;
    private const int TickMs = 1000;
    private const int LeaveDelayMs = 500;

    /// <summary>A pause before opening again a connection that the server has just closed.</summary>
    private const int ReconnectDelayMs = 1500;

    private readonly List<BaseController> _controllers = [];
    private bool _resumeFromBackground;

    /// <summary>A login has been sent on this connection, and its reply hasn't been read.</summary>
    private bool _awaitsLogin;

    /// <summary>The login on this connection couldn't be completed, and what else comes on it is nobody's.</summary>
    private bool _isAbandoned;

    /// <summary>The connection has opened, and not yet been lost.</summary>
    private bool _isOpen;

    /// <summary>A connection that was lost before any login has been opened again, and hasn't been heard from yet.</summary>
    private bool _isReconnecting;

    public GameData Data { get; } = new();

    /// <summary>Called once at start-up, after the connection manager has been initialised.</summary>
    public void Init()
    {
        Data.IsLogin = false;
        MessageSystem.StartListening(MessageKey.PopupMessage.NoticeOK, OnPopupOkClick);
        MessageSystem.StartListening(MessageKey.GameController.Logout, Logout);
        MessageSystem.StartListening(MessageKey.Utils.CheckApplicationFocusStatus, CheckApplicationFocusStatus);

        var network = NetworkManager.Instance;
        network.OnResponse += OnResponse;
        network.OnConnected += OnConnected;
        network.OnDisconnected += OnDisconnected;
        network.OnUnreadable += OnUnreadable;

        _controllers.Add(new PlayerController(Data, this));
        _controllers.Add(new GeneralController(Data, this));
        _controllers.Add(new DownloadDataController(Data, this));
        RunClockAsync().Forget();
    }

    /// <summary>The login scene has sent a login, whose reply must come before anything else of the account.</summary>
    public void AwaitLogin() => _awaitsLogin = true;

    public void OnResponse(object obj)
    {
        var message = (XGameMessage)obj;
        _isReconnecting = false;
        if (_isAbandoned)
        {
            return;
        }

        try
        {
            _controllers.ForEach(controller => controller.Receive(message));
        }
        finally
        {
            // Also a reply that couldn't be read has settled the wait for it.
            PendingRequests.Instance.Heard(message);
            if (_awaitsLogin && message.Cmd is CommandKey.LOGIN or CommandKey.AUTO_LOGIN_FAIL)
            {
                // A login reply that couldn't be read logs nobody in, and says so.
                if (!Data.IsLogin && message.Cmd == CommandKey.LOGIN)
                {
                    FailLogin();
                }

                _awaitsLogin = false;
            }
        }
    }

    public void OnConnected(bool isSucess, DISCONNECT_ERROR error)
    {
        Log.Info($"isSucess: {isSucess} - error: {error} - _gameData.IsLogin: {Data.IsLogin}");
        if (isSucess)
        {
            (_isOpen, _isAbandoned) = (true, false);
            RequestDownloadDataInfo();
            _controllers.ForEach(controller => controller.OnConnected(true, error));
        }
        else if (error == DISCONNECT_ERROR.NO_INTERNET)
        {
            ShowDisconnectNotice(LocalizationManager.GetString(LocalizeKey.Error_Text_No_Internet));
        }
    }

    public void OnDisconnected(DISCONNECT_ERROR error, DISCONNECT_TYPE disconnectType)
    {
        Log.Info($"disconnectType: {disconnectType}");
        var isIdle = _isOpen && !_awaitsLogin;
        (_isOpen, _awaitsLogin) = (false, false);
        if (!Data.IsLogin && isIdle && !_isReconnecting)
        {
            // Waiting at the form is no fault, and a server may close a connection on which nobody logs in. The
            // player hears of it only if the connection can't be opened again, or is lost before it says anything;
            // a sign-in that is under way is told that its connection has gone.
            _isReconnecting = true;
            ReconnectAsync().Forget();
            return;
        }

        _isReconnecting = false;
        if (Data.IsLogin && _resumeFromBackground)
        {
            // The suspension broke the connection, which is not worth a notice.
            _resumeFromBackground = false;
            Logout();
            return;
        }

        ShowDisconnectNotice(LocalizationManager.GetString(disconnectType == DISCONNECT_TYPE.OUT_OF_PING
            ? LocalizeKey.Error_Text_No_Response
            : LocalizeKey.Error_Text_Disconnect));
        _controllers.ForEach(controller => controller.OnDisconnected(error));
    }

    public void RequestDownloadDataInfo()
    {
        LocalizationManager.InitData();
        NetworkSender.GetSocialData();
        Log.Info("RequestDownloadDataInfo");
        NetworkSender.GetDataVersions();
    }

    public void OnPopupOkClick(PopupID popupID)
    {
        switch (popupID)
        {
            case PopupID.DISCONNECT when Data.IsLogin:
                Data.IsLogin = false;
                ChangeToLoginScene();
                break;
            case PopupID.DISCONNECT:
                NetworkManager.Instance.Connect();
                break;
            case PopupID.LOGIN_FAIL or PopupID.RELOAD when Data.IsLogin:
                LeaveAsync(ShutdownReason.SessionEnded).Forget();
                Data.IsLogin = false;
                break;
        }
    }

    public void Logout()
    {
        SoundManager.Instance.StopBGM();
        Data.IsLogin = false;
        if (SaveDataManager.Instance.GetData<AuthenticateSaveData>() is { } login)
        {
            login.OpenID = "";
            login.Type = LoginType.NONE;
            SaveDataManager.Instance.Save(typeof(AuthenticateSaveData));
        }

        Data.Offer.ListOffer.Clear();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ShowLoading);
        LeaveAsync(ShutdownReason.Logout).Forget();
    }

    public void CheckApplicationFocusStatus(bool focus)
    {
        if (focus)
        {
            ResumeCoolDownAsync().Forget();
        }
    }

    /// <summary>Drops a connection whose login can't be completed, and says so on the form; a new one follows.</summary>
    private void FailLogin()
    {
        (_awaitsLogin, _isAbandoned) = (false, true);
        Log.Error("The login reply could not be read");
        var reason = LocalizationManager.GetString(LocalizeKey.Login_Text_Login_Incomplete);
        MessageSystem.TriggerEvent(MessageKey.Login.Fail, reason);
        MessageSystem.TriggerEvent(MessageKey.Tracking.Login, "fail", reason);

        // The server may count this connection as logged in.
        NetworkManager.Instance.Shutdown(ShutdownReason.LoginIncomplete, false, true, DISCONNECT_TYPE.NONE);
    }

    private void OnUnreadable()
    {
        if (_awaitsLogin && !Data.IsLogin)
        {
            FailLogin();
        }
    }

    private static void ShowDisconnectNotice(string content) =>
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice, new PopupNotice.NoticeData
        {
            ID = PopupID.DISCONNECT,
            Title = LocalizationManager.GetString(LocalizeKey.Error_Title_Disconnect),
            Content = content,
        });

    private async Task LeaveAsync(int reason)
    {
        NetworkManager.Instance.Shutdown(reason, false, false, DISCONNECT_TYPE.NONE);
        await Wait.Delay(LeaveDelayMs);
        ChangeToLoginScene();
    }

    private void ChangeToLoginScene()
    {
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneKey.NewLoginScene, false);

        // The farm has gone with its scene, and nothing of this account may show under the next one.
        Data.EndAccount();
    }

    // Frames pace the ticks, but each carries wall time, so the first after a suspension catches up. A tick hands on
    // only whole seconds and keeps the fraction for the next one, so the ticks add up to the wall time however the
    // frames fall.
    private static async Task RunClockAsync()
    {
        var clock = Game.Current.Clock;
        var lastTick = clock.GetUtcNow();
        while (true)
        {
            await Wait.Delay(TickMs);

            // Frame time can end a hair before the wall clock's second; a frame more saves a tick of nothing.
            if ((clock.GetUtcNow() - lastTick).TotalSeconds is > 0.9 and < 1)
            {
                await Wait.NextFrame();
            }

            var elapsed = clock.GetUtcNow() - lastTick;
            if (elapsed < TimeSpan.Zero)
            {
                // The wall clock was set back: count from where it stands now.
                lastTick += elapsed;
                elapsed = TimeSpan.Zero;
            }

            var seconds = (int)elapsed.TotalSeconds;
            lastTick += TimeSpan.FromSeconds(seconds);
            Log.Guard(() => MessageSystem.TriggerEvent(MessageKey.GameTime.Tick, seconds));
        }
    }

    private async Task ReconnectAsync()
    {
        await Wait.Delay(ReconnectDelayMs);
        if (!Data.IsLogin && !NetworkManager.Instance.IsConnected())
        {
            NetworkManager.Instance.Connect();
        }
    }

    private async Task ResumeCoolDownAsync()
    {
        _resumeFromBackground = true;
        await Wait.Delay(_TIME_CD_RESUME);
        _resumeFromBackground = false;
    }
}
