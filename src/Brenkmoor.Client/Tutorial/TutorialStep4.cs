/*
 * Guides the player through one field as a state machine. Show stores the building and begins,
 * Process carries out the current _step, and the messages taken in Subscribe move it on once the
 * popup has opened or a seed, a farmer or a harvest has gone through. Progress is read from the
 * field's own data and not counted here, so opening the popup again resumes at the right step. The
 * popup arrives by message, and the steps from Step_3 on rely on it.
 */
using static Brenkmoor.Client.Tutorial.TutorialStep4.Step;

namespace Brenkmoor.Client.Tutorial;

/// <summary>The field: sow it, give it a farmer, harvest it, and reach the next level by that.</summary>
public sealed class TutorialStep4 : GuidedTutorial<TutorialStep4.Step>
{
    /// <summary>
    /// Eight sown plots still give Step_3 in SowOrChoose, and the ninth gives Step_4.
    /// </summary>
    private const int _LIMIT_TAP = 9;
    private const int LevelUpMs = 3000;

    private static readonly Vector4 FieldBox = new(0, 0, 270, 270);
    private static readonly Vector4 PlotBox = new(0, 50, 100, 100);

    private PopupCropJob _popupCropJob = null!;
    private FarmBuilding _farmBuilding = null!;
    private PopupLevelUp? _popupLevelUp;

    public delegate void Complete();

    /// <summary>The field's popup has gone, which is some time after the step was reported.</summary>
    public event Complete? OnComplete;

    public enum Step
    {
        Step_1, // Point at the field.
        Step_2, // Tap it.
        Step_3, // Point at the seed, and tap it for each plot.
        Step_4, // Point at the choose button.
        Step_5, // Tap it.
        Step_6, // Tap the farmer.
        Step_7, // Point at the next ripe plot, and tap it.
        Step_8, // Point at the level-up's button.
        Step_9, // Tap it.
        Step_10, // Tap the close button.
    }

    public bool ExpectsLevelUp => Active && _step == Step_8;

    private List<PlantData> Plots => ((FieldAreaData)AreaOf(_farmBuilding)!).Plants;

    private int SownCount => Plots.Count(IsSown);

    private Step SowOrChoose => SownCount < _LIMIT_TAP ? Step_3 : Step_4;

    /// <summary>The first plot that holds a crop, counted from the top.</summary>
    private int NextHarvest => Enumerable.Range(0, Plots.Count).First(place => IsSown(Plots[ConvertIndex(place)]));

    /// <summary>
    /// Turns a place counted from the top into an index into Plots and FarmLandCells. NextHarvest
    /// gives the place, so the hand needs this conversion, while OnClickHarvest is given the place
    /// as it is.
    /// </summary>
    public static int ConvertIndex(int index) => PopupCropJob.ConvertIndex(index);

    public void Show(FarmBuilding building)
    {
        _farmBuilding = building;
        Begin();
    }

    public override void Reset()
    {
        base.Reset();
        // A popup kept from the last run would end the wait in OfferLevelUp at once and be pointed
        // at again.
        _popupLevelUp = null;
    }

    protected override void Subscribe(Subscriptions whileShown)
    {
        whileShown.Listen(MessageKey.Tutorial.Step4_GetPopupCropJob, GetPopupCropJob);
        whileShown.Listen(MessageKey.Tutorial.Step4_GetPopupLevelUp, GetPopupLevel);
        whileShown.Listen(MessageKey.FarmActionController.Seeding, OnSeedingData);
        whileShown.Listen(MessageKey.PlayerController.AssignTask, OnAssignTask);
        whileShown.Listen(MessageKey.FarmActionController.Harvest, OnHarvest);
    }

    /// <summary>
    /// Step_3 and Step_7 both point and take the tap, and needCheck tells the two calls apart:
    /// false points, true tests where the tap fell.
    /// </summary>
    protected override async Task Process(bool needCheck, Vector2 point)
    {
        switch (_step)
        {
            // The farmer comes after the sowing, so a bare field that has one was harvested in an earlier visit.
            case Step_1 when HasWorker(_farmBuilding) && SownCount == 0:
                Report(4);
                End();
                break;
            case Step_1:
                await Pause(100);
                MoveCameraTo(_farmBuilding);
                Say(LocalizeKey.Tutorial_Step_4, Anchor.BottomRight);
                await Pause(100);
                Offer(_farmBuilding, Step_2);
                break;
            case Step_2 when ClickOnHandArea(point, FieldBox):
                await Request(_farmBuilding.Open, hidesHand: true);
                break;
            case Step_3 when !needCheck:
                Say(LocalizeKey.Tutorial_Step_4_1, Anchor.TopLeft, _farmBuilding);
                await PauseUntil(() => _popupCropJob.isShowComplete);
                // Offers Step_3 again as the next step, so the same seed is tapped until
                // OnSeedingData finds nine plots sown.
                await OfferCard(() => _popupCropJob.FirstSeed, Step_3);
                break;
            case Step_3 when HitsTarget(needCheck, point):
                await Request(_popupCropJob.RequestSeedForTutorial);
                break;
            case Step_4:
                Say(LocalizeKey.Tutorial_Step_4_2, Anchor.TopLeft, _farmBuilding);
                await PauseUntil(() => _popupCropJob.isShowComplete);
                Offer(_popupCropJob.CurrentBrenkan, Step_5, isWide: true);
                break;
            case Step_5 when HitsTarget(needCheck, point):
                await OpenWorkerList(_popupCropJob.CurrentBrenkan, () => _popupCropJob.FirstPeople, 300, Step_6);
                break;
            case Step_6 when HitsTarget(needCheck, point):
                await Request(_popupCropJob.FirstPeople!.OnBrenkanCharacterPressed, hidesHand: true, hidesText: true);
                break;
            // The crops may have gone by other means; the level-up, if it ever comes, is then all that is left.
            case Step_7 when SownCount == 0:
                // Tested before the other two cases, because NextHarvest throws on a field with
                // nothing sown.
                GoTo(Step_8);
                break;
            case Step_7 when !needCheck:
                await OfferRipePlot();
                break;
            case Step_7 when ClickOnHandArea(point, PlotBox):
                await Request(() => _popupCropJob.OnClickHarvest(NextHarvest));
                break;
            case Step_8:
                await OfferLevelUp();
                break;
            case Step_9 when HitsTarget(needCheck, point):
                _popupLevelUp!.OnButtonClosePressed();
                await ReportAndOfferClose();
                break;
            case Step_10 when HitsTarget(needCheck, point):
                HideHandAndText();
                _popupCropJob.TryClose();
                await Pause(700);
                End();
                break;
        }
    }

    private static bool IsSown(PlantData plot) => plot.ID != -1;

    private void GetPopupCropJob(PopupCropJob popup)
    {
        (_popupCropJob, _content.Active) = (popup, false);
        // A farmer means the sowing is over, so it goes straight to the harvest. Without one, four
        // sown plots lead back to the seed and nine to the choose button.
        GoTo(HasWorker(_farmBuilding) ? Step_7 : SowOrChoose);
    }

    /// <summary>
    /// Only stores the popup and leaves the step alone, since OfferLevelUp looks for it when Step_8
    /// is reached.
    /// </summary>
    private void GetPopupLevel(PopupLevelUp popup) => _popupLevelUp = popup;

    private void OnSeedingData(SeedingData data) => GoTo(SowOrChoose);

    private void OnAssignTask(AssignTaskData data) => GoTo(Step_7);

    private void OnHarvest(HarvestData data) => GoTo(SownCount > 0 ? Step_7 : Step_8);

    private async Task OfferRipePlot()
    {
        if (!IsReady())
        {
            HideHandAndText();
            await PauseUntil(IsReady);
            await Pause(500);
            // IsReady is also true of an empty field, as All holds for no plots, so a field
            // emptied during the wait gets here and must not reach NextHarvest.
            if (SownCount == 0)
            {
                GoTo(Step_8);
                return;
            }
        }

        Say(LocalizeKey.Tutorial_Step_4_4, Anchor.TopLeft, _farmBuilding);
        PointAt(_farmBuilding.FarmLandCells[ConvertIndex(NextHarvest)]);

        // One unripe crop holds the hand back from all the others.
        bool IsReady() =>
            _popupCropJob.isShowComplete && Plots.Where(IsSown).All(plot => plot.Phase == PlantData.PlantPhase.PHASE_3);
    }

    private async Task OfferLevelUp()
    {
        HideHandAndText();
        // A level-up may not come, so the wait ends after LevelUpMs, and a popup that is still
        // null means Step_9 is skipped.
        await PauseUntil(() => _popupLevelUp is not null, LevelUpMs);
        if (_popupLevelUp is null)
        {
            await ReportAndOfferClose();
            return;
        }

        await Pause(800);
        Offer(_popupLevelUp.AcceptBtn, Step_9, isWide: true);
    }

    /// <summary>
    /// Sets Step_10 before the first pause, so ExpectsLevelUp is already false while it waits. The
    /// report is made before the close button is tapped, and Step_10 itself reports nothing.
    /// </summary>
    private async Task ReportAndOfferClose()
    {
        (_step, _hand.Active) = (Step_10, false);
        Report(4);
        await Pause(500);
        Say(LocalizeKey.Tutorial_Step_5, Anchor.TopLeft);
        await Pause(300);
        PointAt(_popupCropJob.ButtonBack()!);
    }

    private void End()
    {
        Hide();
        OnComplete?.Invoke();
    }
}
