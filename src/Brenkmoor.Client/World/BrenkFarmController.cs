namespace Brenkmoor.Client.World;

/// <summary>The layer of the farm's popups. It alone opens them, and it plays the farm's music.</summary>
/// <param name="btnPut">The edit mode's put button, which the tutorial points at.</param>
public sealed partial class BrenkFarmController(Node btnPut) : Canvas(UiLayer.Popups)
{
    private const float MusicVolume = 0.5f;

    private static readonly string[] Music = [SoundKey.bgm_1, SoundKey.bgm_2, SoundKey.bgm_3];

    /// <summary>The popups that were asked for and open when their data arrives.</summary>
    private readonly HashSet<PopupBase> _requested = [];

    private CancellationTokenSource? _cts;

    protected override void OnCreated()
    {
        MessageSystem.TriggerEvent(MessageKey.Tutorial.GetBtnPutBuilding, btnPut);
        this.Listen(MessageKey.Utils.CheckBGM, BeginMusic);
        this.Listen(MessageKey.SceneManager.LoadSceneComplete, OnSceneLoaded);
        AddRoutes();
    }

    protected override void OnStart()
    {
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.SetActiveUiInGame, true);
        BeginMusic();
        Precompiler.Begin(IsOfScreen, typeof(BrenkFarmController).Assembly, typeof(Node).Assembly);
        BuildPopupsAhead().Forget();
    }

    protected override void OnDestroyed() => _cts?.Dispose();

    private static bool IsOnTop<T>() => PopupManager.Instance.CurrentPopupShowing() is T;

    /// <summary>
    /// Whether a type's code may first run when the player opens a popup: the game's own, from the building that is
    /// tapped to the screen and the portraits on it, and the engine's widgets, texts and tweens that fill and move it.
    /// </summary>
    private static bool IsOfScreen(Type type) => type.Assembly == typeof(BrenkFarmController).Assembly
        || type.Namespace is "Brenkmoor.Engine.UI" or "Brenkmoor.Engine.Text" or "Brenkmoor.Engine.Tweening";

    /// <summary>The scene's one popup of a class, built when it is first needed unless it was built ahead.</summary>
    private T Popup<T>()
        where T : PopupBase, new()
    {
        var popup = Children.OfType<T>().FirstOrDefault() ?? Add(new T());
        popup.Active = true;
        return popup;
    }

    /// <summary>Builds a popup that hasn't been needed yet, and hides it until it is.</summary>
    private void BuildAhead<T>()
        where T : PopupBase, new()
    {
        if (!Children.OfType<T>().Any())
        {
            Add(new T().Hidden());
        }
    }

    /// <summary>Shows a popup, and hides the main buttons if it has opened.</summary>
    /// <param name="update">Runs instead while the popup is on top.</param>
    private void Open<T>(Action<T> show, Action<T>? update = null)
        where T : PopupBase, new()
    {
        var popup = Popup<T>();
        if (update is not null && IsOnTop<T>())
        {
            update(popup);
            return;
        }

        show(popup);
        if (popup.IsOpen)
        {
            MessageSystem.TriggerEvent(MessageKey.PopupMessage.SetActiveUiInGame, false);
        }
    }

    /// <summary>Sends the request for a popup's data, and notes that the reply is to open it.</summary>
    private void Request<T>(Action<T> send)
        where T : PopupBase, new()
    {
        _requested.Add(Popup<T>());
        send(Popup<T>());
    }

    /// <summary>For data that also comes for other reasons: it opens a popup only once after a request.</summary>
    private void OpenIfRequested<T>(Action<T> show, Action<T>? update = null)
        where T : PopupBase, new()
    {
        var wasRequested = _requested.RemoveWhere(popup => popup is T) > 0;

        // Also beneath another popup, such as the level-up that a claimed reward has brought.
        if (PopupManager.Instance.IsPopupShowing<T>())
        {
            update?.Invoke(Popup<T>());
        }
        else if (wasRequested)
        {
            Open(show);
        }
    }

    /// <summary>The one way in for a popup that the player didn't ask for, which may have to wait.</summary>
    private void OpenUnasked<T>(Action<T> show)
        where T : PopupBase, new()
    {
        OpenInTurn().Forget();

        async Task OpenInTurn()
        {
            if (UnaskedPopups.Instance.MustWait(typeof(T)))
            {
                await Until(() => !UnaskedPopups.Instance.MustWait(typeof(T)));
            }

            Open(show);
        }
    }

    /// <summary>
    /// Builds the popups, one a frame, while the farm comes in, so that the frame that first opens one needn't build it
    /// as well.
    /// </summary>
    private async Task BuildPopupsAhead()
    {
        foreach (var build in BuildersAhead)
        {
            await NextFrame();
            build();
        }
    }

    private void BeginMusic()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = new CancellationTokenSource();
        PlayMusic(_cts.Token).Forget();
    }

    private async Task PlayMusic(CancellationToken token)
    {
        while (SoundManager.Instance.PlayBGM(Music.PickRandom(), MusicVolume) is { Clip: { } clip })
        {
            await Delay((int)clip.Length * 1000, token);
        }
    }
}
