namespace Brenkmoor.Client.Tutorial;

/// <summary>The pointing hand. Its fingertip is the middle of its top edge, however the glove is turned.</summary>
public sealed class TutorialHand : Widget
{
    public const float Length = 144;

    private const float RippleSeconds = 1.25f;

    private readonly Widget _fingertip;
    private readonly Image _glove = Image("ui/tutorial/hand").Size(Length);
    private readonly Image _ripple = Image("ui/tutorial/ripple").Size(128);

    public TutorialHand()
    {
        this.Size(Length).At(Anchor.Center).Untouchable();
        _fingertip = Add(Overlay(
            _ripple.At(Anchor.Center),
            _glove.At(Anchor.Center).With(glove => glove.Pivot = new(0.17f, 0.92f))).Size(0).At(Anchor.Top));
    }

    /// <summary>The screen point that the hand points at, apart from its miming.</summary>
    public Vector2 Tip => ((Widget)Parent!).LocalToScreen(TipPosition);

    /// <summary>What the glove and its ripple can cover, in the layer's space.</summary>
    public Rect Reach =>
        Rect.Around(TipPosition + (new Vector2(0.3f, -0.3f) * Length * _fingertip.Scale), new(Length * 1.5f));

    private Vector2 TipPosition => Position + new Vector2(0, Length / 2);

    /// <summary>Turns the glove round at the bottom and right edges of the screen, where it has no room.</summary>
    public void StayWithin(Rect screen) => _fingertip.Scale =
        new(TipPosition.X + Length > screen.MaxX ? -1 : 1, TipPosition.Y - Length < screen.Y ? -1 : 1);

    /// <param name="seconds">For the way down, and as long again for the way up.</param>
    public Sequence MimeClick(float seconds) => this.TweenSequence()
        .Append(_glove.TweenRotation(15, seconds))
        .Join(_glove.TweenScale(0.9f, seconds))
        .Append(_glove.TweenRotation(0, seconds))
        .Join(_glove.TweenScale(1, seconds));

    protected override void OnUpdate()
    {
        var progress = (float)(Game.Time.Now / RippleSeconds % 1);
        (_ripple.Scale, _ripple.Alpha) = (new(0.25f + (0.75f * progress)), 1 - (progress * progress));
    }
}
