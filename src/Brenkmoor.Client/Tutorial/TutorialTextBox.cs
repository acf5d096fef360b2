namespace Brenkmoor.Client.Tutorial;

/// <summary>The steward, leaning over a sheet of paper with his advice on it. He keeps out of the hand's way.</summary>
public sealed class TutorialTextBox : Widget
{
    private const float BoxWidth = 640;
    private const float StewardHeight = 208;

    /// <summary>The way out of the hand's way: across the screen's middle, up or down first.</summary>
    private static readonly Vector2[] Mirrors = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    private readonly SkeletonGraphic _steward = new(Game.Content.Skeleton("ui/steward"));
    private readonly Label _text = Label(Theme.Advice);
    private readonly Column _sheet;
    private string _key = "";
    private Vector2 _side;

    public TutorialTextBox()
    {
        _sheet = Column(gap: 16, _text);
        var name = Theme.DarkPanel(Theme.Text(LocalizeKey.Tutorial_Steward, Theme.Number).SingleLine());
        Add(Theme.Paper(_sheet).Padded(new Insets(32, 36, 32, 36)).AtLeast(height: 160));
        Add(name.At(Anchor.TopLeft, 272, 24 - StewardHeight));
        Add(_steward.Size(0).At(Anchor.TopLeft, 144, -StewardHeight - 8)).MoveToBack();
        this.Padded(new Insets(0, StewardHeight, 0, 0)).Width(BoxWidth).At(Anchor.Center);
    }

    /// <param name="key">A localisation key.</param>
    /// <param name="side">The part of the screen where the box hides least.</param>
    public void Say(string key, Anchor side)
    {
        if (Active && key == _key)
        {
            return;
        }

        (_key, _side, Active) = (key, (side.ToFraction() * 2) - Vector2.One, true);
        _text.Text = LocalizationManager.GetString(key);
        _steward.Track.Play("talk", loop: false);
        _steward.Track.Queue("idle", loop: true);
        this.KillTweens();
        Scale = new(0.85f);
        this.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }

    public void PutBelowText(Widget button) => _sheet.Add(Row(button));

    /// <param name="area">In the layer's space; empty when nothing is pointed at.</param>
    public void KeepClearOf(Rect area)
    {
        // On a very wide screen the box stays near the middle, where the player is looking.
        var stage = new Vector2(Canvas.DesignWidth, ((Widget)Parent!).Height) - new Vector2(48, 64);
        var wanted = _side * (stage - Size) / 2;
        foreach (var mirror in Mirrors)
        {
            if (area.IsEmpty || !Rect.Around(wanted * mirror, Size).Overlaps(area))
            {
                Position = wanted * mirror;
                return;
            }
        }

        Position = new Vector2(area.Center.X > 0 ? -1 : 1, area.Center.Y > 0 ? -1 : 1) * (stage - Size) / 2;
    }
}
