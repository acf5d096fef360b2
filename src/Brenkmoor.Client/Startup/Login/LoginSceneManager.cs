/*
 * Leads the player from an unconnected scene to a sent login. OnStart subscribes to the messages,
 * prepares the form, and starts the address lookup and the connection side by side. When the data
 * tables have arrived the assets are checked, and the end of that check opens the panel.
 * SignInAsync waits for an address lookup and an open connection before it sends, and OnUpdate
 * withdraws that readiness when the connection drops. The login's answer then either returns the
 * player to the form or closes it.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>The login scene: connects, waits for the downloads, and then lets the player sign in or sign up.</summary>
public sealed partial class LoginSceneManager : Node
{
    private const string UserNamePreference = "userName";
    private const int DeviceOS = 2;
    private const float PopSeconds = 0.25f;

    private readonly CustomAddressableSetting _setting = CustomAddressableSetting.LoadAsset();
    private readonly AssetDownloadManager _assetDownloadManager = new(ConfigProcessor.RemoteLoadPath);
    /// <summary>
    /// True once an address is known or both lookups have been tried, even if neither succeeded.
    /// </summary>
    private bool isDoneGetIP;

    /// <summary>The connection is open and has brought the tables, so that a login may go.</summary>
    private bool _isReady;

    /// <summary>A login has gone on the connection that is open.</summary>
    private bool _isLoginSent;

    public LoginSceneManager()
    {
        Add(Build());
        Add(_assetDownloadManager);
    }

    private static GameDataManager Device => GameDataManager.Instance;

    /// <summary>
    /// One address of either family is enough.
    /// </summary>
    private static bool HasAddress => Device.IPv4.Length > 0 || Device.IPv6.Length > 0;

    /// <summary>
    /// Subscribing comes before connecting, so that no answer arrives unheard. BindFields comes
    /// before the switch to sign-in mode, which empties the fields and needs their handlers to set
    /// the flags.
    /// </summary>
    protected override void OnStart()
    {
        _versionText.Text = _setting.BuildName;
        Subscribe();
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowSettingTopBar, TopBarCanvas.TopBarType.None);
        BindFields();
        OnSignInTextPressed();
        DelayGetIPAddress().Forget();
        DelayConnect().Forget();
    }

    protected override void OnUpdate()
    {
        // No answer will come to a sign-in whose connection has gone. One that waits for a new connection goes on.
        if (!NetworkManager.Instance.IsConnected())
        {
            _isReady = false;
            if (_isLoginSent)
            {
                // The progress must be hidden before UpdateContent, which keeps the sign-in button
                // off while it shows.
                _isLoginSent = _groupLoggingIn.Active = false;
                UpdateContent();
            }
        }

        // Enter and Tab belong to an open popup, so the form ignores them until the stack is
        // empty.
        if (PopupManager.Instance.GetStackCount() == 0)
        {
            HandleKeys();
        }
    }

    private static void Say(Label label, string key) => label.Text = LocalizationManager.GetString(key);

    /// <summary>
    /// Returns null when the lookup gives no successful answer, which lets the caller keep the
    /// address it had.
    /// </summary>
    private static async Task<string?> LookUp(string family, IEnumerable<string> echoServices)
    {
        if (await API.GetIP(echoServices) is not { isSuccess: true } answer)
        {
            return null;
        }

        var address = answer.handler.Address;
        Log.Info($">>> {family}: {address}");
        return address;
    }

    private void Subscribe()
    {
        _assetDownloadManager.OnStartDownload += OnStartDownloadAsset;
        _assetDownloadManager.OnProcessDownload += OnProgressDownloadAsset;
        _assetDownloadManager.OnCompleteDownload += OnCompleteDownloadAsset;
        this.Listen(MessageKey.DownloadData.StartDownload, OnStartDownloadData);
        this.Listen(MessageKey.DownloadData.DownloadPercent, OnProgressDownloadData);
        this.Listen(MessageKey.DownloadData.DownloadSuccess, OnCompleteDownloadData);
        this.Listen(MessageKey.Login.Success, OnLoginSuccess);
        this.Listen(MessageKey.Login.Fail, OnLoginFail);
        this.Listen(MessageKey.People.ChooseDefaultPeople, gender => OnChooseDefaultPeople(gender).Forget());
        this.Listen(MessageKey.Register.RegisterAccount, OnRegisterAccount);
        this.Listen(MessageKey.Register.ResendCode, OnResendCode);
        this.Listen(MessageKey.Register.ConfirmCode, OnConfirmCode);
        // After a notice is closed, the keyboard goes back to the field that had it.
        this.Listen(MessageKey.PopupMessage.NoticeOK, _ => CheckActiveInputSource());
    }

    /// <summary>
    /// The loading overlay goes after 500 ms and the connection is opened 1000 ms later, 1.5
    /// seconds after the start.
    /// </summary>
    private async Task DelayConnect()
    {
        await Delay(500);
        MessageSystem.TriggerEvent(MessageKey.SceneManager.HideLoading);
        await Delay(1000);
        NetworkManager.Instance.Connect();
    }

    /// <summary>
    /// Runs at the start, and again from SignInAsync if there is still no address. IPv6 is asked
    /// for after IPv4 has answered, and a failed lookup leaves the stored address unchanged.
    /// </summary>
    private async Task DelayGetIPAddress()
    {
        isDoneGetIP = HasAddress;
        if (isDoneGetIP)
        {
            return;
        }

        Device.IPv4 = await LookUp("IPv4", ConfigProcessor.IPv4s) ?? Device.IPv4;
        Device.IPv6 = await LookUp("IPv6", ConfigProcessor.IPv6s) ?? Device.IPv6;
        isDoneGetIP = true;
        // The label is part of the login progress, so it changes only while a sign-in is waiting
        // on view.
        if (_groupLoggingIn.ActiveInHierarchy)
        {
            Say(_txtLogginIn, LocalizeKey.Login_Text_Get_Data_Successfully);
        }
    }

    private void OnStartDownloadData(int total)
    {
        Say(_txtContentDownload, LocalizeKey.Download_Asset_Start);
        _bot.Active = true;
    }

    private void OnProgressDownloadData(int count) => Say(_txtContentDownload, LocalizeKey.Download_Asset_Progressing);

    private void OnCompleteDownloadData()
    {
        Log.Info("DownloadDataSuccess");
        // Releases a sign-in that is waiting in SignInAsync, both after the first connection and
        // after a later one.
        _isReady = true;
        Say(_txtContentDownload, LocalizeKey.Download_Asset_Complete);
        _bot.Active = false;
        _assetDownloadManager.CheckForDownload().Forget();
    }

    private void OnStartDownloadAsset() => _bot.Active = true;

    private void OnProgressDownloadAsset(float percent) =>
        Say(_txtContentDownload, LocalizeKey.Download_Resources_Progressing);

    private void OnCompleteDownloadAsset()
    {
        Say(_txtContentDownload, LocalizeKey.Download_Asset_Complete);
        _bot.Active = false;

        // This also follows a reconnection, which leaves the form as the player has it.
        if (rootPanel.Active)
        {
            return;
        }

        // ShowPanel grows the panel from its current scale, so it is set to zero here for the
        // first appearance. After a failed login the panel can then be shown again without
        // collapsing first.
        rootPanel.Scale = Vector2.Zero;
        ShowPanel();
        ShowOnly(rtPopupBg);
        // A name already typed wins over the one remembered from the last sign-in.
        if (inputUsername.Text.Length == 0)
        {
            inputUsername.Text = Game.Platform.Preferences.Get(UserNamePreference);
        }

        // Both checks are run directly, so flags and buttons fit the fields whatever events came
        // before. The focus then goes to the password if a name is there.
        OnRegUsernameValueChanged(inputUsername.Text);
        OnRegPasswordValueChanged(inputPassword.Text);
        Focus(isUsernameValid ? inputPassword : inputUsername);
    }

    private void ListenerButtonSignIn() => SignInAsync().Forget();

    /// <summary>
    /// Shows the progress, waits for what is missing and then sends the login. While the progress
    /// is active a second call returns at once, so one sign-in runs at a time. A lookup that finds
    /// no address does not stop the login.
    /// </summary>
    private async Task SignInAsync()
    {
        if (_groupLoggingIn.Active)
        {
            return;
        }

        Sounds.Click();
        Game.Platform.Preferences.Set(UserNamePreference, inputUsername.Text);
        ShowError("");
        _groupLoggingIn.Active = true;
        btnSignIn.SetInteractable(false);
        Say(_txtLogginIn,
            HasAddress ? LocalizeKey.Login_Text_Logging_In_Please_Wait : LocalizeKey.Login_Text_Getting_More_Data);
        if (!HasAddress)
        {
            await DelayGetIPAddress();
        }

        // A connection that the server has closed is being opened again.
        await Until(() => _isReady || !_groupLoggingIn.ActiveInHierarchy);
        // The wait also ends when the progress is no longer on view, and then nothing is sent.
        if (_groupLoggingIn.ActiveInHierarchy)
        {
            // Set only now, since OnUpdate calls off a sign-in with this flag when the connection
            // is gone. One that still waits for a connection has to survive that.
            _isLoginSent = true;
            GameController.Instance.AwaitLogin();
            NetworkSender.LoginWithUserNamePassWord(
                inputUsername.Text, inputPassword.Text.ToMD5(), Game.Platform.DeviceId, DeviceOS, Application.Version,
                $"{_setting.BuildName}.{_setting.TrackingDate}", Device.IPv4, Device.IPv6,
                Device.Data.Settings.CurrentLanguageCode);
        }
    }

    /// <summary>
    /// The panel may be hidden or shrinking at this point, so it is brought back before the focus
    /// is set.
    /// </summary>
    private void OnLoginFail(string content)
    {
        _isLoginSent = _groupLoggingIn.Active = false;
        btnSignIn.SetInteractable(true);
        ShowError(content);
        ShowPanel();
        CheckActiveInputSource();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.HideLoading);
    }

    private void OnLoginSuccess()
    {
        // Growth still under way is stopped and completed, so that the shrinking starts from full
        // size.
        rootPanel.KillTweens();
        rootPanel.Scale = Vector2.One;
        rootPanel.TweenScale(0, PopSeconds).SetEase(Ease.InBack).OnComplete(() => rootPanel.Active = false);
        _groupSuccess.Active = true;
        _txtContentDownload.Text = "";
        // No player data, or any later tutorial step, skips the choice of a character.
        if (GameController.Instance.Data.MainPlayer is { TutorialStep: 0 })
        {
            ShowChooseDefaultCharacter().Forget();
        }
    }

    private void ShowPanel()
    {
        // This also drops a shrinking begun by OnLoginSuccess, whose end would otherwise switch
        // the panel off after it was shown.
        rootPanel.KillTweens();
        rootPanel.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        rootPanel.Active = true;
        _logo.TweenAnchoredMoveX(LogoBesidePanel, 2 * PopSeconds);
        _logo.TweenScale(LogoScaleBesidePanel, 2 * PopSeconds);
    }

    /// <summary>
    /// An empty text hides the notice, which is how UpdateContent and SignInAsync clear it.
    /// </summary>
    private void ShowError(string text)
    {
        _txtNotice.Text = text;
        _groupNotice.Active = text.Length > 0;
    }
}
