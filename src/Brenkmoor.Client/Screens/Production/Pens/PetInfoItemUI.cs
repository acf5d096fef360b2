/*
 * Shows one slot of a pen and sends the requests that a tap on it calls for. UpdateDataAsync is
 * the way in: it hides the groups, picks the animal's kind from the setting, then turns on the
 * group that fits the slot. A slot with an animal goes on to ShowState, which may wait for falling
 * food; the next ResetUI cancels that wait. Between updates Tick keeps the countdown current, from
 * the same animal object that the popup holds.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>One slot of a pen: an animal that is hungry, eats or has its product ready, or a place for one.</summary>
public sealed partial class PetInfoItemUI : Button
{
    private const int NoAnimal = -1;
    private const float FoodLandsAt = -50;
    private const float DropSeconds = 0.5f;

    private readonly AnimalSetting _setting;
    private AnimalDataSetting? _settingData;
    private CancellationTokenSource? _cts;
    private Sequence? _dropFood;
    /// <summary>
    /// The state whose animation the rig has, so that a refresh in the same state doesn't start it
    /// over.
    /// </summary>
    private AnimalState _lastStatus = AnimalState.HUNGRY;
    private bool _isBuySlot;
    private bool _canTick;

    public PetInfoItemUI(AnimalSetting setting)
    {
        _setting = setting;
        Build();
        Clicked += OnButtonPetPressed;
    }

    public CultivationJobData? Data { get; private set; }

    public AnimalFarmData? AnimalData { get; private set; }

    public bool HasAnimal => AnimalData is { IsLocked: false, ID: not NoAnimal };

    private bool IsPlayingAnimationDropFood => _dropFood is { IsActive: true };

    private long Price => Data?.PriceNewSlot ?? 0;

    public async Task UpdateDataAsync(CultivationJobData data, AnimalFarmData animalData, bool showBuyOption)
    {
        ResetUI();
        (Data, AnimalData, _isBuySlot) = (data, animalData, showBuyOption);
        TryCreateNewAnimal(animalData.ID, data.FoodData);
        if (showBuyOption)
        {
            _groupCanBuy.Active = true;
            ShowPrice();
        }
        else if (animalData.IsLocked)
        {
            _emptySlot.Active = true;
        }
        else if (_settingData is null)
        {
            // An ID that the setting doesn't know, other than -1, leaves the slot bare rather than
            // offering it for a new animal.
            _groupAdd.Active = animalData.ID == NoAnimal;
        }
        else
        {
            _groupNormal.Active = true;
            await ShowState(data, animalData.State);
        }
    }

    /// <summary>Hides everything but food that is still falling, and drops a refresh that waits for it.</summary>
    public void ResetUI()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = new CancellationTokenSource();
        _canTick = false;
        _groupNormal.Active = _groupCanBuy.Active = _groupAdd.Active = _groupNew.Active = _emptySlot.Active = false;
        _frameTimeLeft.Active = _bubble.Active = false;
    }

    public void ShowPrice() => (_txtPrice.Text, _txtPrice.Color) = ($"{Price}", Purse.ColorOf(Price));

    /// <summary>
    /// Has to follow UpdateDataAsync, whose ResetUI hides the tag again.
    /// </summary>
    public void SetNewSlot() => _groupNew.Active = true;

    public void PlayAnimationDropFood()
    {
        StopDropFood();
        // The tray stays empty through the fall, one second with the fade; ShowState fills it
        // afterwards.
        ShowTray(isFull: false);
        (_imgFood.AnchoredPosition, _imgFood.Alpha) = (DefaultFoodPos, 1);
        _dropFood = this.TweenSequence()
            .Append(_imgFood.TweenAnchoredMoveY(FoodLandsAt, DropSeconds))
            .Append(_imgFood.TweenFade(0, DropSeconds));
    }

    public void StopDropFood()
    {
        _dropFood?.Kill();
        _imgFood.Alpha = 0;
    }

    /// <summary>Only shows the time: the farm's own tick counts it down.</summary>
    public void Tick(int gameSecond)
    {
        if (!_canTick || AnimalData is not { } animal)
        {
            return;
        }

        // At zero a feeding animal turns to HARVEST in the object that the popup also holds, so
        // FirstAnimal finds it ready to collect without another update.
        if (animal.TimeHungry > 0)
        {
            ShowTimeLeft();
        }
        else if (animal.State == AnimalState.FEEDING)
        {
            (_canTick, animal.State) = (false, AnimalState.HARVEST);
        }
    }

    public void OnButtonPetPressed()
    {
        Sounds.Click();
        // A slot for sale is locked, so it fails the test for an empty one below and needs its own
        // branch. A slot that holds an animal, or is locked and not for sale, only clicks.
        if (_isBuySlot && AnimalData is { } slot)
        {
            NetworkSender.RequestOpenAnimalFarmSlot(slot.LandID, slot.FieldID, slot.Index);
            Purse.ReportIfShort(Price);
        }
        else if (AnimalData is { ID: NoAnimal, IsLocked: false } empty)
        {
            NetworkSender.RequestAddAnimalFarmSlot(empty.LandID, empty.FieldID, empty.Index);
        }
    }

    protected override void OnDestroyed() => _cts?.Dispose();

    private void TryCreateNewAnimal(int id, AnimalFoodData? food)
    {
        var kind = _setting.Find(id);
        // A new kind is dressed in the idle animation, with _lastStatus set to match. An animal
        // that arrives in HARVEST thus differs from it, and ShowState moves the rig on to
        // "collect".
        if (kind is not null && kind != _settingData)
        {
            _imgAnimalHighlight.Sprite = Game.Content.Sprite(kind.SprAddSlot);
            _spine.Wear(kind.AdultFigure, AnimationOf(AnimalState.HUNGRY));
            _lastStatus = AnimalState.HUNGRY;
        }

        _settingData = kind;
        _imgAnimalHighlight.Active = kind is not null;
        _imgFood.Show(food?.CodeName ?? "", food?.PartType ?? PartType.NONE);
    }

    private async Task ShowState(CultivationJobData pen, AnimalState state)
    {
        _canTick = state == AnimalState.FEEDING;
        if (state == AnimalState.FEEDING)
        {
            // The tray fills and the animal starts to eat only once the food has landed. A newer
            // update cancels this wait and shows its own state.
            if (IsPlayingAnimationDropFood)
            {
                await Until(() => !IsPlayingAnimationDropFood, _cts!.Token);
            }

            ShowTimeLeft();
        }
        else if (state == AnimalState.HARVEST)
        {
            _bubble.Active = true;
            _imgProduction.Show(pen.CodeName, pen.PartType);
        }

        ShowTray(isFull: state == AnimalState.FEEDING);
        if (state != _lastStatus)
        {
            _spine.Track.Keep(AnimationOf(state));
            _lastStatus = state;
        }
    }

    private static string AnimationOf(AnimalState state) => state switch
    {
        AnimalState.FEEDING => "produce",
        AnimalState.HARVEST => "collect",
        _ => "idle",
    };

    private void ShowTray(bool isFull)
    {
        if (_settingData is { } kind)
        {
            _imgFoodTray.Sprite = Game.Content.Sprite(isFull ? kind.SprFoodFull : kind.SprFoodEmpty);
        }
    }

    private void ShowTimeLeft()
    {
        // Clamped, so a time below zero reads as zero.
        _txtTimeLeft.Text = Formats.Countdown(Math.Max(0, AnimalData!.TimeHungry));
        _frameTimeLeft.Active = true;
    }
}
