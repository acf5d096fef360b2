/*
 * Runs the launch sequence whose outcome the caller of Init receives. OnStart begins fetching the
 * configuration in the background; Init then prepares local data and texts, awaits the
 * configuration and works through the steps while a label shows the count. The number of finished
 * steps lives in a shared Progress and not in this component, which is how a later run can resume.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>
/// Brings the services up in counted steps, of which the configuration is the first. Another run fetches that again
/// and then takes only the steps that have not finished yet.
/// </summary>
public sealed class LoadSetting(Label content, IReadOnlyList<Func<Task>> steps) : Component
{
    /// <summary>
    /// The configuration plus the eight entries of Steps, 1 + 8 = 9. It only feeds the label, so it
    /// has to change together with that list.
    /// </summary>
    private const int _TOTAL_CONFIG = 9;
    private const int StepMs = 50;

    /// <summary>Steps 2 to 9.</summary>
    public static IReadOnlyList<Func<Task>> Steps { get; } =
    [
        () => SoundManager.Instance.Load(),
        CheckFirebase.Initialize,
        AtOnce(() => AnalyticsManager.Instance.Load()),
        AtOnce(() =>
        {
            SaveDataManager.Instance.Init();
            LocalNotificationManager.Instance.Load();
            MessagingHelper.Instance.Init();
            CrashReporter.Instance.SetCustomKey("TrackingID", CustomAddressableSetting.LoadAsset().BuildName);
        }),
        () => FlyingObjectManager.Instance.Load(),
        AtOnce(() => NetworkManager.Instance.Init(
            ConfigProcessor.Domain, ConfigProcessor.Port, CustomAddressableSetting.LoadAsset().UseWebsocket)),
        AtOnce(() => GameController.Instance.Init()),
        () => Task.CompletedTask,
    ];

    /// <summary>
    /// An exception from any step becomes an unsuccessful result with its message. Once the
    /// component is destroyed, the exception goes on to the awaiting caller instead.
    /// </summary>
    public async Task<ConfigProcessor.ConfigResult> Init()
    {
        try
        {
            return await RunSteps();
        }
        catch (Exception exception) when (!IsDestroyed)
        {
            Log.Exception(exception);
            return new(IsSuccess: false, exception.Message);
        }
    }

    /// <summary>The configuration is asked for while the splash plays, and read when its step comes.</summary>
    protected override void OnStart() => FetchEarlyAsync().Forget();

    /// <summary>
    /// Wraps synchronous work as a step. The action runs when the step is called, so NetworkManager
    /// is given the Domain and Port that hold after the configuration was processed.
    /// </summary>
    private static Func<Task> AtOnce(Action step) => () =>
    {
        step();
        return Task.CompletedTask;
    };

    private static async Task FetchEarlyAsync()
    {
        var setting = CustomAddressableSetting.LoadAsset();
        var link = await ConfigLinkOf(setting);
        if (setting.AllowUseConfig)
        {
            ConfigProcessor.FetchEarly(link);
        }
    }

    /// <summary>The address that the launch gave, or else the build's own.</summary>
    private static async Task<string> ConfigLinkOf(CustomAddressableSetting setting) =>
        await BrenkmoorApp.Options.ConfigLink ?? setting.ConfigLink;

    private async Task<ConfigProcessor.ConfigResult> RunSteps()
    {
        GameDataManager.Instance.Initialize();
        // Must precede the first ShowContent, which formats its text through the localization.
        LocalizationManager.InitLocalData();
        content.Active = true;
        var setting = CustomAddressableSetting.LoadAsset();
        setting.ConfigLink = await ConfigLinkOf(setting);
        Game.Log.Enabled = setting.ShowLog;

        await ShowContent(1);
        var result = await ConfigProcessor.Process(setting);
        for (var progress = Game.Shared<Progress>(); result.IsSuccess && progress.Done < steps.Count; progress.Done++)
        {
            // With Done = 0 the label shows 2, as the configuration was 1. Done rises after the
            // await, so a step that throws is taken again by the next run.
            await ShowContent(progress.Done + 2);
            await steps[progress.Done]();
        }

        return result;
    }

    private async Task ShowContent(int number)
    {
        content.Text = LocalizationManager.GetStringFormat(LocalizeKey.Login_Text_Load_Config, number, _TOTAL_CONFIG);
        await Delay(StepMs);
    }

    private sealed class Progress
    {
        public int Done { get; set; }
    }
}
