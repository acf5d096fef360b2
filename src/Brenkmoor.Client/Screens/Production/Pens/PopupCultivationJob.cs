/*
 * Shows one pen, keeps it current from events while open, and asks the server to feed or collect.
 * Show binds the popup to a pen, and later states go through UpdateData, which ignores other pens
 * and passes each animal to its slot widget. The buttons change nothing here; they send a request,
 * and the result comes back as events. A feeding arrives as Feed and then the pen's state, a
 * purchase as the pen's state and then BoughtSlot, so _fedSlot and _isReplyForThisPen carry what
 * one event tells over to the next.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>One animal pen: its animals, their food and their breeder.</summary>
public sealed partial class PopupCultivationJob : JobPopup
{
    private const int DelayFeedInterval = 500;
    private const int DelayCollectInterval = 500;

    private readonly AnimalSetting _setting = AnimalSetting.LoadAsset();
    private CultivationJobData? _jobData;

    // The events about one slot don't name their pen. The pen's state does, which follows a feeding and precedes
    // a purchase.
    private int? _fedSlot;
    private bool _isReplyForThisPen;

    public Button BtnBack => ButtonBack()!;

    public TextButton BtnFeed => _btnFeed;

    public Button BtnCollect => _btnCollect;

    /// <summary>The slots that hold an animal.</summary>
    public IEnumerable<Widget> Animals => _petUIs.Where(pet => pet.HasAnimal);

    public void Show(CultivationJobData data)
    {
        // Without a current pen, UpdateData below takes any, so an open popup can switch pens.
        _jobData = null;
        if (!IsOpen)
        {
            // ResetUI leaves falling food alone, so a drop from the last time could otherwise go
            // on here.
            _petUIs.ForEach(pet => pet.StopDropFood());
            ShowPopup();
            FitCoopToDevice();
            MessageSystem.TriggerEvent(MessageKey.Tutorial.Step7_GetCultivationPopup, this);
        }

        var area = data.AreaData;
        WorkerPanel.UpdateCurrentPeople(data.LandID, area.FieldId, area.PeopleItemCode, data.DefaultJob);
        UpdateData(data);
    }

    /// <summary>Shows the pen's new state; that of another pen changes nothing.</summary>
    public void UpdateData(CultivationJobData data)
    {
        (var fedSlot, _fedSlot) = (_fedSlot, null);
        _isReplyForThisPen = _jobData is null
            || (data.LandID, data.AreaData.FieldId) == (_jobData.LandID, _jobData.AreaData.FieldId);
        // The fed slot is already cleared by now, so a feeding in another pen can't start a drop
        // in this one later.
        if (!_isReplyForThisPen)
        {
            return;
        }

        _jobData = data;
        _txtPopupTitle.Text = KSVDUtils.GetBuildingName(data.AreaData.AreaType);
        // With no feeding the index is -1, which finds no slot. The drop must begin before
        // ShowAnimals, as ShowState waits only for one that is under way.
        _petUIs.ElementAtOrDefault(fedSlot ?? -1)?.PlayAnimationDropFood();
        ShowAnimals(data);
        ShowFood(data.FoodData);
        _btnFeed.Face.Grey = data.CanFeed ? 0 : 1;
        _btnCollect.SetGrayScale(!data.Animals.Exists(animal => animal.State == AnimalState.HARVEST));
        // The first animal decides the yard's picture. With no animals or an unknown kind, the
        // last picture stays.
        if (data.Animals is [var first, ..] && _setting.Find(first.ID) is { } kind)
        {
            _imgCoop.Sprite = Game.Content.Sprite(kind.SprCoop);
        }
    }

    /// <summary>Feeds one animal. The server judges the food and the breeder.</summary>
    public void OnButtonFeedPressed()
    {
        Sounds.Click();
        if (FirstAnimal(AnimalState.HUNGRY) is { } animal)
        {
            NetworkSender.RequestFeedingAnimalFarmSlot(animal.LandID, animal.FieldID, animal.Index);
        }
        else
        {
            Toast.Show(LocalizeKey.Error_Farm_Full_Slot);
        }
    }

    public void OnButtonCollectPressed()
    {
        Sounds.Click();
        if (!StorageRoom.Check(1))
        {
            return;
        }

        if (FirstAnimal(AnimalState.HARVEST) is { } animal)
        {
            NetworkSender.RequestHarvestAnimalFarmSlot(animal.LandID, animal.FieldID, animal.Index);
        }
        else
        {
            Toast.Show(LocalizeKey.Error_Animal_Farm_Cannot_Harvest);
        }
    }

    protected override void Subscribe(Subscriptions whileOpen)
    {
        base.Subscribe(whileOpen);
        whileOpen.Listen(MessageKey.GameTime.Tick, seconds => _petUIs.ForEach(pet => pet.Tick(seconds)));
        whileOpen.Listen(MessageKey.CultivationJob.UpdateData, UpdateData);
        whileOpen.Listen(MessageKey.CultivationJob.BoughtSlot, OnBoughtSlot);
        whileOpen.Listen(MessageKey.CultivationJob.Feed, slotIndex => _fedSlot = slotIndex);

        // The new balance may come after the reply that names the next price.
        whileOpen.Listen(MessageKey.UpdatePoint.Rumo, (_, _) => _petUIs.ForEach(pet => pet.ShowPrice()));
    }

    /// <summary>
    /// Limited to the animals that have a slot widget, in list order; null before a pen is shown.
    /// </summary>
    private AnimalFarmData? FirstAnimal(AnimalState state) =>
        _jobData?.Animals.Take(_petUIs.Count).FirstOrDefault(animal => animal.State == state && !animal.IsLocked);

    private void ShowAnimals(CultivationJobData data)
    {
        // Only the first locked slot is for sale: with slots 0 and 1 open and 2 to 4 locked, slot
        // 2 shows the price and the others a lock.
        var forSale = data.Animals.Find(animal => animal.IsLocked);
        foreach (var (index, pet) in _petUIs.Index())
        {
            var animal = data.Animals.ElementAtOrDefault(index);
            pet.Active = animal is not null;
            if (animal is not null)
            {
                // Not awaited, so a slot that waits for its food doesn't hold up the rest.
                pet.UpdateDataAsync(data, animal, showBuyOption: animal == forSale).Forget();
            }
        }
    }

    private void ShowFood(AnimalFoodData? food)
    {
        if (food is null)
        {
            return;
        }

        var color = food.CurrentQuantity < food.RequiredQuantity ? Theme.Shortage : Color.White;
        _btnFeed.Caption.Text = LocalizationManager.GetStringFormat(
            LocalizeKey.Cultivation_Button_Feed, $"{food.CurrentQuantity}".Colored(color), food.RequiredQuantity);
        _imgRequirement.Show(food.CodeName, food.PartType);
    }

    private void OnBoughtSlot(int count, int slotIndex)
    {
        if (_isReplyForThisPen && _petUIs.ElementAtOrDefault(slotIndex) is { } pet)
        {
            pet.SetNewSlot();
            // Indexes count from 0, so slot 2 is announced as 3.
            Toast.ShowText(LocalizationManager.GetStringFormat(LocalizeKey.Animal_Text_Bought_New_Slot, slotIndex + 1));
        }
    }
}
