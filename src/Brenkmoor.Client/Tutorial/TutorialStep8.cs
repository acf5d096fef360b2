using static Brenkmoor.Client.Tutorial.TutorialStep8.Step;

namespace Brenkmoor.Client.Tutorial;

/// <summary>The bakery: build it, order a loaf, give it a cook and collect the bread.</summary>
public sealed class TutorialStep8()
    : BuildingTutorial<TutorialStep8.Step>(AreaData.Type.TYPE_MACHINE_BAKERY, atShop: Step_3, atBuilding: Step_7)
{
    private PopupMachine _popupMachine = null!;

    public enum Step
    {
        Step_1, // Point at the build button.
        Step_2, // Tap it.
        Step_3, // Point at the machines' tab.
        Step_4, // Tap it.
        Step_5, // Tap the bakery in the shop.
        Step_6, // Tap the put button.
        Step_7, // Point at the new bakery.
        Step_8, // Tap it.
        Step_9, // Point at the first recipe.
        Step_10, // Tap it.
        Step_11, // Point at the choose button.
        Step_12, // Tap it.
        Step_13, // Tap the cook.
        Step_14, // Wait for the bread.
        Step_15, // Point at it.
        Step_16, // Tap it.
        Step_17, // Point at the close button.
        Step_18, // Tap it.
    }

    /// <summary>What follows once a loaf has been ordered.</summary>
    private Step BakeOrChoose => HasWorker(Building!) ? Step_14 : Step_11;

    protected override void Subscribe(Subscriptions whileShown)
    {
        base.Subscribe(whileShown);
        whileShown.Listen(MessageKey.Tutorial.Step8_GetMachinePopup, GetMachinePopup);
        whileShown.Listen(MessageKey.Machine.ResponseAddItem, OnResponseAddItem);
        whileShown.Listen(MessageKey.PlayerController.AssignTask, OnAssignTask);
        whileShown.Listen(MessageKey.Machine.ResponseCollectItem, OnResponseCollect);
    }

    protected override async Task Process(bool needCheck, Vector2 point)
    {
        switch (_step)
        {
            case Step_1:
                OfferShop(LocalizeKey.Tutorial_Step_9, Step_2);
                break;
            case Step_2 when HitsTarget(needCheck, point):
                await OpenShop();
                break;
            case Step_3 when _popupBuilding.ChooseTab == PopupBuildingItem.Tab.MACHINE:
                await OfferBakeryCard();
                break;
            case Step_3:
                Say(LocalizeKey.Tutorial_Step_9_1, Anchor.TopLeft);
                await AwaitShop();
                Offer(_popupBuilding.MachineTab, Step_4, isWide: true);
                break;
            case Step_4 when HitsTarget(needCheck, point):
                _popupBuilding.MachineTab.IsOn = true;
                await OfferBakeryCard();
                break;
            case Step_5 when HitsTarget(needCheck, point):
                await Buy(
                    _popupBuilding.Bakery!, LocalizeKey.Tutorial_Step_9_3, Step_6, Built(AreaData.Type.TYPE_COW_FARM));
                break;
            case Step_6 when HitsTarget(needCheck, point):
                await Put();
                break;
            case Step_7:
                await OfferBuilding(LocalizeKey.Tutorial_Step_9_4, Step_8);
                break;
            case Step_8 when ClickOnHandArea(point, BuildingBox):
                await OpenBuilding();
                break;
            case Step_9:
                await SayInBakery(LocalizeKey.Tutorial_Step_9_5, 100, _popupMachine.FirstItem);
                await OfferCard(() => _popupMachine.FirstItem, Step_10);
                break;
            case Step_10 when HitsTarget(needCheck, point):
                await Request(_popupMachine.FirstItem!.OnManufactureItemPressed);
                break;
            case Step_11:
                await SayInBakery(LocalizeKey.Tutorial_Step_9_6, 300, _popupMachine.Machine);
                Offer(_popupMachine.CurrentBrenkan, Step_12, isWide: true);
                break;
            case Step_12 when HitsTarget(needCheck, point):
                await OpenWorkerList(_popupMachine.CurrentBrenkan, () => _popupMachine.FirstPeople, 300, Step_13);
                break;
            case Step_13 when HitsTarget(needCheck, point):
                await Request(_popupMachine.FirstPeople!.OnBrenkanCharacterPressed);
                break;
            case Step_14:
                // Not for the server's word, which comes while the loaf is still on its way to the shelf.
                await SayInBakery(LocalizeKey.Tutorial_Step_9_7, 0, _popupMachine.Machine, _popupMachine.Shelves);
                await PauseUntil(() => _popupMachine.FirstFinishSlot.CodeName.Length > 0);
                GoTo(Step_15);
                break;
            case Step_15:
                Offer(_popupMachine.FirstFinishSlot, Step_16, isWide: true);
                break;
            case Step_16 when HitsTarget(needCheck, point):
                await Request(_popupMachine.FirstFinishSlot.OnItemPressed);
                break;
            case Step_17:
                HideHandAndText();
                await Pause(600);
                Offer(_popupMachine.BtnBack, Step_18);
                break;
            case Step_18 when HitsTarget(needCheck, point):
                await Finish(_popupMachine, 1000, TutorialManager.LastStep);
                break;
        }
    }

    private void GetMachinePopup(PopupMachine popup)
    {
        // An earlier visit may have left a loaf on the shelf, in the oven, or in the storage.
        _popupMachine = popup;
        GoTo(popup.GetMachineData() switch
        {
            var bakery when bakery.MachineFinishDatas.Exists(slot => slot.ItemID != -1) => Step_14,
            { MachineCurrentWorking: not null } => BakeOrChoose,
            { MachineQueueDatas: [{ ProductData: var bread }, ..] }
                when GameData.PlayerBagData.FindItemData(bread.CodeName, bread.PartType)?.Quantity > 0 => Step_17,
            _ => Step_9,
        });
    }

    private void OnResponseAddItem(int index, MachineAddData added) => GoTo(BakeOrChoose);

    private void OnAssignTask(AssignTaskData data) => GoTo(Step_14);

    private void OnResponseCollect(MachineData data) => GoTo(Step_17);

    private async Task OfferBakeryCard()
    {
        Say(LocalizeKey.Tutorial_Step_9_2, Anchor.TopLeft);
        await AwaitShop(settleMs: 300);
        await OfferCard(() => _popupBuilding.Bakery, Step_5);
    }

    private async Task SayInBakery(string text, int pauseMs, params Node?[] about)
    {
        _hand.Active = false;
        Say(text, Anchor.BottomRight, about);
        await PauseUntil(() => _popupMachine.isShowComplete);
        await Pause(pauseMs);
    }
}
