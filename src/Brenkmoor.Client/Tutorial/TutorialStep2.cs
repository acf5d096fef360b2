namespace Brenkmoor.Client.Tutorial;

/// <summary>In the login scene the hand visits each character's button. The taps go to the real buttons.</summary>
public sealed class TutorialStep2 : BaseTutorial
{
    private const float MoveSeconds = 0.5f;
    private const float ClickSeconds = 0.25f;

    public TutorialStep2() => IgnoresPointer = true;

    /// <param name="points">The buttons' places in the world.</param>
    public async Task Show(List<Vector2> points)
    {
        Reset();
        Active = true;
        _whileShown.Listen(MessageKey.Tutorial.Step2_Complete, Reset);
        var positions = points.ConvertAll(GetHandPosition);
        await Pause(100);
        if (positions is not [var first, ..])
        {
            return;
        }

        (_hand.Position, _hand.Active) = (first, true);
        var visits = _hand.TweenSequence();
        foreach (var position in positions)
        {
            _ = visits.Append(_hand.TweenMove(position, MoveSeconds))
                .AppendInterval(0.5f)
                .Append(_hand.MimeClick(ClickSeconds))
                .AppendInterval(0.25f)
                .Append(_hand.MimeClick(ClickSeconds))
                .AppendInterval(1);
        }

        _ = visits.Append(_hand.TweenMove(first, MoveSeconds)).SetLoops(Tween.Forever);
    }
}
