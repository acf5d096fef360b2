/*
 * Plays tweens, pauses and callbacks as members with a start and an end on one timeline. The
 * adding methods go through Add, which keeps the members in order of start and stretches Duration.
 * Apply compares the new time with the one shown before and moves the members in between, forwards
 * itself or backwards through MoveBack.
 */
namespace Brenkmoor.Engine.Tweening;

/// <summary>Tweens, pauses and callbacks on one timeline. It ends when the target of any member is destroyed.</summary>
public sealed class Sequence(object? target = null) : Tween(target, 0)
{
    /// <summary>
    /// Below 0, so that a callback at 0, whose end is also 0, still lies ahead on the first Apply.
    /// </summary>
    private const float BeforeStart = -1;

    private readonly List<Member> _members = [];
    private float _lastStart;
    private float _time = BeforeStart;

    internal override bool HasLostTarget =>
        base.HasLostTarget || _members.Exists(static member => member.Tween?.HasLostTarget == true);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with what was added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (tween.LoopsForever || tween.IsNested)
        {
            throw new ArgumentException("A member must have an end, and belongs to one sequence.", nameof(tween));
        }

        // The runner skips and then drops nested tweens, so the member isn't advanced twice in a
        // frame.
        tween.IsNested = true;
        // The end is fixed here, so a delay or loops set on the tween afterwards don't shift what
        // follows.
        return Add(new Member(at, at + (float)tween.TotalDuration, tween, null));
    }

    public Sequence AppendInterval(float seconds) => Add(new Member(Duration, Duration + seconds, null, null));

    public Sequence AppendCallback(Action action) => Add(new Member(Duration, Duration, null, action));

    internal override bool Moves(object target)
    {
        foreach (var member in _members)
        {
            if (member.Tween?.Moves(target) == true)
            {
                return true;
            }
        }

        return base.Moves(target);
    }

    private protected override void Rewind()
    {
        // Takes the members back to their start values; the reset below then lets callbacks at 0
        // run again.
        Apply(0);
        _time = BeforeStart;
    }

    private protected override void Apply(float time)
    {
        var from = _time;
        _time = time;
        if (time < from)
        {
            MoveBack(from, time);
            return;
        }

        // A callback may kill this sequence, complete it, or destroy what the later members move.
        for (var i = 0; i < _members.Count && IsActive && _time == time; i++)
        {
            var member = _members[i];
            // A callback at 1 runs on the step from 0.9 to 1.1, but not on the next, as its end is
            // no longer past 1.1.
            if (member.Start <= time && member.End > from)
            {
                member.Callback?.Invoke();
                if (member.Tween is { IsActive: true, HasLostTarget: false } tween)
                {
                    tween.MoveTo(time >= member.End ? tween.TotalDuration : time - member.Start);
                }
            }
        }
    }

    private void MoveBack(float from, float time)
    {
        // Backwards, so that of members writing the same value the earliest writes last. Callbacks
        // don't run this way.
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            var member = _members[i];
            if (member.Start <= from && member.End > time)
            {
                member.Tween?.MoveTo(Math.Max(0, time - member.Start));
            }
        }
    }

    private Sequence Add(Member member)
    {
        // A member goes behind those with the same start. With none before it, the index is -1 + 1
        // = 0.
        _members.Insert(_members.FindLastIndex(other => other.Start <= member.Start) + 1, member);
        _lastStart = member.Start;
        Duration = Math.Max(Duration, member.End);
        return this;
    }

    private readonly record struct Member(float Start, float End, Tween? Tween, Action? Callback);
}
