namespace Brenkmoor.Client.Tutorial;

/// <summary>One step of the tutorial: a layer over the screen, with a pointing hand and the steward's words.</summary>
public abstract class BaseTutorial : Widget, IPointerClickHandler
{
    protected const float _handHeight = TutorialHand.Length;

    private const int ClickDelayMs = 250;

    /// <summary>How far inside the right edge of a wide target the fingertip lies.</summary>
    private const float WideInset = 48;

    protected readonly TutorialTextBox _content;
    protected readonly TutorialHand _hand;
    protected readonly Subscriptions _whileShown;
    protected bool _allowClick = true;

    private readonly ButtonsInSight _buttons = new();
    private readonly List<Rect> _kept = [];
    private Func<IEnumerable<Node?>> _about = () => [];

    private CancellationTokenSource _waits = new();
    private bool _isWide;

    protected BaseTutorial()
    {
        this.Stretch().Hidden();
        _content = Add(new TutorialTextBox().Hidden());
        _hand = Add(new TutorialHand().Hidden());
        _whileShown = new(this);
    }

    /// <summary>The step can't be played on this farm, and must not hold the player any longer.</summary>
    public event Action? Stranded;

    /// <summary>The step of this number has been reported to the server as done.</summary>
    public event Action<int>? Reported;

    public Camera Camera { get; set; } = null!;

    /// <summary>The widget, or the thing on the map, that the hand keeps pointing at.</summary>
    public Node? Target { get; protected set; }

    /// <summary>Ends the step's waits when it is reset or jumps to another sub-step.</summary>
    protected CancellationToken Waits => _waits.Token;

    public static void MoveCameraTo(Node place) =>
        MessageSystem.TriggerEvent(MessageKey.DetectInput.MoveCameraToLand, place.WorldPosition);

    public virtual void Reset()
    {
        CancelWaits();
        Hide();
    }

    public void Hide()
    {
        _whileShown.Clear();
        _hand.KillTweens();
        (Active, _hand.Active, _content.Active, Target, _about) = (false, false, false, null, () => []);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    /// <summary>Where the hand has to be for its fingertip to lie on a point of the world.</summary>
    public Vector2 GetHandPosition(Vector2 worldPoint) =>
        ScreenToLocal(Camera.WorldToScreen(worldPoint)) - new Vector2(0, _handHeight / 2);

    /// <summary>Where the hand points at an area of the world: its middle, or right of what a wide one says.</summary>
    protected Vector2 HandPosition(Rect area, bool isWide)
    {
        var onLayer = WorldToLocal(area);
        var aim = isWide ? new(Math.Max(0, (onLayer.Width / 2) - WideInset), onLayer.Height * -0.15f) : Vector2.Zero;
        return GetHandPosition(area.Center) + aim;
    }

    protected static bool ClickOnHandArea(bool needCheck, Vector2 point, Widget? focus) =>
        !needCheck || (focus.IsAlive() && focus.ContainsScreenPoint(point));

    /// <param name="box">From the hand: the offset of the box's middle and half its size, in design pixels.</param>
    protected bool ClickOnHandArea(Vector2 point, Vector4 box) =>
        Rect.Around(_hand.Position + new Vector2(box.X, box.Y), new Vector2(box.Z, box.W) * 2)
            .Contains(ScreenToLocal(point));

    /// <param name="isWide">Points at the right half of a card or button, and so leaves what is on it in view.</param>
    protected void PointAt(Node target, bool isWide = false)
    {
        (Target, _isWide, _hand.Active) = (target, isWide, true);
        FollowTarget();
    }

    /// <summary>Has the steward say a text, and keep clear of what it speaks of, as far as that shows.</summary>
    /// <param name="key">A localisation key.</param>
    /// <param name="side">The part of the screen where the box hides least.</param>
    protected void Say(string key, Anchor side, params Node?[] about) => Say(key, side, () => about);

    /// <inheritdoc cref="Say(string, Anchor, Node?[])"/>
    /// <param name="about">Asked again each frame, for things that come and go.</param>
    protected void Say(string key, Anchor side, Func<IEnumerable<Node?>> about)
    {
        _about = about;
        _content.Say(key, side);
    }

    protected void HideHandAndText() => _hand.Active = _content.Active = false;

    protected void DoAnimHandClick() => _hand.TweenSequence()
        .Append(_hand.MimeClick(0.5f))
        .AppendInterval(0.5f)
        .Append(_hand.MimeClick(0.5f))
        .SetLoops(Tween.Forever);

    protected void DelayClick() => Pause(ClickDelayMs).Forget();

    /// <summary>Waits, and ignores taps meanwhile.</summary>
    protected Task Pause(int milliseconds) => Pause(Delay(milliseconds, Waits));

    /// <inheritdoc cref="Pause(int)"/>
    protected Task PauseUntil(Func<bool> condition) => Pause(Until(condition, Waits));

    /// <summary>Waits for something that may never come.</summary>
    protected Task PauseUntil(Func<bool> condition, int mostMilliseconds)
    {
        var end = Game.Time.Now + (mostMilliseconds / 1000.0);
        return PauseUntil(() => condition() || Game.Time.Now >= end);
    }

    protected void CancelWaits()
    {
        _waits.Cancel();
        _waits.Dispose();
        (_waits, _allowClick) = (new(), true);
    }

    protected void Report(int step)
    {
        NetworkSender.RequestCompleteTutorialStep(step);
        Reported?.Invoke(step);
    }

    /// <summary>Lets the player go, and ends the sub-step that calls it.</summary>
    protected void GiveUp(string reason)
    {
        var waits = Waits;
        Log.Error($"{this} can't go on: {reason}");
        TouchBlock.Release();
        Stranded?.Invoke();
        throw new OperationCanceledException(waits);
    }

    protected override void OnLateUpdate() => FollowTarget();

    protected override void OnDestroyed() => _waits.Dispose();

    /// <summary>What a thing on the map or in the UI covers, in the world: the pictures that show of it.</summary>
    private static Rect AreaOf(Node thing) => thing is Widget widget ? widget.WorldRect
        : thing.FindAll<Visual>().Where(part => part.ActiveInHierarchy).Select(part => part.WorldBounds)
            .DefaultIfEmpty(new(thing.WorldPosition, default)).Aggregate((all, part) => all.Union(part));

    private async Task Pause(FrameWait wait)
    {
        var waits = Waits;
        _allowClick = false;
        await wait;
        waits.ThrowIfCancellationRequested();
        _allowClick = true;
    }

    private bool IsWellInView(Node place) =>
        Rect.Around(Rect.Center, Rect.Size - new Vector2(_handHeight * 2)).Contains(WorldToLocal(place.WorldPosition));

    private void FollowTarget()
    {
        _kept.Clear();
        if (Target.IsAlive())
        {
            // A window that has changed its shape may have cut the target off, and the player can't drag the map.
            if (Target is not Widget && !IsWellInView(Target))
            {
                MoveCameraTo(Target);
            }

            var area = Target is Widget widget ? widget.WorldRect : new(Target.WorldPosition, default);
            _hand.Position = HandPosition(area, _isWide);
            _hand.StayWithin(Rect);
            if (!Target.IsBelow(_content))
            {
                _kept.AddRange([_hand.Reach, WorldToLocal(AreaOf(Target))]);
            }
        }

        if (!_content.Active)
        {
            return;
        }

        _buttons.Note(this);
        _kept.AddRange(_buttons.Titles);
        _kept.AddRange(_about().Where(thing => thing.IsAlive() && thing.ActiveInHierarchy)
            .Select(thing => WorldToLocal(AreaOf(thing!))));
        _content.KeepClearOf(_kept, _buttons);
    }
}
