/*
 * Shows one machine and turns the player's taps into requests to the server. Show takes the
 * machine's data and draws it, and Subscribe then ties the open popup to taps, ticks and replies.
 * A tap on a recipe, a product, a new slot or an upgrade does not change the data here: the reply
 * brings a new MachineData, which UpdateData stores if it is for the same machine, and Refresh
 * draws everything again from it. All the methods read that one record, so it has to be replaced
 * before anything is redrawn.
 */
using static Brenkmoor.Client.State.AreaData.Type;
using static Brenkmoor.Client.State.PeopleData;

namespace Brenkmoor.Client.Screens.Production;

/// <summary>The inside of one machine: its recipes, its queue of jobs, its finished products and its cook.</summary>
public sealed partial class PopupMachine : JobPopup
{
    private const int DelayTimeSeeding = 1000;

    /// <summary>
    /// Starts as an empty record, so the properties below can read it before the first Show. It is
    /// replaced whole, by Show or by a reply for the same machine.
    /// </summary>
    private MachineData _machineData = new();
    private bool _isMachineRobot;

    /// <summary>The cell of the first recipe, while it is in view.</summary>
    public MachineItemUI? FirstItem => _machineListView.ShownItems.GetValueOrDefault(0) as MachineItemUI;

    public MachineFinishSlotUI FirstFinishSlot => _finishSlotUIs[0];

    public Button BtnBack => ButtonBack()!;

    /// <summary>The machine that makes the goods, in its picture, and not the kitchen around it.</summary>
    public Widget Machine => _body;

    /// <summary>The cupboard of finished goods.</summary>
    public Widget Shelves => _shelves;

    // The list of cooks would cover the recipes, but not their arrows.
    protected override Widget BeneathWorkerList => _scrollViewNavigationArrowController;

    private int LandID => _machineData.LandID;

    private int FieldID => _machineData.FieldID;

    /// <summary>
    /// A job whose RemainTime is -1 stands still; without a current job the pattern fails and the
    /// machine doesn't count as paused.
    /// </summary>
    private bool IsPaused => _machineData.MachineCurrentWorking is { RemainTime: -1 };

    /// <summary>
    /// An ItemID of -1 marks an empty shelf.
    /// </summary>
    private bool HasFreeShelf => _machineData.MachineFinishDatas.Exists(product => product.ItemID == -1);

    /// <summary>Whether a machine makes wares rather than food.</summary>
    public static bool CheckIfMachineRobot(AreaData.Type type) =>
        type is TYPE_MACHINE_TEXTILE or TYPE_MACHINE_TAILOR or TYPE_MACHINE_RUBBER
            or (>= TYPE_MACHINE_PERFUME and <= TYPE_MACHINE_JEWELRY)
            or (>= TYPE_MACHINE_BOUQUET and <= TYPE_MACHINE_FURNITURE);

    /// <summary>
    /// The upgrade popup reads this as it opens, to tell replies for this machine from those for
    /// others.
    /// </summary>
    public MachineData GetMachineData() => _machineData;

    public void Show(MachineData data)
    {
        // An open popup keeps its machine: a second Show is dropped, and new data has to come
        // through UpdateData.
        if (IsOpen)
        {
            return;
        }

        _machineData = data;
        ShowPopup();
        SetupMachine(data.FieldData.AreaType);
        _machineListView.SetCount(0);
        MessageSystem.TriggerEvent(MessageKey.Tutorial.Step8_GetMachinePopup, this);
        Refresh();
    }

    /// <summary>Ignores the data of another machine.</summary>
    public void UpdateData(MachineData data)
    {
        // Compared with the record still held, so the check has to come before the assignment.
        if (data.IsSameMachine(_machineData))
        {
            _machineData = data;
            Refresh();
        }
    }

    public override void HidePopup()
    {
        CancelAnimations();
        base.HidePopup();
    }

    public void OnButtonUpgradePressed()
    {
        Sounds.Click();
        // Without upgrade data the tap only clicks.
        if (_machineData.UpgradeData is { } upgrade)
        {
            MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupUpgradeBuilding, upgrade);
        }
    }

    protected override void Subscribe(Subscriptions whileOpen)
    {
        base.Subscribe(whileOpen);
        whileOpen.Listen(MessageKey.GameTime.Tick, _workingSlotUI.Tick);
        whileOpen.Listen(MessageKey.PlayerController.AssignTask, _ => RequestData());
        whileOpen.Listen(MessageKey.UpdatePoint.Rumo, (_, _) => UpdateSlotPrice());

        // These four handlers send the player's wish to the server, and the replies listened for
        // below bring the result.
        whileOpen.Listen(MessageKey.Machine.AddWorkingItem, OnAddWorkingItem);
        whileOpen.Listen(MessageKey.Machine.CollectItem, OnCollectItem);
        whileOpen.Listen(MessageKey.Machine.OpenNewWorkingSlot, OnOpenNewWorkingSlot);
        whileOpen.Listen(MessageKey.Machine.UpgradeMachine, OnUpgradeMachine);

        whileOpen.Listen(MessageKey.Machine.UpdateData, UpdateData);
        whileOpen.Listen(MessageKey.Machine.ResponseCollectItem, UpdateData);
        whileOpen.Listen(MessageKey.Machine.ResponseUpgradeMachine, OnResponseUpgradeMachine);
        whileOpen.Listen(MessageKey.Machine.ResponseOpenWorkSlot, OnResponseOpenWorkSlot);
        // The two handlers that run on as tasks are not awaited, so the message returns while they
        // still play.
        whileOpen.Listen(MessageKey.Machine.ResponseAddItem, (idx, added) => OnResponseAddItem(idx, added).Forget());
        whileOpen.Listen(MessageKey.Machine.ResponseCompleteWorking, data => OnResponseCompleteWorking(data).Forget());
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // Reminds the player on leaving that a worker is missing. With full shelves it stays
        // silent, as a worker alone would not get the job going.
        if (IsPaused && HasFreeShelf && !HasWorker)
        {
            Toast.Show(LocalizeKey.Warning_Add_People_Machine);
        }
    }

    /// <summary>
    /// Draws every section from _machineData, so that no reply needs to know which of them it
    /// changed.
    /// </summary>
    private void Refresh()
    {
        _txtPopupTitle.Text = KSVDUtils.GetBuildingName(_machineData.FieldData.AreaType);
        _txtLevel.Text = Formats.Level(_machineData.Level);
        WorkerPanel.UpdateCurrentPeople(LandID, FieldID, _machineData.PeopleItemCode, _machineData.DefaultJob);
        // Null when nobody works here; the two methods that take the cook then show no bonus.
        var cook = PeopleManager.Instance.GetPeopleData(LandID, FieldID);
        UpdateRecipes();
        UpdateBonusEffects(cook);
        UpdateFinishSlots(cook);
        UpdateNotices();
        AssignQueueData();
        UpdateSlotPrice();
    }

    private void UpdateRecipes() => _scrollViewNavigationArrowController.Refill(_machineData.MachineQueueDatas.Count);

    private void FillRecipe(MachineItemUI cell, int index)
    {
        // Cleared first, so that nothing of a recipe shown earlier stays in the cell.
        cell.ResetUI();
        cell.SetDelayClick(DelayTimeSeeding);
        // The rule is handed over as a function, so each call judges the recipe by the slots of
        // the machine data held at that moment.
        cell.CanMake = recipe => RefusalOf(recipe) is null;
        cell.UpdateData(_machineData.MachineQueueDatas[index]);
    }

    /// <summary>By index, as a query over the effects would be compiled in the frame in which the popup first opens.</summary>
    private void UpdateBonusEffects(PeopleData? cook)
    {
        var effects = cook?.DictEffect;
        // Sized for the case that every effect counts. Of three effects where the first and third
        // match, the array holds those two in front, and count is 2, so the unused end is never
        // shown.
        var bonuses = new PeopleEffect[effects?.Count ?? 0];
        var count = 0;
        for (var i = 0; i < bonuses.Length; i++)
        {
            if (effects!.GetAt(i).Key is var effect and (PeopleEffect.INCR_EXP or PeopleEffect.DECR_TIME))
            {
                bonuses[count++] = effect;
            }
        }

        _rtContainerBonusEffect.ShowEach(
            count, () => new BonusEffectUI(), (icon, index) => icon.UpdateData(bonuses[index], cook!.Rarity));
    }

    private void UpdateFinishSlots(PeopleData? cook)
    {
        var products = _machineData.MachineFinishDatas;
        // Without a cook, or with a value that is no number, TryParse leaves bonusSlots at 0 and
        // no shelf is marked.
        _ = int.TryParse(cook?.DictEffect.GetValueOrDefault(PeopleEffect.BONUS_FINISH_SLOT), out var bonusSlots);
        foreach (var (index, cell) in _finishSlotUIs.Index())
        {
            // Cells beyond the machine's shelves are hidden and not filled.
            cell.Active = index < products.Count;
            if (cell.Active)
            {
                cell.UpdateData(products[index].CodeName, products[index].PartType);
                // The bonus shelves are the last ones: with 6 products and 2 bonus slots, the
                // cells 4 and 5 are marked.
                cell.SetBonusSlot(index >= products.Count - bonusSlots);
            }
        }
    }

    /// <summary>Says what is ready, and what keeps the machine from working.</summary>
    private void UpdateNotices()
    {
        var isAnyReady = _machineData.MachineFinishDatas.Exists(product => product.ItemID != -1);
        _txtShelves.Text = LocalizationManager.GetString(
            isAnyReady ? LocalizeKey.Machine_Text_Collect : LocalizeKey.Machine_Text_Shelves);
        _txtShelves.Color = isAnyReady ? Theme.Good : Theme.Cream;

        var hasCook = _machineData.PeopleItemCode != 0;
        // Two things bring up the notice, and the missing cook goes first: with no cook and full
        // shelves, the text speaks of the cook. When neither holds, the text is still set but
        // stays hidden.
        _notice.Active = !hasCook || !HasFreeShelf;
        _txtNotice.Text = LocalizationManager.GetString(
            hasCook ? LocalizeKey.Machine_Notice_Shelves_Full : LocalizeKey.Machine_Notice_No_Cook);
    }

    private void UpdateSlotPrice()
    {
        // The last slot carries the price of the next one, and -1 means that none is for sale.
        // With no slots at all the button stays as it was.
        if (_machineData.MachineWorkingDatas is [.., { PriceNew: var price }])
        {
            _expandWorkingSlotUI.Active = price != -1;
            _expandWorkingSlotUI.SetMoneyRequire(price);
        }
    }

    private void RequestData() => NetworkSender.RequestVerifyMachineData(LandID, FieldID);

    private void OnOpenNewWorkingSlot() => NetworkSender.RequestNewWorkingSlot(LandID, FieldID);

    private void OnUpgradeMachine() => NetworkSender.RequestUpgradeMachine(LandID, FieldID);

    private void OnAddWorkingItem(MachineQueueData recipe)
    {
        // The same rule that dims the cell is asked again at the tap, and its answer is the text
        // of the toast.
        if (RefusalOf(recipe) is { } refusal)
        {
            Toast.Show(refusal);
        }
        else
        {
            var product = recipe.ProductData;
            NetworkSender.RequestAddMachineItem(LandID, FieldID, product.ItemID, product.PartType);
        }
    }

    /// <summary>Why a recipe can't be ordered now, or null when it can: the one rule for the tap and the look.</summary>
    private string? RefusalOf(MachineQueueData recipe) =>
        !_machineData.MachineWorkingDatas.Exists(slot => slot.CodeName.Length == 0)
            ? LocalizeKey.Error_Machine_Machine_Not_Enough_Queue
            : !recipe.HasIngredients ? LocalizeKey.Error_Not_Enough_Resource
            : null;

    private void OnCollectItem(int index)
    {
        // One product needs one place in the storage; when the check fails, nothing is sent.
        if (StorageRoom.Check(1))
        {
            NetworkSender.RequestMachineCollectItem(LandID, FieldID, index);
        }
    }

    private void OnResponseUpgradeMachine(MachineData data)
    {
        // UpdateData makes this check too, but here it keeps the sound from playing for another
        // machine.
        if (data.IsSameMachine(_machineData))
        {
            Sounds.Play(SoundKey.sfx_upgrade);
            UpdateData(data);
        }
    }
}
