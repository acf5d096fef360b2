/*
 * Shows the welcome and moves on only by its button. Show and OnClick both end in Process, which
 * acts on _step: first it sets up the text and the hand, then it reports step 3 and hides.
 */
namespace Brenkmoor.Client.Tutorial;

/// <summary>The steward's welcome, which its own button ends.</summary>
public sealed class TutorialStep3 : BaseTutorial
{
    private readonly TextButton _btnBegin;
    private Step _step;

    public TutorialStep3()
    {
        Add(Image(Theme.Dusk.WithAlpha(0.35f)).Stretch()).MoveToBack();
        _btnBegin = Theme.PrimaryButton(LocalizeKey.Tutorial_Button_Begin, OnClick);
        _content.PutBelowText(_btnBegin);
    }

    public enum Step
    {
        Step_1, // Show the welcome.
        Step_2, // Report that it has been read.
    }

    public void Show()
    {
        Hide();
        Active = true;
        DoAnimHandClick();
        Process();
    }

    public void OnClick()
    {
        Sounds.Click();
        // A second click would take _step past Step_2, where Process has no case, so the report
        // isn't sent again until Reset returns to Step_1.
        _step++;
        Process();
    }

    public override void Reset()
    {
        base.Reset();
        _step = Step.Step_1;
    }

    private void Process()
    {
        switch (_step)
        {
            case Step.Step_1:
                Say(LocalizeKey.Tutorial_Step_3, Anchor.Center);
                PointAt(_btnBegin, isWide: true);
                break;
            case Step.Step_2:
                Report(3);
                Hide();
                break;
        }
    }
}
