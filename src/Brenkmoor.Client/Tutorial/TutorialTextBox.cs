namespace Brenkmoor.Client.Tutorial;

/// <summary>
/// The steward, leaning over a sheet of paper with his advice on it. He keeps out of the way of what he speaks of, and
/// where a wide sheet finds no room, he takes a narrower and taller one.
/// </summary>
public sealed class TutorialTextBox : Widget
{
    /// <summary>From the top of the sheet to the top of his hat, and from its left end to his waving hand.</summary>
    private const float StewardHeight = 232;

    private const float StewardWidth = 300;

    /// <summary>From the left end of the sheet to his name, which he stands beside.</summary>
    private const float NameX = 272;

    /// <summary>How far his feet stand below the top of the sheet, behind it.</summary>
    private const float FeetDepth = 8;

    /// <summary>Between the box and what it keeps clear of, where it can.</summary>
    private const float Gap = 8;

    /// <summary>How far the name stands up from the top of the sheet.</summary>
    private const float NameRise = 24;

    /// <summary>
    /// The widths that the box may take, the one it prefers first: narrower and taller, or wider and lower, to fit
    /// between things. The narrowest still holds his name.
    /// </summary>
    private static readonly float[] Widths = [640, 560, 720, 480, 800, 960];

    /// <summary>The way out of the hand's way: across the screen's middle, up or down first.</summary>
    private static readonly Vector2[] Mirrors = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    /// <summary>The other places that the box may take, as fractions of its room to either side.</summary>
    private static readonly Vector2[] Grid =
    [
        .. from row in Enumerable.Range(0, 9)
        from column in Enumerable.Range(0, 13)
        select new Vector2((column / 6f) - 1, (row / 4f) - 1),
    ];

    private readonly SkeletonGraphic _steward = new(Game.Content.Skeleton("ui/steward"));
    private readonly Label _text = Label(Theme.Advice);
    private readonly Column _sheet;
    private readonly float?[] _heights = new float?[Widths.Length];
    private string _key = "";
    private Vector2 _side;
    private bool _isPlaced;

    public TutorialTextBox()
    {
        _sheet = Column(gap: 16, _text);
        Sheet = Add(Theme.Paper(_sheet).Padded(new Insets(32, 36, 32, 36)).AtLeast(height: 160));
        Add(Theme.DarkPanel(Theme.Text(LocalizeKey.Tutorial_Steward, Theme.Number).SingleLine())
            .At(Anchor.TopLeft, NameX, NameRise - StewardHeight));
        Add(_steward.Size(0).At(Anchor.TopLeft, 144, -StewardHeight - FeetDepth)).MoveToBack();
        this.Padded(new Insets(0, StewardHeight, 0, 0)).Width(Widths[0]).At(Anchor.Center);
    }

    /// <summary>The sheet of paper with the words.</summary>
    public Widget Sheet { get; }

    /// <summary>What the steward's figure covers, in the world.</summary>
    public Rect Figure => _steward.Skeleton.MeasureBounds().Transform(_steward.SkeletonToWorld);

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
        Array.Clear(_heights);
        _steward.Track.Play("talk", loop: false);
        _steward.Track.Queue("idle", loop: true);
        this.KillTweens();
        Scale = new(0.85f);
        this.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }

    public void PutBelowText(Widget button) => _sheet.Add(Row(button));

    /// <summary>
    /// Puts the box where it leaves in view what has to stay so, and then hides least, near the side that it was
    /// given. It stays as it is while that is as good.
    /// </summary>
    /// <param name="kept">In the layer's space, as are the buttons: what is pointed at, the hand, the title of the
    /// popup and what the words speak of.</param>
    public void KeepClearOf(IReadOnlyList<Rect> kept, ButtonsInSight buttons)
    {
        // On a very wide screen the box stays near the middle, where the player is looking, and off the window's edges,
        // and goes farther out, up to the top or the bottom of the window too, only where nothing nearer is as clear.
        var margins = new Vector2(48, 64);
        var stage = new Vector2(Canvas.DesignWidth, ((Widget)Parent!).Height) - margins;
        var screen = Vector2.Max(stage, ((Widget)Parent).Size - (margins with { Y = 8 }));
        var (harm, place, width) = Enumerable.Range(0, Widths.Length).Select(Best).MinBy(best => best.Harm);

        // A window of another shape may have left the box outside the stage, where it hides nothing.
        var reach = ((screen - Size) / 2) + Vector2.One;
        var now = Array.IndexOf(Widths, Width);
        var isKept = _isPlaced && Math.Abs(Position.X) <= reach.X && Math.Abs(Position.Y) <= reach.Y
            && HarmAt(Position, SizeAt(now), now, 0).CompareTo(harm) <= 0;
        if (!isKept)
        {
            (Width, Position, _isPlaced) = (Widths[width], place, true);
        }

        (Harm Harm, Vector2 Place, int Width) Best(int width)
        {
            var size = SizeAt(width);
            var (room, far) = (Vector2.Max(default, (stage - size) / 2), Vector2.Max(default, (screen - size) / 2));
            var wanted = _side * room;
            var best = (Harm: HarmAt(wanted, size, width, 0, wanted), Place: wanted, Width: width);
            var candidates = Mirrors.Skip(1).Select(mirror => mirror * wanted)
                .Concat(Grid.Select(at => at * room))
                .Concat(Grid.Select(at => at * far))
                .Concat(Beside(size, far));
            foreach (var (rank, candidate) in candidates.Index())
            {
                // Most places hide something that has to stay in view, and need not be weighed further.
                if (KeptHidden(candidate, size) <= best.Harm.Damage.Kept
                    && HarmAt(candidate, size, width, rank + 1, wanted) is var each && each.CompareTo(best.Harm) < 0)
                {
                    best = (each, candidate, width);
                }
            }

            return best;
        }

        // Flush against each thing that has to stay in view, on every side, for the narrow gaps that a grid misses.
        IEnumerable<Vector2> Beside(Vector2 size, Vector2 far)
        {
            var half = size / 2;
            var sheet = size.Y - StewardHeight + NameRise;
            float[] xs = [.. kept.SelectMany(each => (float[])[each.X - Gap - half.X, each.MaxX + Gap + half.X])
                .Select(x => Math.Clamp(x, -far.X, far.X))];
            float[] ys = [.. kept.SelectMany(each => (float[])
                    [each.Y - Gap - half.Y, each.MaxY + Gap + half.Y, each.Y - Gap - sheet + half.Y])
                .Select(y => Math.Clamp(y, -far.Y, far.Y))];
            return from x in xs.Concat(Grid.Select(at => at.X * far.X)).Distinct()
                   from y in ys.Concat(Grid.Select(at => at.Y * far.Y)).Distinct()
                   select new Vector2(x, y);
        }

        float KeptHidden(Vector2 at, Vector2 size)
        {
            var parts = PartsAt(at, size);
            return kept.Sum(each => Hidden(parts, each));
        }

        // Covering what has to stay in view is worst, and then the middle of a control of the popup, which a tap
        // could no longer reach, and then hiding what the popup shows to be read: its words, then its cards, which a
        // list can bring back. The rest of its controls come next, then a stub of another button. Only to spare those
        // does the box change its width. Of places that do as well, the mirrors of the wanted one come first, and then
        // the nearest.
        Harm HarmAt(Vector2 at, Vector2 size, int width, int rank, Vector2 wanted = default)
        {
            var parts = PartsAt(at, size);
            var box = Rect.Around(at, size);
            var damage = (KeptHidden(at, size), buttons.Controls.Count(button => box.Contains(button.Center)),
                buttons.Words.Sum(each => Hidden(parts, each)), buttons.Cards.Sum(card => Hidden(parts, card)),
                buttons.Controls.Sum(button => Hidden(box, button)),
                buttons.Others.Count(button => Overlap(box, button) > 0 && !Holds(box, button)));
            return new(damage, width, Math.Min(rank, Mirrors.Length), Vector2.Distance(at, wanted));
        }
    }

    private Vector2 SizeAt(int width) =>
        new(Widths[width], _heights[width] ??= PreferredHeightAt(Widths[width]));

    /// <summary>
    /// The parts of the box that hide what lies beneath: the sheet, with the edge of his name above it, and the
    /// steward over its left end. Beside him is empty.
    /// </summary>
    private static (Rect Sheet, Rect Steward) PartsAt(Vector2 at, Vector2 size)
    {
        var box = Rect.Around(at, size);
        var sheet = box with { Height = size.Y - StewardHeight + NameRise };
        return (sheet, new(box.X, sheet.MaxY, StewardWidth, box.MaxY - sheet.MaxY));
    }

    /// <summary>How much of a rectangle is hidden, as a share of it: of a point or a line, all or none.</summary>
    private static float Hidden(Rect box, Rect thing) => thing.Width * thing.Height > 0
        ? Overlap(box, thing) / (thing.Width * thing.Height)
        : box.Contains(thing.Center) ? 1 : 0;

    private static float Hidden((Rect Sheet, Rect Steward) box, Rect thing) =>
        Hidden(box.Sheet, thing) + Hidden(box.Steward, thing);

    private static float Overlap(Rect a, Rect b) =>
        a.Intersect(b) is { IsEmpty: false } both ? both.Width * both.Height : 0;

    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>What a place would hide, worst first, then how narrow it is, and how far from the wanted one.</summary>
    private readonly record struct Harm(
        (float Kept, int Middles, float Words, float Cards, float Controls, int Stubs) Damage, int Width, int Rank,
        float Distance)
        : IComparable<Harm>
    {
        public int CompareTo(Harm other) =>
            (Damage, Width, Rank, Distance).CompareTo((other.Damage, other.Width, other.Rank, other.Distance));
    }
}
