/*
 * The first character list after the login scene creates a figure and a portrait for each new
 * character. Default characters are dressed at once, while bought ones are queued, downloaded in
 * batches and dressed when their pictures arrive. A portrait takes over its figure's finished
 * skin, so the figure must be dressed first. _peopleController and _peopleUI share their item
 * codes and have to gain and lose them together. Scene messages decide when figures are hidden,
 * taken back or allowed to load again.
 */
namespace Brenkmoor.Client.Characters;

/// <summary>
/// Keeps one figure for the map and one portrait for the screens of each character that the player owns. Both outlive
/// the farm scene, so a bought character's look is built once in a run.
/// </summary>
public sealed partial class PeopleManager : MonoSingleton<PeopleManager>
{
    private const int DownloadsPerBatch = 20;
    private const int DownloadIntervalMs = 100;
    private const float WaitingPlaceGap = 1.5f;

    private readonly Node _poolPeopleUI;
    private readonly DownloadCharSet _downloadCharSet = new();
    private readonly OrderedDictionary<long, BasePeopleController> _peopleController = [];
    private readonly Dictionary<long, CharacterEquipmentManagerUI> _peopleUI = [];
    /// <summary>
    /// Raised by the login scene and lowered by the first list that follows, so later lists return
    /// early.
    /// </summary>
    private bool _allowDownload = true;

    /// <summary>
    /// The pool is inactive, so portraits resting in it stay hidden until a card borrows them.
    /// </summary>
    public PeopleManager() => _poolPeopleUI = Add(new Node("Portraits") { Active = false });

    /// <summary>Null for a character that was bought after the sign-in.</summary>
    public BasePeopleController? GetPeopleControllerByCode(long itemCode) =>
        _peopleController.GetValueOrDefault(itemCode).OrNull();

    /// <inheritdoc cref="GetPeopleControllerByCode"/>
    public CharacterEquipmentManagerUI? GetPeopleUIByCode(long itemCode) =>
        _peopleUI.GetValueOrDefault(itemCode).OrNull();

    /// <summary>The character that is assigned to a building.</summary>
    public PeopleData? GetPeopleData(int landID, int fieldID) =>
        GameController.Instance.Data.PeopleDataMgr.Values.FirstOrDefault(each => each.IsAssignedTo(landID, fieldID));

    /// <summary>
    /// The new portrait isn't entered in _peopleUI; CreateCharacter does that for the ones it asks
    /// for.
    /// </summary>
    public CharacterEquipmentManagerUI GetPeopleUI() => _poolPeopleUI.Add(new CharacterEquipmentManagerUI());

    /// <summary>Takes back a portrait that a cell no longer shows.</summary>
    public void Collect(CharacterEquipmentManagerUI portrait) => _poolPeopleUI.Add(portrait).Active = false;

    protected override void OnStart()
    {
        this.Listen(MessageKey.SceneManager.LoadSceneComplete, LoadSceneComplete);
        this.Listen(MessageKey.SceneManager.UnloadScene, UnloadScene);
        this.Listen(MessageKey.People.UpdateData, UpdateData);
        this.Listen(MessageKey.DetectInput.ActiveEditModeBuilding, isEditing => ShowFigures(!isEditing));
        this.Listen(MessageKey.Building.CanceBuilding, () => ShowFigures(true));
        this.Listen(MessageKey.Building.PlaceBuilding, () => ShowFigures(false));
        this.Listen(MessageKey.People.Arrange, ArrangePosition);
        this.Listen(MessageKey.PlayerController.AssignTask, OnAssignTask);
        this.Listen(MessageKey.People.RemovePeople, RemovePeopleAssignTask);
        ProcessPeopleMove().Forget();
    }

    private void LoadSceneComplete(string scene)
    {
        // The figures are hidden but kept, so a bought character that is still in the next list
        // needs no second download.
        if (scene == SceneKey.NewLoginScene)
        {
            _allowDownload = true;
            ShowFigures(false);
            EndAllWalks();
        }
    }

    private void UnloadScene(string scene)
    {
        if (scene != SceneKey.BrenkFarmScene)
        {
            return;
        }

        // Walks must end before the cells are reset, since a walk that sets off later would write
        // its own Row and Col over the -1.
        LeaveLand();
        foreach (var figure in _peopleController.Values)
        {
            TakeBack(figure);
            figure.Row = figure.Col = -1;
        }

        // A portrait may still sit in a card of the closing scene, and would go down with it.
        foreach (var portrait in _peopleUI.Values)
        {
            Collect(portrait);
        }
    }

    /// <summary>The list comes again after every assignment; only the first after a sign-in makes figures.</summary>
    private void UpdateData(OrderedDictionary<long, PeopleData> people)
    {
        if (!_allowDownload)
        {
            return;
        }

        _downloadCharSet.DeleteOldSkin(people.Values);
        _allowDownload = false;
        // The keys are copied because DestroyCharacter removes entries. Default characters go even
        // when they are listed again, and the loop below makes them anew from the fresh data.
        foreach (var itemCode in _peopleController.Keys.ToList())
        {
            if (people.GetValueOrDefault(itemCode) is null or { IsDefault: true })
            {
                DestroyCharacter(itemCode);
            }
        }

        List<(PeopleData, NFTPeopleController)> queue = [];
        var newcomers = 0;
        foreach (var character in people.Values)
        {
            // A figure shows once a land or a building has given it a place; a garden without lands gives none.
            if (_peopleController.TryGetValue(character.ItemCode, out var figure))
            {
                figure.Active = figure.HasPlace;
                continue;
            }

            figure = CreateCharacter(character);
            // Newcomers wait side by side at 1.5, 3, 4.5 and so on, hidden until they are given a
            // place.
            figure.WorldPosition = new(WaitingPlaceGap * ++newcomers, 0);
            figure.Active = false;
            if (figure is NFTPeopleController bought)
            {
                queue.Add((character, bought));
            }
        }

        ProcessDownloadPeople(queue).Forget();
    }

    private BasePeopleController CreateCharacter(PeopleData character)
    {
        var itemCode = character.ItemCode;
        var portrait = _peopleUI[itemCode] = GetPeopleUI().Named($"{itemCode} - {character.Gender} - {character.Job}");
        // A bought character returns undressed, and its portrait counts as incomplete until
        // DownloadLook has finished.
        if (!character.IsDefault)
        {
            return _peopleController[itemCode] = Add(new NFTPeopleController { Name = $"{itemCode}" });
        }

        var figure = _peopleController[itemCode] = Add(new DefaultPeopleController());
        // The figure needs its data first, because InitFrom takes the skin it wears at that
        // moment.
        figure.UpdateData(character);
        portrait.InitFrom(figure.MainSpine.Skeleton);
        return figure;
    }

    private void DestroyCharacter(long itemCode)
    {
        var figure = _peopleController[itemCode];
        // Ending the walk also drops the dictionary key, so the wander loop can't pick a destroyed
        // figure.
        StopWandering(figure);
        figure.Destroy();
        _peopleUI[itemCode].Destroy();
        _peopleController.Remove(itemCode);
        _peopleUI.Remove(itemCode);
    }

    private async Task ProcessDownloadPeople(List<(PeopleData Character, NFTPeopleController Figure)> queue)
    {
        // With 45 characters the batches are 20, 20 and 5, so at most 20 looks load at a time
        // within one queue.
        foreach (var batch in queue.Chunk(DownloadsPerBatch))
        {
            List<Task> downloads = [];
            // The filter is lazy and tests each figure when its turn comes, so one destroyed
            // during the delays is skipped.
            foreach (var (character, figure) in batch.Where(each => each.Figure.IsAlive()))
            {
                downloads.Add(DownloadLook(character, figure));
                downloads[^1].Forget();
                await Delay(DownloadIntervalMs);
            }

            // A failed task counts as completed too, so one broken look doesn't hold up the next
            // batch.
            await Until(() => downloads.TrueForAll(download => download.IsCompleted));
        }
    }

    private async Task DownloadLook(PeopleData character, NFTPeopleController figure)
    {
        // Leaving the method disposes the downloaded textures, also when the figure is gone. The
        // look must therefore be repacked by the end of UpdateData.
        using var look = await _downloadCharSet.Download(character);
        // The character may have been destroyed during the download, and its portrait's entry is
        // removed with it.
        if (figure.IsAlive())
        {
            figure.UpdateData(character, look);
            _peopleUI[character.ItemCode].Named(figure.Name).InitFrom(figure.MainSpine.Skeleton);
        }
    }
}
