namespace Brenkmoor.Client.Tutorial;

/// <summary>In the login scene the hand visits each character's button. The taps go to the real buttons.</summary>
public sealed class TutorialStep2 : BaseTutorial
{
    private const float MoveSeconds = 0.5f;
    private const float ClickSeconds = 0.25f;

    private Sequence? _seq;

    public TutorialStep2() => IgnoresPointer = true;

    /// <param name="buttons">At rest, and wide enough for the hand to leave their captions readable.</param>
    public async Task Show(List<Widget> buttons)
    {
        Reset();
        Active = true;
        _whileShown.Listen(MessageKey.Tutorial.Step2_Complete, OnCompleteStep);
        await Pause(100);
        var positions = buttons.ConvertAll(button => HandPosition(button.WorldRect, isWide: true));
        if (positions is not [var first, ..])
        {
            return;
        }

        (_hand.Position, _hand.Active) = (first, true);
        _seq = _hand.TweenSequence();
        foreach (var position in positions)
        {
            _ = _seq.Append(_hand.TweenMove(position, MoveSeconds))
                .AppendInterval(0.5f)
                .Append(_hand.MimeClick(ClickSeconds))
                .AppendInterval(0.25f)
                .Append(_hand.MimeClick(ClickSeconds))
                .AppendInterval(1);
        }

        _ = _seq.Append(_hand.TweenMove(first, MoveSeconds)).SetLoops(Tween.Forever);
    }

    public void OnClick()
    {
        CancelWaits();
        Hide();
    }

    public override void Reset()
    {
        _seq?.Kill();
        base.Reset();
    }

    private void OnCompleteStep() => OnClick();
}
