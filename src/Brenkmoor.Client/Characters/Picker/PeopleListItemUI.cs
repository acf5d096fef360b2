namespace Brenkmoor.Client.Characters;

/// <summary>
/// The worker panel of a job popup: who works at a building, and on demand the list of those who could. The popup
/// places the panel and its <see cref="ListPanel"/> separately.
/// </summary>
public sealed partial class PeopleListItemUI : Widget
{
    private const int ChooseLockMs = 500;

    private readonly Subscriptions _subscriptions;
    private readonly bool _isBlockOpenList;
    private int _landID = -1;
    private int _fieldID = -1;
    private long _peopleItemCode = -1;
    private int _costEnergy = -1;
    private PeopleData.PeopleJob _defaultJob;
    private bool _allowChoose = true;

    // Null stands for the buy card.
    private List<PeopleData?> _listShownPeople = [];

    /// <param name="isBlockOpenList">The player can neither open nor close the list; only the popup does.</param>
    public PeopleListItemUI(bool isBlockOpenList = false)
    {
        _isBlockOpenList = isBlockOpenList;
        _subscriptions = new(this);
        Build();
        _listView.SetUp(0, GetCell);

        // Players tap the worker's card, above all an empty one, as readily as the button below it.
        _currentBrenkanCharacter.Clicked += ToggleUnlessBlocked;
    }

    /// <summary>The card of the first character in the list, once the list has been shown.</summary>
    public BrenkanCharacterUI? FirstPeople { get; private set; }

    public long FirstPeopleItemCode { get; private set; }

    /// <summary>Called with the land and the field after each request to assign somebody.</summary>
    public Action<int, int>? OnRequestAssignTask { get; set; }

    private static OrderedDictionary<long, PeopleData> People => GameController.Instance.Data.PeopleDataMgr;

    public void StartListening()
    {
        StopListening();
        _costEnergy = -1;
        ListPanel.Active = false;
        _subscriptions.Listen(MessageKey.PlayerController.AssignTask, OnAssignTask);
        _subscriptions.Listen(MessageKey.People.UpdateData, _ => ShowCurrentPeople());
    }

    public void StopListening() => _subscriptions.Clear();

    public void UpdateCurrentPeople(int landID, int fieldID, long peopleItemCode, PeopleData.PeopleJob defaultJob)
    {
        (_landID, _fieldID, _peopleItemCode, _defaultJob) = (landID, fieldID, peopleItemCode, defaultJob);
        ShowCurrentPeople();
    }

    public void UpdateCurrentPeopleHaveEnergy(
        int landID, int fieldID, long peopleItemCode, PeopleData.PeopleJob defaultJob, int costEnergy)
    {
        _costEnergy = costEnergy;
        UpdateCurrentPeople(landID, fieldID, peopleItemCode, defaultJob);
    }

    /// <summary>0 when nobody works here.</summary>
    public long GetCurrentPeopleCode() => _currentBrenkanCharacter.PeopleCode;

    public void ShowList()
    {
        _allowChoose = true;
        MessageSystem.TriggerEvent(MessageKey.UI.OpenBrenkanCharacterList);
        // By number: the comparer of the rarities themselves would be compiled in the frame in which the list opens.
        _listShownPeople = [.. People.Values.Where(CanTakeJob).OrderByDescending(character => (int)character.Rarity)];
        if (BuyNewBrenkanCharacterUI.Link.Length > 0)
        {
            _listShownPeople.Insert(0, null);
        }

        var count = _listShownPeople.Count;
        (FirstPeople, FirstPeopleItemCode) = (null, 0);
        ListPanel.Active = true;
        _txtNobody.Active = count == 0;
        _listView.SetCount(count);
        _scrollViewNavigationArrowController.InitPageView(count);
    }

    public void HideList()
    {
        ListPanel.Active = false;
        MessageSystem.TriggerEvent(MessageKey.UI.HideBrenkanCharacterList);
    }

    public void TryShowHideList()
    {
        if (ListPanel.Active)
        {
            HideList();
        }
        else
        {
            ShowList();
        }
    }

    public void OnButtonOpenListPressed()
    {
        Sounds.Click();
        ToggleUnlessBlocked();
    }

    public void SelectFirstPeople() => NetworkSender.RequestAssignTask(_landID, _fieldID, FirstPeopleItemCode);

    private void ToggleUnlessBlocked()
    {
        if (!_isBlockOpenList)
        {
            TryShowHideList();
        }
    }

    private bool CanTakeJob(PeopleData character) =>
        (character.Job == PeopleData.PeopleJob.ALL || character.Job == _defaultJob)
        && character.ItemCode != _peopleItemCode
        && !character.IsWorked;

    private void ShowCurrentPeople() => _currentBrenkanCharacter.UpdateData(People.GetValueOrDefault(_peopleItemCode));

    private Widget GetCell(int index)
    {
        if (_listShownPeople[index] is not { } character)
        {
            return _listView.Take<BuyNewBrenkanCharacterUI>(nameof(BuyNewBrenkanCharacterUI))
                .With(buy => buy.UpdateData(price: 0));
        }

        var cell = _listView.Take<BrenkanCharacterUI>(nameof(BrenkanCharacterUI));
        cell.ResetUI();
        cell.UpdateData(character);
        cell.OnSelectedPeople = OnPeopleSelected;
        cell.ShowCostEnergyOption(Math.Max(0, _costEnergy), character);
        if (index == 0 || _listShownPeople[index - 1] is null)
        {
            (FirstPeople, FirstPeopleItemCode) = (cell, character.ItemCode);
        }

        return cell;
    }

    private void OnPeopleSelected(long itemCode)
    {
        if (!_allowChoose)
        {
            return;
        }

        LockChoosing().Forget();
        Log.Info($"People selected with item code {itemCode} - LandID {_landID} - FieldID {_fieldID}");
        NetworkSender.RequestAssignTask(_landID, _fieldID, itemCode);
        OnRequestAssignTask?.Invoke(_landID, _fieldID);
    }

    private async Task LockChoosing()
    {
        _allowChoose = false;
        await Delay(ChooseLockMs);
        _allowChoose = true;
    }

    private void OnAssignTask(AssignTaskData task)
    {
        if ((task.LandID, task.FieldID) == (_landID, _fieldID))
        {
            // The reply names the character's job, which need not be the building's.
            UpdateCurrentPeople(_landID, _fieldID, task.PeopleCode, _defaultJob);
            HideList();
        }
    }
}
