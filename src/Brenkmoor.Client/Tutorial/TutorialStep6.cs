/*
 * Leads the player into the daily quest popup and out again. Show stores the building and begins,
 * Process acts on _step, and the tap on the farmhouse only asks for the popup: its message is what
 * brings Step_3, and the later steps need the popup it carries.
 */
using static Brenkmoor.Client.Tutorial.TutorialStep6.Step;

namespace Brenkmoor.Client.Tutorial;

/// <summary>The daily quests: open them at the farmhouse, read what they are for, and close them.</summary>
public sealed class TutorialStep6 : GuidedTutorial<TutorialStep6.Step>
{
    private HomeBuilding _homeBuilding = null!;
    private PopupDailyQuest _popupDailyQuest = null!;

    public enum Step
    {
        Step_1, // Point at the farmhouse.
        Step_2, // Tap it.
        Step_3, // Explain the quests.
        Step_4, // Tap anywhere.
        Step_5, // Tap the close button.
    }

    public void Show(HomeBuilding building)
    {
        _homeBuilding = building;
        Begin();
    }

    protected override void Subscribe(Subscriptions whileShown) =>
        whileShown.Listen(MessageKey.Tutorial.Step6_GetDailyQuestPopup, OnShowPopupDailyQuest);

    protected override async Task Process(bool needCheck, Vector2 point)
    {
        switch (_step)
        {
            case Step_1:
                Say(LocalizeKey.Tutorial_Step_6_1, Anchor.BottomRight);
                await Pause(300);
                Offer(_homeBuilding, Step_2);
                break;
            case Step_2 when ClickOnHandArea(point, BuildingBox):
                await Request(() => _homeBuilding.ListenerEventClick(Vector2.Zero), hidesHand: true, hidesText: true);
                break;
            case Step_3:
                await Pause(500);
                Say(LocalizeKey.Tutorial_Step_6_2, Anchor.BottomLeft, _popupDailyQuest.DailyQuests);
                // Set without GoTo, so the explanation stays until Process is called again, by the
                // player's tap.
                _step = Step_4;
                break;
            // Has no HitsTarget test, since a tap anywhere turns the page; the close button is
            // offered only after the second text.
            case Step_4:
                Sounds.Click();
                Say(LocalizeKey.Tutorial_Step_7, Anchor.BottomLeft, _popupDailyQuest.DailyQuests);
                await Pause(300);
                Offer(_popupDailyQuest.BackButton, Step_5);
                break;
            case Step_5 when HitsTarget(needCheck, point):
                await Finish(_popupDailyQuest, 300, step: 6);
                break;
        }
    }

    private void OnShowPopupDailyQuest(PopupDailyQuest popup)
    {
        (_popupDailyQuest, _hand.Active) = (popup, false);
        // Starts from the explanation whenever the popup opens, as nothing of an earlier visit is
        // kept.
        GoTo(Step_3);
    }
}
