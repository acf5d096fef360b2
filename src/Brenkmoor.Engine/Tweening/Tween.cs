namespace Brenkmoor.Engine.Tweening;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It starts by itself, reads its start value when it first moves, and ends with its target.
/// A handle stays safe to use after the tween has ended. Awaiting it waits until it is completed or killed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private Ease _ease = Ease.OutQuad;
    private LoopType _loopType;
    private float _delay;
    private int _loops = 1;
    private int _pass;
    private double _elapsed;
    private bool _hasBegun;
    private Action? _completed;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        Game.Current.Tweens.Add(this);
    }

    /// <summary>What the tween is found by, and ends with if that is a scene object.</summary>
    public object? Target { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once it is completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;

    internal bool IsPaused { get; private set; }

    /// <summary>Whether a sequence moves it, in place of the runner.</summary>
    internal bool IsNested { get; set; }

    internal bool LoopsForever => _loops < 0;

    /// <summary>Seconds from start to end, with the delay and every pass.</summary>
    internal double TotalDuration => _delay + (double)Duration * _loops;

    internal virtual bool HasLostTarget => Target is SceneObject { IsDestroyed: true };

    private protected bool IsRelative { get; private set; }

    public Tween SetEase(Ease ease) => With(_ease = ease);

    public Tween SetDelay(float seconds) => With(_delay = seconds);

    /// <summary>Sets the number of passes, which may be <see cref="Forever"/>.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) =>
        With((_loops, _loopType) = (count == 0 ? 1 : count, type));

    /// <summary>Makes the end value an offset from the start value.</summary>
    public Tween SetRelative() => With(IsRelative = true);

    public Tween OnComplete(Action? action) => With(_completed += action);

    public Tween Pause() => With(IsPaused = true);

    public Tween Play() => With(IsPaused = false);

    /// <summary>Ends it where it is, or at its end with its callbacks run. An endless one ends with its pass.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive && complete && !HasLostTarget)
        {
            _loops = LoopsForever ? _pass + 1 : _loops;
            MoveTo(double.PositiveInfinity);
        }

        IsActive = false;
    }

    public FrameWait GetAwaiter()
    {
        var ended = Wait.Until(() => !IsActive);
        return Target is SceneObject owner ? ended.OwnedBy(owner) : ended;
    }

    internal void Advance(float seconds) => MoveTo(_elapsed + seconds);

    /// <summary>Shows the state at a time since the start. A sequence also moves its members backwards.</summary>
    internal void MoveTo(double elapsed)
    {
        var wasAtEnd = _hasBegun && IsEnd(_elapsed);
        _elapsed = elapsed;
        if (!_hasBegun)
        {
            if (elapsed < _delay)
            {
                return;
            }

            _hasBegun = true;
            Begin();
        }

        var isAtEnd = IsEnd(elapsed);
        var time = Math.Max(0, elapsed - _delay);
        var pass = isAtEnd ? _loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        if (pass > _pass)
        {
            Show(Duration);
            if (_loopType == LoopType.Restart)
            {
                Rewind();
            }
        }

        _pass = pass;
        Show(isAtEnd ? Duration : (float)(time - (double)pass * Duration));
        if (isAtEnd && !wasAtEnd && IsActive)
        {
            // A member stays alive, as its sequence may loop.
            IsActive = IsNested;
            _completed?.Invoke();
        }
    }

    internal virtual bool Moves(object target) => ReferenceEquals(Target, target);

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Prepares for another pass from the start.</summary>
    private protected virtual void Rewind()
    {
    }

    /// <summary>Writes the state at a time from 0 to <see cref="Duration"/>.</summary>
    private protected abstract void Apply(float time);

    private protected float Progress(float time) => time >= Duration ? 1 : time / Duration;

    private protected float Eased(float progress) => _ease.At(progress);

    // Frame times never add up exactly, and without the margin a tween would often end one frame late.
    private bool IsEnd(double elapsed) => !LoopsForever && elapsed >= TotalDuration - 1e-5;

    private void Show(float time)
    {
        if (IsActive)
        {
            Apply(_loopType == LoopType.Yoyo && _pass % 2 == 1 ? Duration - time : time);
        }
    }

    private Tween With<T>(T _) => this;
}
