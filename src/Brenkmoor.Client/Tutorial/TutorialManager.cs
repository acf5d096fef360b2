using static Brenkmoor.Client.State.AreaData.Type;
using static Brenkmoor.Client.State.MessageKey.Tutorial;

namespace Brenkmoor.Client.Tutorial;

/// <summary>
/// Starts the step that follows the last one which the server has stored, and keeps the player's touches from the farm
/// until the tutorial is over.
/// </summary>
public sealed class TutorialManager : Node
{
    /// <summary>The choice of a character, in the login scene.</summary>
    public const int FirstStep = 2;

    public const int LastStep = 8;

    private const int FirstCheckMs = 500;

    private readonly TutorialStep2 _tutorialStep2 = new();
    private readonly TutorialStep3 _tutorialStep3 = new();
    private readonly TutorialStep4 _tutorialStep4 = new();
    private readonly TutorialStep5 _tutorialStep5 = new();
    private readonly TutorialStep6 _tutorialStep6 = new();
    private readonly TutorialStep7 _tutorialStep7 = new();
    private readonly TutorialStep8 _tutorialStep8 = new();
    private readonly BaseTutorial[] _steps;
    private readonly Canvas _canvas;
    private readonly Canvas _blockTouch;
    private readonly Subscriptions _onTheFarm;
    private CancellationTokenSource _waits = new();
    private IReadOnlyDictionary<int, BaseBuilding>? _buildings;
    private Widget? _btnBuilding;
    private Button? _btnPutBuilding;
    private InGameMainScene? _inGameMainScene;
    private bool _loadMapComplete;
    private bool _allowPlayTutorial5 = true;
    private bool _isReleased;

    public TutorialManager()
    {
        _steps =
        [
            _tutorialStep2, _tutorialStep3, _tutorialStep4, _tutorialStep5, _tutorialStep6, _tutorialStep7,
            _tutorialStep8,
        ];
        _blockTouch = Add(new Canvas(UiLayer.Tutorial).Blocking().Hidden());
        _canvas = Add(new Canvas(UiLayer.Tutorial).Holding(_steps).Hidden());
        _onTheFarm = new(this);
    }

    private static int StoredStep => GameController.Instance.Data.MainPlayer?.TutorialStep ?? 0;

    public void AssignCamera() => Array.ForEach(_steps, step => step.Camera = Game.Camera);

    public void CheckTutorial()
    {
        Log.Info($"Check Tutorial: {StoredStep}");
        (_canvas.Active, _blockTouch.Active, _isReleased) = (true, true, false);
        Action start = StoredStep switch
        {
            2 => ProcessStep3,
            3 => () => ProcessStep4().Forget(),
            4 => () => ProcessStep5().Forget(),
            5 => () => ProcessStep6().Forget(),
            6 => () => ProcessStep7().Forget(),
            7 => () => ProcessStep8().Forget(),
            _ => Release,
        };
        start();
    }

    public void ProcessStep2(List<Vector2> points)
    {
        _canvas.Active = true;
        _tutorialStep2.Show(points).Forget();
    }

    public void ProcessStep3() => _tutorialStep3.Show();

    public async Task ProcessStep4()
    {
        _allowPlayTutorial5 = false;
        await StartAt<FarmBuilding>(TYPE_FIELD, _tutorialStep4.Show);
    }

    public async Task ProcessStep5()
    {
        // Step 4 is reported while its popup is still open.
        await Until(() => _allowPlayTutorial5, _waits.Token);
        await StartAt<OrderBuilding>(TYPE_ORDER_BOARD, _tutorialStep5.Show);
    }

    public Task ProcessStep6() => StartAt<HomeBuilding>(TYPE_HOME, _tutorialStep6.Show);

    public Task ProcessStep7() => StartAtTheShop(_tutorialStep7);

    public Task ProcessStep8() => StartAtTheShop(_tutorialStep8);

    protected override void OnStart()
    {
        AssignCamera();
        Array.ForEach(_steps, step => step.Stranded += Release);
        _tutorialStep4.OnComplete += OnTutorial4Complete;
        UnaskedPopups.Instance.MustWait = MustWait;
        this.Listen(MessageKey.SceneManager.UnloadScene, _ => Reset());
        this.Listen(MessageKey.SceneManager.LoadSceneComplete, LoadSceneComplete);
        this.Listen(MessageKey.Tutorial.LoadMapComplete, () => LoadMapComplete().Forget());
        this.Listen(Step2, ProcessStep2);
        this.Listen(GetAllBuilding, buildings => _buildings = buildings);
        this.Listen(GetBuildingButtonPosition, (button, bar) => (_btnBuilding, _inGameMainScene) = (button, bar));
        this.Listen(GetBtnPutBuilding, button => _btnPutBuilding = button as Button);
        this.Listen(CompleteStep, OnCompleteStep);
    }

    protected override void OnDestroyed() => _waits.Dispose();

    /// <summary>One step follows another at once, so there is no gap for a popup before the last is over.</summary>
    private bool MustWait(Type popup) => StoredStep is >= FirstStep and < LastStep
        && !_isReleased
        && !(popup == typeof(PopupLevelUp) && _tutorialStep4.ExpectsLevelUp);

    private void OnCompleteStep(int step)
    {
        if (_loadMapComplete)
        {
            CheckTutorial();
        }
    }

    private void OnTutorial4Complete() => _allowPlayTutorial5 = true;

    private void LoadSceneComplete(string scene)
    {
        if (scene == SceneKey.NewLoginScene)
        {
            Reset();
        }
    }

    private async Task LoadMapComplete()
    {
        _loadMapComplete = _blockTouch.Active = true;
        _onTheFarm.Listen(Step3, ProcessStep3);
        _onTheFarm.Listen(Step4, () => ProcessStep4().Forget());
        _onTheFarm.Listen(Step5, () => ProcessStep5().Forget());
        _onTheFarm.Listen(Step6, () => ProcessStep6().Forget());
        _onTheFarm.Listen(Step7, () => ProcessStep7().Forget());
        _onTheFarm.Listen(Step8, () => ProcessStep8().Forget());
        await Delay(FirstCheckMs, _waits.Token);
        CheckTutorial();
    }

    private async Task StartAt<T>(AreaData.Type type, Action<T> show)
        where T : BaseBuilding
    {
        await Until(() => _buildings is not null, _waits.Token);
        if (_buildings!.Values.FirstOrDefault(each => each.AreaType == type) is not T building)
        {
            Log.Error($"The tutorial needs a building of {type} on the first land.");
            Release();
            return;
        }

        MessageSystem.TriggerEvent(MessageKey.DetectInput.MoveCameraToLand, building.WorldPosition);
        show(building);
    }

    private async Task StartAtTheShop<TStep>(BuildingTutorial<TStep> step)
        where TStep : struct, Enum
    {
        await Until(() => _buildings is not null && _btnBuilding is not null, _waits.Token);
        step.Show(_btnBuilding!, _inGameMainScene!, _btnPutBuilding!, _buildings!);
    }

    /// <summary>Gives the farm to the player. A tutorial that is not over goes on at the next login.</summary>
    private void Release()
    {
        _waits.Cancel();
        _waits.Dispose();
        _waits = new();
        Array.ForEach(_steps, step => step.Reset());
        _canvas.Active = _blockTouch.Active = false;
        _isReleased = true;
    }

    /// <summary>Forgets the scene that has gone: the next login may be another player's.</summary>
    private void Reset()
    {
        Release();
        _onTheFarm.Clear();
        (_buildings, _btnBuilding, _btnPutBuilding, _inGameMainScene) = (null, null, null, null);
        (_loadMapComplete, _allowPlayTutorial5, _isReleased) = (false, true, false);
    }
}
