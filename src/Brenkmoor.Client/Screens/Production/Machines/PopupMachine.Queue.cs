namespace Brenkmoor.Client.Screens.Production;

// The job slots on the belt, and how they move when a job starts, a product is finished or a slot is bought.
// A new layout ends whatever is moving, so the data always has the last word.
public sealed partial class PopupMachine
{
    private const int DropMs = 1000;
    private const int SlideMs = 1000;
    private const int JumpMs = 500;
    private const float JumpHeight = 130;

    private static readonly Vector2 ProductPlace = new(ProductionX, BeltTop + 92);

    private readonly List<QueueSlotItemUI> _queueSlotUIs = [];
    private CancellationTokenSource? _cts;
    private bool _isWorkingSlotEmpty = true;

    /// <summary>How many of the job slots stand on the belt.</summary>
    private int _slotCount;

    private CancellationToken Animations => (_cts ??= new()).Token;

    protected override void OnDestroyed() => CancelAnimations();

    private void CancelAnimations()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
        HideFlyingProduct();
    }

    private void HideFlyingProduct()
    {
        _imgProduct.KillTweens();
        _imgProduct.Clear();
        _imgProduct.Active = false;
    }

    private void AssignQueueData()
    {
        CancelAnimations();
        var job = _machineData.MachineCurrentWorking;
        _isWorkingSlotEmpty = job is null;
        _workingSlotUI.UpdateData(job);
        _queueSlotUIs.ForEach(slot => slot.Active = false);
        _slotCount = 0;
        foreach (var work in _machineData.MachineWorkingDatas)
        {
            AddSlot().UpdateData(work.ItemID, work.CodeName, work.PartType);
        }

        PlaceEmptySlots();
        if (job is not null && !IsPaused && _machineData.PeopleItemCode != 0 && _slotCount > 0)
        {
            _queueSlotUIs[0].PlayAnimProducing();
        }
    }

    /// <summary>Puts a free slot at the end of the queue.</summary>
    private QueueSlotItemUI AddSlot()
    {
        var index = _slotCount++;
        if (index == _queueSlotUIs.Count)
        {
            var created = Standing(new QueueSlotItemUI(), 0).Named($"QueueSlotItemUI {index}");
            _queueSlotUIs.Add(_containerQueue.Add(created));
        }

        var slot = _queueSlotUIs[index];
        slot.Active = true;
        slot.UpdateSpine(_isMachineRobot);
        slot.ResetUI();
        Place(slot, index);
        return slot;
    }

    private void PlaceEmptySlots()
    {
        foreach (var (index, placeholder) in _listEmptySlot.Index())
        {
            placeholder.Active = index >= _slotCount;
            Place(placeholder, index);
        }
    }

    private void Place(Widget slot, int index)
    {
        slot.KillTweens();
        slot.AnchoredPosition = PlaceAt(_isWorkingSlotEmpty ? index : index - 1);
    }

    /// <param name="waiting">-1 is inside the machine.</param>
    private static Vector2 PlaceAt(int waiting) =>
        new(waiting < 0 ? ProductionX : FirstWaitingX + (waiting * WaitingStep), BeltTop);

    private async Task OnResponseAddItem(int idx, MachineAddData added)
    {
        // The event names no machine, but the handler has already put the job into the record of the right one.
        var work = added.WorkingData;
        if (_machineData.MachineWorkingDatas.ElementAtOrDefault(idx) != work)
        {
            return;
        }

        // Until a jumping product has landed, the slots on the belt are one behind the data's.
        if (_imgProduct.Active || idx >= _slotCount)
        {
            Refresh();
        }

        var recipe = _machineData.MachineQueueDatas.Find(each =>
            each.ProductData.ItemID == work.ItemID && each.ProductData.PartType == work.PartType);
        var ingredients = recipe?.RequireItemDatas ?? [];
        _queueSlotUIs[idx].UpdateDataWithAnim(work.ItemID, work.CodeName, work.PartType, ingredients);
        UpdateRecipes();
        if (idx == 0)
        {
            await Delay(DropMs, Animations);
            await Advance();
        }
    }

    private async Task OnResponseCompleteWorking(MachineData data)
    {
        if (!data.IsSameMachine(_machineData))
        {
            return;
        }

        _machineData = data;
        if (_isWorkingSlotEmpty || _slotCount == 0
            || data.MachineFinishDatas.FindLast(product => product.CodeName.Length > 0) is not { } latest)
        {
            Refresh();
            return;
        }

        _isWorkingSlotEmpty = true;
        _workingSlotUI.Reset();
        _queueSlotUIs[0].PlayAnimCollect();
        if (_finishSlotUIs.Find(cell => cell is { Active: true, CodeName: "" }) is { } destination)
        {
            await JumpTo(destination, latest);
        }

        MoveFirstItemToLast();
        if (data.MachineCurrentWorking is null)
        {
            Refresh();
        }
        else
        {
            await Advance();
        }
    }

    private void OnResponseOpenWorkSlot(long price)
    {
        // This event names no machine either: if the slot is ours, the record has grown by it.
        if (_slotCount < _machineData.MachineWorkingDatas.Count)
        {
            AddSlot();
            PlaceEmptySlots();
            UpdateSlotPrice();
        }
    }

    private async Task JumpTo(MachineFinishSlotUI destination, MachineFinishData product)
    {
        _queueSlotUIs[0].HideProduct();
        (_imgProduct.Active, _imgProduct.AnchoredPosition) = (true, ProductPlace);
        _imgProduct.Show(product.CodeName, product.PartType);
        var height = JumpHeight * _imgProduct.WorldMatrix.M22;
        _ = _imgProduct.TweenWorldJump(destination.WorldPosition, height, jumps: 1, JumpMs / 1000f)
            .SetEase(Ease.Flash);
        await Delay(JumpMs, Animations);
        HideFlyingProduct();
        destination.UpdateData(product.CodeName, product.PartType);
        UpdateNotices();
    }

    private void MoveFirstItemToLast()
    {
        var emptied = _queueSlotUIs[0];
        emptied.ResetUI();
        _queueSlotUIs.RemoveAt(0);
        _queueSlotUIs.Insert(_slotCount - 1, emptied);
        Place(emptied, _slotCount - 1);
        PlaceEmptySlots();
    }

    /// <summary>Slides the next job into the machine, and then shows the data as it stands.</summary>
    private async Task Advance()
    {
        MoveLeft();
        await Delay(SlideMs, Animations);
        Refresh();
    }

    private void MoveLeft()
    {
        if (!_isWorkingSlotEmpty)
        {
            return;
        }

        var onBelt = _queueSlotUIs.Take(_slotCount).Concat<Widget>(_listEmptySlot.Skip(_slotCount));
        foreach (var (index, slot) in onBelt.Index())
        {
            slot.TweenAnchoredMoveX(PlaceAt(index - 1).X, SlideMs / 1000f).SetEase(Ease.Linear);
        }
    }
}
