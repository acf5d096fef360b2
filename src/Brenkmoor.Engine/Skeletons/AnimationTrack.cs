using Brenkmoor.Engine.Assets;

namespace Brenkmoor.Engine.Skeletons;

/// <summary>One playing, or queued, run of an animation.</summary>
public sealed class TrackEntry(Animation animation, bool loop)
{
    public Animation Animation => animation;

    public bool Loop => loop;

    /// <summary>Seconds since it began. Set it to put copies of one loop out of step.</summary>
    public float Time
    {
        get
        {
            Track?.CatchUp();
            return (float)Seconds;
        }

        set
        {
            Track?.Change();
            Seconds = value;
        }
    }

    /// <summary>Whether it has played through at least once.</summary>
    public bool IsComplete
    {
        get
        {
            Track?.CatchUp();
            return Seconds >= animation.Duration;
        }
    }

    // A loop may run for days, by when a frame would be lost in the rounding of a float.
    internal double Seconds { get; set; }

    internal float Delay { get; init; }

    internal float Fade { get; init; }

    /// <summary>The track that plays it, whose time it may owe.</summary>
    internal AnimationTrack? Track { get; init; }

    /// <summary>The time at which it next reaches its end, if ever.</summary>
    internal double NextEnd => animation.Duration <= 0
        ? Seconds > 0 ? double.PositiveInfinity : 0
        : loop ? (Runs + 1.0) * animation.Duration
        : Runs == 0 ? animation.Duration : double.PositiveInfinity;

    internal int Runs => animation.Duration <= 0
        ? Math.Sign(Seconds)
        : (int)Math.Min(Seconds / animation.Duration, loop ? int.MaxValue : 1);

    internal float Progress => loop && animation.Duration > 0
        ? (float)(Seconds / animation.Duration % 1)
        : Seconds >= animation.Duration ? 1 : (float)Seconds / animation.Duration;
}

/// <summary>What a skeleton plays: one animation at a time, and those that wait their turn.</summary>
public sealed class AnimationTrack
{
    /// <summary>Seconds over which one animation gives way to the next.</summary>
    public const float Fade = 0.12f;

    private readonly Skeleton _skeleton;
    private readonly Queue<TrackEntry> _queue = new();
    private double _handOverAt;

    internal AnimationTrack(Skeleton skeleton) => _skeleton = skeleton;

    private Action<TrackEntry>? _completed;

    /// <summary>Raised each time that an animation reaches its end, so once for every turn of a loop.</summary>
    public event Action<TrackEntry>? Completed
    {
        add
        {
            Change();
            _completed += value;
        }

        remove
        {
            Change();
            _completed -= value;
        }
    }

    public TrackEntry? Current
    {
        get
        {
            CatchUp();
            return field;
        }

        private set;
    }

    public bool IsPlaying(string name) => Current?.Animation.Name == name;

    /// <summary>Starts an animation now and drops the queue. The empty name stands for the setup pose.</summary>
    public TrackEntry Play(string name, bool loop = false)
    {
        Change();
        _queue.Clear();
        return Begin(new(Find(name), loop) { Fade = Fade, Track = this });
    }

    /// <summary>Loops an animation, without starting it again when it is playing already.</summary>
    public TrackEntry Keep(string name) => IsPlaying(name) ? Current! : Play(name, loop: true);

    /// <summary>Plays an animation <paramref name="delay"/> seconds after the one before it next ends.</summary>
    public TrackEntry Queue(string name, bool loop = false, float delay = 0, float? fade = null)
    {
        Change();
        var entry = new TrackEntry(Find(name), loop) { Delay = delay, Fade = fade ?? Fade, Track = this };
        if (Current is null && delay <= 0)
        {
            return Begin(entry);
        }

        var current = Current ?? Begin(new(Animation.Empty, loop: false) { Track = this });
        if (_queue.Count == 0)
        {
            var nextEnd = (current.Loop ? current.Runs + 1.0 : 1) * current.Animation.Duration;
            _handOverAt = Math.Max(nextEnd, current.Seconds);
        }

        _queue.Enqueue(entry);
        return entry;
    }

    /// <summary>Stops everything and shows the setup pose at once.</summary>
    public void Clear()
    {
        Change();
        _queue.Clear();
        Current = null;
        _skeleton.BeginFade(0);
    }

    internal void CatchUp() => _skeleton.CatchUp();

    /// <summary>Pays what is owed before a change, and wakes the host, as the change may bring an event sooner.</summary>
    internal void Change()
    {
        _skeleton.CatchUp();
        _skeleton.Wake();
    }

    /// <summary>Seconds until the next thing that anyone hears of: an end that is listened for, or a handover.</summary>
    internal double QuietSeconds()
    {
        if (Current is not { } entry)
        {
            return double.PositiveInfinity;
        }

        var next = _completed is null ? double.PositiveInfinity : entry.NextEnd;
        if (_queue.TryPeek(out var queued))
        {
            next = Math.Min(next, _handOverAt + queued.Delay);
        }

        return next - entry.Seconds;
    }

    internal void Advance(double seconds)
    {
        if (Current is not { } entry)
        {
            return;
        }

        var runs = entry.Runs;
        entry.Seconds += seconds;
        if (entry.Runs > runs)
        {
            _completed?.Invoke(entry);
        }

        if (Current == entry && _queue.TryPeek(out var next) && entry.Seconds >= _handOverAt + next.Delay)
        {
            Begin(_queue.Dequeue());
        }
    }

    private TrackEntry Begin(TrackEntry entry)
    {
        _skeleton.BeginFade(Current is null ? 0 : entry.Fade);
        _handOverAt = entry.Animation.Duration;
        return Current = entry;
    }

    private Animation Find(string name)
    {
        var animation = _skeleton.Data?.FindAnimation(name);
        if (animation is null && name.Length > 0 && _skeleton.Data is { } data)
        {
            Log.Exception(new MissingContentException("animation", $"{data.Name}: {name}"));
        }

        return animation ?? Animation.Empty;
    }
}
