namespace Brenkmoor.Client.Tutorial;

/// <summary>
/// The steward, leaning over a sheet of paper with his advice on it. He keeps out of the hand's way, and steps aside
/// where the sheet alone finds room.
/// </summary>
public sealed class TutorialTextBox : Widget
{
    private const float BoxWidth = 640;
    private const float StewardHeight = 208;

    /// <summary>Above the sheet, for his name, while he has stepped aside.</summary>
    private const float NameHeight = 56;

    /// <summary>How far the name stands up from the top of the sheet.</summary>
    private const float NameRise = 24;

    /// <summary>The way out of the hand's way: across the screen's middle, up or down first.</summary>
    private static readonly Vector2[] Mirrors = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    /// <summary>The other places that the box may take, as fractions of its room to either side.</summary>
    private static readonly Vector2[] Grid =
    [
        .. from row in Enumerable.Range(0, 7)
        from column in Enumerable.Range(0, 9)
        select new Vector2((column / 4f) - 1, (row / 3f) - 1),
    ];

    private readonly SkeletonGraphic _steward = new(Game.Content.Skeleton("ui/steward"));
    private readonly Label _text = Label(Theme.Advice);
    private readonly Column _sheet;
    private readonly Widget _name;
    private string _key = "";
    private Vector2 _side;
    private bool _isPlaced;

    public TutorialTextBox()
    {
        _sheet = Column(gap: 16, _text);
        _name = Theme.DarkPanel(Theme.Text(LocalizeKey.Tutorial_Steward, Theme.Number).SingleLine());
        Add(Theme.Paper(_sheet).Padded(new Insets(32, 36, 32, 36)).AtLeast(height: 160));
        Add(_name.At(Anchor.TopLeft, 272, NameRise - StewardHeight));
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

        (_key, _side, Active, _isPlaced) = (key, (side.ToFraction() * 2) - Vector2.One, true, false);
        _text.Text = LocalizationManager.GetString(key);
        _steward.Track.Play("talk", loop: false);
        _steward.Track.Queue("idle", loop: true);
        this.KillTweens();
        Scale = new(0.85f);
        this.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }

    public void PutBelowText(Widget button) => _sheet.Add(Row(button));

    /// <summary>
    /// Puts the box where it hides least, near the side that it was given. Where it would hide a button all the same,
    /// the sheet goes alone if that hides less. It stays as it is while that is as good.
    /// </summary>
    /// <param name="area">In the layer's space, as are the buttons: what is pointed at, and the hand.</param>
    public void KeepClearOf(Rect area, ButtonsInSight buttons)
    {
        // On a very wide screen the box stays near the middle, where the player is looking, and goes farther out only
        // where nothing nearer is as clear.
        var margins = new Vector2(48, 64);
        var stage = new Vector2(Canvas.DesignWidth, ((Widget)Parent!).Height) - margins;
        var screen = Vector2.Max(stage, ((Widget)Parent).Size - margins);
        var sheet = Size.Y - Padding.Top;
        var ((harm, place), isAlone) = (Best(StewardHeight), false);
        if (harm.Damage != default && Best(NameHeight) is var (alone, there) && alone.Damage.CompareTo(harm.Damage) < 0)
        {
            (harm, place, isAlone) = (alone, there, true);
        }

        // A window of another shape may have left the box outside the stage, where it hides nothing.
        var reach = ((screen - Size) / 2) + Vector2.One;
        var isKept = _isPlaced && Math.Abs(Position.X) <= reach.X && Math.Abs(Position.Y) <= reach.Y
            && HarmAt(Position, Size, 0).Damage.CompareTo(harm.Damage) <= 0;
        if (!isKept)
        {
            (Position, _isPlaced) = (place, true);
            StepAside(isAlone);
        }

        (Harm Harm, Vector2 Place) Best(float top)
        {
            var size = new Vector2(BoxWidth, sheet + top);
            var room = (stage - size) / 2;
            var wanted = _side * room;
            var best = (Harm: HarmAt(Mirrors[0] * wanted, size, 0, wanted), Place: Mirrors[0] * wanted);
            var candidates = Mirrors.Skip(1).Select(mirror => mirror * wanted)
                .Concat(Grid.Select(at => at * room))
                .Concat(Grid.Select(at => at * (screen - size) / 2));
            foreach (var (rank, candidate) in candidates.Index())
            {
                if (HarmAt(candidate, size, rank + 1, wanted) is var each && each.CompareTo(best.Harm) < 0)
                {
                    best = (each, candidate);
                }
            }

            return best;
        }

        // Hiding all of a small button is worse than hiding the edge of a large one. Of places that hide as much, the
        // mirrors of the wanted one come first, and then the nearest.
        Harm HarmAt(Vector2 at, Vector2 size, int rank, Vector2 wanted = default)
        {
            var box = Rect.Around(at, size);
            var damage = (Overlap(box, area), buttons.Controls.Sum(button => Hidden(box, button)),
                buttons.Others.Count(button => Overlap(box, button) > 0 && !Holds(box, button)),
                buttons.Cards.Sum(button => Hidden(box, button)), buttons.Words.Sum(words => Hidden(box, words)));
            return new(damage, Math.Min(rank, Mirrors.Length), Vector2.Distance(at, wanted));
        }
    }

    private void StepAside(bool isAlone)
    {
        var top = isAlone ? NameHeight : StewardHeight;
        _steward.Active = !isAlone;
        Padding = new Insets(0, top, 0, 0);
        _name.AnchoredPosition = new(272, NameRise - top);
    }

    private static float Hidden(Rect box, Rect button) => Overlap(box, button) / (button.Width * button.Height);

    private static float Overlap(Rect a, Rect b) =>
        a.Intersect(b) is { IsEmpty: false } both ? both.Width * both.Height : 0;

    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>What a place would hide, worst first, and then how far it is from the one that was asked for.</summary>
    private readonly record struct Harm(
        (float Covered, float Controls, int Stubs, float Cards, float Words) Damage, int Rank, float Distance)
        : IComparable<Harm>
    {
        public int CompareTo(Harm other) =>
            (Damage, Rank, Distance).CompareTo((other.Damage, other.Rank, other.Distance));
    }
}
