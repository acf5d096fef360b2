/*
 * Takes the player from buying a cow pen to collecting milk three times. Step_1 to Step_7 go
 * through shop, placing and opening, largely with the base class's helpers. From then on messages
 * drive it: the popup's arrival with a breeder in place, a new breeder, each feeding and each
 * collection call GoTo with NextChore, which weighs _countCollect against the cows' states and
 * picks feeding, collecting or closing. Feeding and collecting thus form a loop and may alternate.
 */
using static Brenkmoor.Client.Tutorial.TutorialStep7.Step;

namespace Brenkmoor.Client.Tutorial;

/// <summary>The cow pen: build it, give it a breeder, feed three cows and collect their milk.</summary>
public sealed class TutorialStep7()
    : BuildingTutorial<TutorialStep7.Step>(AreaData.Type.TYPE_COW_FARM, atShop: Step_3, atBuilding: Step_6)
{
    private const int _LIMIT_FEED = 3;
    private const int _LIMIT_COLLECT = 3;

    private PopupCultivationJob _popupCultivation = null!;
    /// <summary>
    /// Set from the storage when the popup opens and raised by each collection; both NextChore and
    /// FedCount build on it.
    /// </summary>
    private int _countCollect;

    public enum Step
    {
        Step_1, // Point at the build button.
        Step_2, // Tap it.
        Step_3, // Point at the pen in the shop.
        Step_4, // Tap it.
        Step_5, // Tap the put button.
        Step_6, // Point at the new pen.
        Step_7, // Tap it.
        Step_8, // Point at the choose button.
        Step_9, // Tap it.
        Step_10, // Tap the breeder.
        Step_11, // Point at the feed button.
        Step_12, // Tap it.
        Step_13, // Point at the collect button.
        Step_14, // Tap it.
        Step_15, // Point at the close button.
        Step_16, // Tap it.
    }

    /// <summary>
    /// Only to be read once the pen is built, as it throws without a building, an area or job data.
    /// </summary>
    private CultivationJobData Pen => ((AnimalAreaData)AreaOf(Building!)!).JobData!;

    /// <summary>What a pen with a breeder needs next.</summary>
    private Step NextChore => _countCollect >= _LIMIT_COLLECT ? Step_15 : NeedsFeeding ? Step_11 : Step_13;

    /// <summary>
    /// With one portion collected, one cow feeding and one hungry, FedCount is 2 and another
    /// feeding follows. With one collected and two feeding it is 3, so the milked cow, though
    /// hungry, is left alone. When no cow is hungry, collecting comes first even below the limit.
    /// </summary>
    private bool NeedsFeeding => FedCount < _LIMIT_FEED && Count(AnimalState.HUNGRY) > 0;

    /// <summary>A milked cow is hungry again, but was fed.</summary>
    private int FedCount => _countCollect + Count(AnimalState.FEEDING) + Count(AnimalState.HARVEST);

    protected override void Subscribe(Subscriptions whileShown)
    {
        base.Subscribe(whileShown);
        whileShown.Listen(MessageKey.Tutorial.Step7_GetCultivationPopup, GetCultivationPopup);
        whileShown.Listen(MessageKey.PlayerController.AssignTask, OnAssignTask);
        whileShown.Listen(MessageKey.CultivationJob.Feed, OnAnimalFeed);
        whileShown.Listen(MessageKey.CultivationJob.Harvest, OnAnimalCollect);
    }

    protected override async Task Process(bool needCheck, Vector2 point)
    {
        switch (_step)
        {
            case Step_1:
                OfferShop(LocalizeKey.Tutorial_Step_7_1, Step_2);
                break;
            case Step_2 when HitsTarget(needCheck, point):
                await OpenShop();
                break;
            case Step_3:
                Say(LocalizeKey.Tutorial_Step_7_2, Anchor.TopLeft);
                await AwaitShop();
                await OfferCard(() => _popupBuilding.CowFarm, Step_4);
                break;
            case Step_4 when HitsTarget(needCheck, point):
                await Buy(_popupBuilding.CowFarm!, LocalizeKey.Tutorial_Step_7_3, Step_5);
                break;
            case Step_5 when HitsTarget(needCheck, point):
                await Put();
                break;
            case Step_6:
                await OfferBuilding(LocalizeKey.Tutorial_Step_8, Step_7);
                break;
            case Step_7 when ClickOnHandArea(point, BuildingBox):
                await OpenBuilding();
                break;
            case Step_8:
                await OfferInPen(LocalizeKey.Tutorial_Step_8_1, _popupCultivation.CurrentBrenkan, Step_9, pauseMs: 100);
                break;
            case Step_9 when HitsTarget(needCheck, point):
                await OpenWorkerList(
                    _popupCultivation.CurrentBrenkan, () => _popupCultivation.FirstPeople, 200, Step_10);
                break;
            case Step_10 when HitsTarget(needCheck, point):
                await Request(_popupCultivation.FirstPeople!.OnBrenkanCharacterPressed);
                break;
            case Step_11:
                await OfferInPen(LocalizeKey.Tutorial_Step_8_2, _popupCultivation.BtnFeed, Step_12);
                break;
            case Step_12 when HitsTarget(needCheck, point):
                await Request(_popupCultivation.OnButtonFeedPressed);
                break;
            case Step_13:
                // Holds the hand back until a cow has milk, so it doesn't point at the button with
                // nothing to collect.
                await AwaitMilk();
                await OfferInPen(LocalizeKey.Tutorial_Step_8_3, _popupCultivation.BtnCollect, Step_14);
                break;
            case Step_14 when HitsTarget(needCheck, point):
                await Request(_popupCultivation.OnButtonCollectPressed);
                break;
            case Step_15:
                await OfferInPen(LocalizeKey.Tutorial_Step_8_4, _popupCultivation.BtnBack, Step_16, pauseMs: 300);
                break;
            case Step_16 when HitsTarget(needCheck, point):
                await Finish(_popupCultivation, 700, step: 7);
                break;
        }
    }

    /// <summary>
    /// Locked animals don't count, or a locked one marked hungry would call for a feeding.
    /// </summary>
    private int Count(AnimalState state) => Pen.Animals.Count(animal => !animal.IsLocked && animal.State == state);

    private void GetCultivationPopup(PopupCultivationJob popup)
    {
        // Whatever milk the storage holds was collected in an earlier visit.
        _popupCultivation = popup;
        // Assigned and not added, so opening the popup twice counts nothing twice. Two in storage
        // leave one to collect; no such item counts as 0.
        _countCollect = GameData.PlayerBagData.FindItemData(Pen.CodeName, Pen.PartType)?.Quantity ?? 0;
        GoTo(HasWorker(Building!) ? NextChore : Step_8);
    }

    private void OnAssignTask(AssignTaskData data) => GoTo(NextChore);

    private void OnAnimalFeed(int slotIndex) => GoTo(NextChore);

    private void OnAnimalCollect()
    {
        // Raised before NextChore reads it, so the third collection gives 3 and leads to Step_15.
        _countCollect++;
        GoTo(NextChore);
    }

    private void SayInPen(string text) => Say(text, Anchor.Right, () => _popupCultivation.Animals);

    private async Task OfferInPen(string text, Button button, Step next, int pauseMs = 0)
    {
        SayInPen(text);
        await PauseUntil(() => _popupCultivation.isShowComplete);
        if (pauseMs > 0)
        {
            // Keeps the hand from resting on the last button during the pause; without a pause it
            // is left as it was until the offer.
            _hand.Active = false;
            await Pause(pauseMs);
        }

        Offer(button, next, isWide: button is not CloseButton);
    }

    private async Task AwaitMilk()
    {
        // One cow with milk is enough to go on. The text is the one Step_13 gives next, so the
        // words stay the same when the hand appears.
        if (Count(AnimalState.HARVEST) == 0)
        {
            _hand.Active = false;
            SayInPen(LocalizeKey.Tutorial_Step_8_3);
            await PauseUntil(() => Count(AnimalState.HARVEST) > 0);
        }
    }
}
