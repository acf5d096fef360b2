/*
 * Slides the character cards in, reports the choice and slides them out again. OnLoginSuccess
 * starts it for a player at tutorial step 0. A press only sends a request; the cards react when
 * the ChooseDefaultPeople message arrives and calls OnChooseDefaultPeople, which then hides them
 * and reports the tutorial step as complete.
 */
namespace Brenkmoor.Client.Startup;

// A new player's choice of a first character, which counts as a step of the tutorial.
public sealed partial class LoginSceneManager
{
    private const float _moveDuration = 0.25f;

    private static void OnButtonChooseDefaultPressed(CharGender gender)
    {
        Sounds.Click();
        NetworkSender.RequestChooseDefaultCharacter(gender);
    }

    private async Task ShowChooseDefaultCharacter()
    {
        _listAvaHighlight.ForEach(highlight => highlight.Active = false);
        foreach (var (index, group) in _listDefaultCharacterGroup.Index())
        {
            // The resting place is read before the card is moved off screen, because it is the
            // target of the slide.
            var rest = group.AnchoredPosition;
            group.AnchoredPosition = rest with { X = OffScreen(index) };
            _ = group.TweenAnchoredMoveX(rest.X, _moveDuration).SetEase(Ease.OutBack);
        }

        _logo.Active = false;
        _groupChooseDefaultCharacter.Active = true;
        // 250 ms of sliding plus 100 ms to spare, so the tutorial gets the buttons when they stand
        // still.
        await Delay((int)(_moveDuration * 1000) + 100);
        MessageSystem.TriggerEvent(MessageKey.Tutorial.Step2, [.. _listBtnDefaultCharacter]);
    }

    private async Task OnChooseDefaultPeople(CharGender gender)
    {
        // Two quick presses are both confirmed; the step is reported once.
        if (!_listBtnDefaultCharacter[0].Interactable)
        {
            return;
        }

        MessageSystem.TriggerEvent(MessageKey.Tutorial.Step2_Complete);
        _listAvaHighlight.ElementAtOrDefault((int)gender)?.Active = true;
        _listBtnDefaultCharacter.ForEach(button => button.SetInteractable(false));
        await Delay(500);
        await HideChooseDefaultCharacter();
    }

    private async Task HideChooseDefaultCharacter()
    {
        foreach (var (index, group) in _listDefaultCharacterGroup.Index())
        {
            _ = group.TweenAnchoredMoveX(OffScreen(index), _moveDuration).SetEase(Ease.InBack);
        }

        // Outlasts the 250 ms slide, so the group is not switched off with cards still in view.
        await Delay(1000);
        _groupChooseDefaultCharacter.Active = false;
        NetworkSender.RequestCompleteTutorialStep(TutorialManager.FirstStep);
    }

    /// <summary>
    /// The first card leaves to the left, any other to the right, by a full canvas width.
    /// </summary>
    private float OffScreen(int group) => group == 0 ? -_canvas.Width : _canvas.Width;
}
