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

    private readonly List<BaseController> _controllers = [];
    private bool _resumeFromBackground;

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

        _controllers.Add(new PlayerController(Data, this));
        _controllers.Add(new GeneralController(Data, this));
        _controllers.Add(new DownloadDataController(Data, this));
        RunClockAsync().Forget();
    }

    public void OnResponse(object obj)
    {
        var message = (XGameMessage)obj;
        try
        {
            _controllers.ForEach(controller => controller.Receive(message));
        }
        finally
        {
            // Also a reply that couldn't be read has settled the wait for it.
            PendingRequests.Instance.Heard(message);
        }
    }

    public void OnConnected(bool isSucess, DISCONNECT_ERROR error)
    {
        Log.Info($"isSucess: {isSucess} - error: {error} - _gameData.IsLogin: {Data.IsLogin}");
        if (isSucess)
        {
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

    private static void ShowDisconnectNotice(string content) =>
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice, new PopupNotice.NoticeData
        {
            ID = PopupID.DISCONNECT,
            Title = LocalizationManager.GetString(LocalizeKey.Error_Title_Disconnect),
            Content = content,
        });

    private static async Task LeaveAsync(int reason)
    {
        NetworkManager.Instance.Shutdown(reason, false, false, DISCONNECT_TYPE.NONE);
        await Wait.Delay(LeaveDelayMs);
        ChangeToLoginScene();
    }

    private static void ChangeToLoginScene() =>
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneKey.NewLoginScene, false);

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

    private async Task ResumeCoolDownAsync()
    {
        _resumeFromBackground = true;
        await Wait.Delay(_TIME_CD_RESUME);
        _resumeFromBackground = false;
    }
}
