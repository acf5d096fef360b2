/*
 * Runs the tutorial as a loop around the step number stored in the player's data. Messages from
 * the scenes first hand over the buildings and buttons; once the map has loaded, CheckTutorial
 * reads the stored number and starts the step after it. When a step reports itself, a timer waits
 * for the stored number to catch up, and the CompleteStep message leads back to CheckTutorial.
 * Release ends the loop and opens the farm to touches, and Reset also forgets what the scene had
 * handed over.
 */
using static Brenkmoor.Client.State.AreaData.Type;
using Topic = Brenkmoor.Client.State.MessageKey.Tutorial;

namespace Brenkmoor.Client.Tutorial;

/// <summary>
/// Starts the step that follows the last one which the server has stored, and keeps the player's touches from the farm
/// until the tutorial is over.
/// </summary>
public sealed class TutorialManager : Node
{
    /// <summary>The choice of a character, in the login scene.</summary>
    public const int FirstStep = 2;

    /// <summary>
    /// With this number stored, CheckTutorial finds no step to start and releases the farm, and
    /// MustWait no longer holds popups back.
    /// </summary>
    public const int LastStep = 8;

    private const int FirstCheckMs = 500;
    private const int ConfirmationMs = 15000;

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
    /// <summary>
    /// Shared by the waits of this class. Each takes the token as it begins, so Release cancels
    /// those under way, while later ones get the token of the new source.
    /// </summary>
    private CancellationTokenSource _waits = new();
    private IReadOnlyDictionary<int, BaseBuilding>? _buildings;
    private Widget? _btnBuilding;
    private Button? _btnPutBuilding;
    private InGameMainScene? _inGameMainScene;
    /// <summary>
    /// Keeps a CompleteStep message from starting a farm step before the map is there.
    /// LoadMapComplete makes its own check, which picks up whatever was stored by then.
    /// </summary>
    private bool _loadMapComplete;
    /// <summary>
    /// True from the start, because a player who logs in with step 4 stored goes straight to step 5
    /// and gets no OnComplete from step 4.
    /// </summary>
    private bool _allowPlayTutorial5 = true;
    /// <summary>
    /// Set by Release and lowered by the next CheckTutorial or Reset. It lets popups through even
    /// though the stored step is still short of the last.
    /// </summary>
    private bool _isReleased;

    public TutorialManager()
    {
        // The loops that assign cameras, hook up events and reset go over this array, so a new
        // step must be listed here as well as in CheckTutorial.
        _steps =
        [
            _tutorialStep2, _tutorialStep3, _tutorialStep4, _tutorialStep5, _tutorialStep6, _tutorialStep7,
            _tutorialStep8,
        ];
        _blockTouch = Add(new Canvas(UiLayer.Tutorial).Blocking().Hidden());
        _canvas = Add(new Canvas(UiLayer.Tutorial).Holding(_steps).Hidden());
        _onTheFarm = new(this);
    }

    /// <summary>
    /// Zero while there is no player, which starts no step and holds back no popup.
    /// </summary>
    private static int StoredStep => GameController.Instance.Data.MainPlayer?.TutorialStep ?? 0;

    public void AssignCamera() => Array.ForEach(_steps, step => step.Camera = Game.Camera);

    /// <summary>
    /// The flags are set before the step is chosen, because Release, the default choice, has to be
    /// able to lower them again.
    /// </summary>
    public void CheckTutorial()
    {
        Log.Info($"Check Tutorial: {StoredStep}");
        (_canvas.Active, _blockTouch.Active, _isReleased) = (true, true, false);
        // The stored number is that of the last step done: 4 starts step 5, while 0, 1 or 8 starts
        // nothing and releases the farm.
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

    public void ProcessStep2(List<Widget> buttons)
    {
        // The touch blocker is left as it is, since the taps of this step must reach the real
        // buttons of the login scene.
        _canvas.Active = true;
        _tutorialStep2.Show(buttons).Forget();
    }

    public void ProcessStep3() => _tutorialStep3.Show();

    public async Task ProcessStep4()
    {
        // Closes the gate that ProcessStep5 waits at, before step 4 can report.
        // OnTutorial4Complete opens it again.
        _allowPlayTutorial5 = false;
        await StartAt<FarmBuilding>(TYPE_FIELD, _tutorialStep4.Show, movesCamera: false);
    }

    public async Task ProcessStep5()
    {
        // Step 4 is reported while its popup is still open.
        await Until(() => _allowPlayTutorial5, _waits.Token);
        await StartAt<OrderBuilding>(TYPE_ORDER_BOARD, _tutorialStep5.Show, movesCamera: true);
    }

    public Task ProcessStep6() => StartAt<HomeBuilding>(TYPE_HOME, _tutorialStep6.Show, movesCamera: true);

    public Task ProcessStep7() => StartAtTheShop(_tutorialStep7);

    public Task ProcessStep8() => StartAtTheShop(_tutorialStep8);

    protected override void OnStart()
    {
        AssignCamera();
        foreach (var step in _steps)
        {
            step.Stranded += Release;
            // Every report starts a watch of its own, which does nothing if the stored number has
            // caught up when its time runs out.
            step.Reported += number => AwaitConfirmation(number).Forget();
        }

        _tutorialStep4.OnComplete += OnTutorial4Complete;
        UnaskedPopups.Instance.MustWait = MustWait;
        this.Listen(MessageKey.SceneManager.UnloadScene, _ => Reset());
        this.Listen(MessageKey.SceneManager.LoadSceneComplete, LoadSceneComplete);
        this.Listen(Topic.LoadMapComplete, () => LoadMapComplete().Forget());
        this.Listen(Topic.Step2, ProcessStep2);
        this.Listen(Topic.GetAllBuilding, GetAllBuilding);
        this.Listen(Topic.GetBuildingButtonPosition, GetBuildingButtonPosition);
        this.Listen(Topic.GetBtnPutBuilding, GetBtnPutBuilding);
        this.Listen(Topic.CompleteStep, OnCompleteStep);
    }

    protected override void OnDestroyed() => _waits.Dispose();

    /// <summary>One step follows another at once, so there is no gap for a popup before the last is over.</summary>
    private bool MustWait(Type popup) => StoredStep is >= FirstStep and < LastStep
        && !_isReleased
        && !(popup == typeof(PopupLevelUp) && _tutorialStep4.ExpectsLevelUp);

    private void GetAllBuilding(IReadOnlyDictionary<int, BaseBuilding> buildings) => _buildings = buildings;

    private void GetBuildingButtonPosition(Widget button, InGameMainScene mainScene) =>
        (_btnBuilding, _inGameMainScene) = (button, mainScene);

    private void GetBtnPutBuilding(Node button) => _btnPutBuilding = button as Button;

    /// <summary>
    /// The number in the message is not used: CheckTutorial reads the stored one, which must be up
    /// to date by now, or the same step would start again.
    /// </summary>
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
        // Touches are blocked at once, not only after the delay, so the player can't act on the
        // farm before the first check.
        _loadMapComplete = _blockTouch.Active = true;
        // These subscriptions are kept apart from those of OnStart so that Reset can drop them.
        // Otherwise each new map load would add a second set and start steps twice.
        _onTheFarm.Listen(Topic.Step3, ProcessStep3);
        _onTheFarm.Listen(Topic.Step4, () => ProcessStep4().Forget());
        _onTheFarm.Listen(Topic.Step5, () => ProcessStep5().Forget());
        _onTheFarm.Listen(Topic.Step6, () => ProcessStep6().Forget());
        _onTheFarm.Listen(Topic.Step7, () => ProcessStep7().Forget());
        _onTheFarm.Listen(Topic.Step8, () => ProcessStep8().Forget());
        await Delay(FirstCheckMs, _waits.Token);
        CheckTutorial();
    }

    private async Task StartAt<T>(AreaData.Type type, Action<T> show, bool movesCamera)
        where T : BaseBuilding
    {
        await Until(() => _buildings is not null, _waits.Token);
        // The first building of the type must also be of class T. One of another class counts as
        // missing, and the farm is released rather than left blocked.
        if (_buildings!.Values.FirstOrDefault(each => each.AreaType == type) is not T building)
        {
            Log.Error($"The tutorial needs a building of {type} on the first land.");
            Release();
            return;
        }

        if (movesCamera)
        {
            BaseTutorial.MoveCameraTo(building);
        }

        show(building);
    }

    private async Task StartAtTheShop<TStep>(BuildingTutorial<TStep> step)
        where TStep : struct, Enum
    {
        // The main scene comes in the same message as the shop's button, so waiting for the button
        // covers both.
        await Until(() => _buildings is not null && _btnBuilding is not null, _waits.Token);
        step.Show(_btnBuilding!, _inGameMainScene!, _btnPutBuilding!, _buildings!);
    }

    /// <summary>A report that is refused or lost would leave the player behind the blocker, with no step.</summary>
    private async Task AwaitConfirmation(int step)
    {
        await Delay(ConfirmationMs, _waits.Token);
        // After a report of step 5, a stored 5 or more passes, and a stored 4 releases the farm.
        if (StoredStep < step)
        {
            Log.Error($"The server has not confirmed step {step} of the tutorial.");
            Release();
        }
    }

    /// <summary>Gives the farm to the player. A tutorial that is not over goes on at the next login.</summary>
    private void Release()
    {
        // The waits are cancelled before the gate for step 5 is opened below, so that a
        // ProcessStep5 still waiting there isn't let through by the release.
        _waits.Cancel();
        _waits.Dispose();
        _waits = new();
        Array.ForEach(_steps, step => step.Reset());
        _canvas.Active = _blockTouch.Active = false;
        _isReleased = _allowPlayTutorial5 = true;
    }

    /// <summary>Forgets the scene that has gone: the next login may be another player's.</summary>
    private void Reset()
    {
        Release();
        _onTheFarm.Clear();
        (_buildings, _btnBuilding, _btnPutBuilding, _inGameMainScene) = (null, null, null, null);
        // Release has just set _isReleased; it is lowered again so that MustWait holds popups back
        // for the next player from the start, before the first check.
        _loadMapComplete = _isReleased = false;
    }
}
