/*
 * Checks tweens and sequences by starting them on a node, running a game for a set time and
 * reading the node's values. Time passes only through the game's run and step calls, so expected
 * values can be worked out from the duration, the ease and the loops. The tests cover the shape of
 * the eases, delays, loops, sequences and the ways in which a tween ends: by itself, by being
 * killed, with its target or through an exception.
 */
using System.Numerics;
using Brenkmoor.Engine.Tweening;
using Brenkmoor.Testing;

namespace Brenkmoor.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Node _node;

    public TweenTests() => _node = _game.Add(new Node());

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null, 75)]
    [InlineData(Ease.Linear, 50)]
    [InlineData(Ease.Flash, 50)]
    [InlineData(Ease.InSine, 29.3)]
    [InlineData(Ease.InExpo, 3.1)]
    [InlineData(Ease.OutExpo, 96.9)]
    [InlineData(Ease.InBack, -8.8)]
    [InlineData(Ease.OutBack, 108.8)]
    public void A_tween_follows_its_ease_and_completes_once_on_its_end_value(Ease? ease, double halfway)
    {
        var completions = 0;
        var tween = _node.TweenMoveX(100, 1).OnComplete(() => completions++);
        // Null leaves the default ease in place. Its 75 at half time is what a quadratic ease out
        // gives: 100 * (1 - 0.5 * 0.5). InSine gives 100 * (1 - cos 45°) = 29.3, and the Back
        // eases overshoot the range on one side.
        _ = ease is null ? tween : tween.SetEase(ease.Value);

        _game.Run(0.5);
        Assert.Equal(halfway, _node.Position.X, 1);
        _game.Run(0.5);
        Assert.Equal((100, 1, false), (_node.Position.X, completions, _node.IsTweening()));
        // Killing with completion after the end must not report the end a second time.
        tween.Kill(complete: true);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_delayed_relative_tween_starts_from_where_the_node_is_by_then()
    {
        // The start is read when the delay is over, not when the tween is made. The node is moved
        // at 0.5, the tween runs from 1 to 1.5, and so it ends at 10 + 5 = 15 and not at 5.
        _node.TweenMove(new(5, 0), 0.5f).SetRelative().SetDelay(1);
        _game.Run(0.5);
        _node.Position = new(10, 10);
        _game.Run(1);
        Assert.Equal(new(15, 10), _node.Position);
    }

    [Theory]
    [InlineData(LoopType.Restart, 25, 100)]
    [InlineData(LoopType.Yoyo, 75, 0)]
    public void An_endless_tween_loops_and_completes_at_the_end_of_its_pass(LoopType type, float inPass, float end)
    {
        _node.TweenRotation(100, 1).SetEase(Ease.Linear).SetLoops(Tween.Forever, type);
        // Three whole passes and a quarter of the fourth. With Restart that is 25; with Yoyo the
        // fourth pass runs backwards and stands at 75.
        _game.Run(3.25);
        Assert.Equal(inPass, _node.Rotation, 1);
        // An endless tween has no last value, so completing it goes to the end of the current
        // pass: 100 forwards, 0 on a Yoyo's way back.
        _node.KillTweens(complete: true);
        Assert.Equal(end, _node.Rotation);
    }

    [Fact]
    public void The_newest_tween_writes_last_and_a_killed_one_leaves_the_value_alone()
    {
        _node.TweenMoveX(100, 1).OnComplete(() => Assert.Fail("It was killed."));
        // Both tweens stay active on the same value and are applied in the order of their
        // creation, so the second decides what is seen.
        _node.TweenMoveX(-100, 1);
        _game.Run(0.5);
        var x = _node.Position.X;
        _node.KillTweens();
        // Another second would bring either tween to its end. The unchanged x and the silent
        // callback show that both are gone.
        _game.Run(1);
        Assert.True(x < 0);
        Assert.Equal(x, _node.Position.X);
    }

    [Fact]
    public void A_looping_sequence_runs_its_steps_in_order_each_pass_and_can_be_paused()
    {
        List<Vector2> seen = [];
        // One pass lasts a second: x goes to 4 until 0.5 while y joins in from 0 and reaches 2 at
        // 0.25, a pause lasts until 0.75, and the relative step takes x from 4 to 5 by 1.
        var sequence = _node.TweenSequence()
            .AppendCallback(() => seen.Add(_node.Position))
            .Append(_node.TweenMoveX(4, 0.5f))
            .Join(_node.TweenMoveY(2, 0.25f))
            .AppendInterval(0.25f)
            .Append(_node.TweenMoveX(1, 0.25f).SetRelative())
            .AppendCallback(() => seen.Add(_node.Position))
            .SetLoops(2);

        // At 0.6 the sequence is within its interval, with both first moves done. The five paused
        // seconds must not count.
        _game.Run(0.6);
        sequence.Pause();
        _game.Run(5);
        Assert.Equal(new(4, 2), _node.Position);
        sequence.Play();
        _game.Run(1.4);
        // The second pass begins at (0, 0) again, so the node is put back before the first
        // callback of that pass runs. 0.6 + 1.4 makes exactly the two passes.
        Assert.Equal([new(0, 0), new(5, 2), new(0, 0), new(5, 2)], seen);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Killing_by_target_completes_the_sequence_that_moves_it()
    {
        var hidden = false;
        // The sequence is not created from the node; it is found through the tween that it
        // contains. With so many loops, completing it cannot mean playing all the passes that are
        // left.
        new Sequence().Append(_node.TweenScale(2, 1)).AppendCallback(() => hidden = true).SetLoops(int.MaxValue);
        Assert.True(_node.IsTweening());
        _node.KillTweens(complete: true);
        // Completing brings the scale to its end value and also runs the callback that stands
        // after it.
        Assert.Equal((new Vector2(2), true), (_node.Scale, hidden));
    }

    [Fact]
    public void Punches_shakes_and_jumps_swing_out_and_come_to_rest()
    {
        _node.TweenPunchScale(new(0.15f), 0.5f);
        _node.TweenShakeRotation(25, 0.25f, randomness: 180);
        _node.TweenJump(new(3, 0), height: 2, jumps: 2, 1);
        var poses = Enumerable.Range(0, 60).Select(_ =>
        {
            _game.Step();
            return (Scale: _node.Scale.X, _node.Rotation, Height: _node.Position.Y);
        }).ToList();

        // The first swing reaches the full punch of 0.15 above 1, and the swing back must go
        // clearly below 1.
        Assert.Equal(1.15, poses.Max(pose => pose.Scale), 2);
        Assert.True(poses.Min(pose => pose.Scale) < 0.9);
        Assert.InRange(poses.Max(pose => Math.Abs(pose.Rotation)), 12, 25);
        // Index 14 is the pose after the 15th of 60 steps, a quarter of the way. Two jumps put
        // their peaks at a quarter and three quarters and touch the ground at the half.
        Assert.Equal([2, 0, 2], new[] { 14, 29, 44 }.Select(frame => Math.Round(poses[frame].Height, 2)));
        Assert.Equal((Vector2.One, 0, new Vector2(3, 0)), (_node.Scale, _node.Rotation, _node.Position));
    }

    [Fact]
    public void A_count_too_large_for_a_float_ends_exactly()
    {
        var shown = 0L;
        // The end is 2^53 + 1, the first whole number that even a double cannot hold. Worked out
        // in floating point it would come out one lower.
        _node.TweenCount(5, 9_007_199_254_740_993, 1, value => shown = value);
        _game.Run(1);
        Assert.Equal(9_007_199_254_740_993, shown);
    }

    [Fact]
    public void A_wait_for_a_tween_ends_with_it_and_is_cancelled_with_its_target()
    {
        var other = _game.Add(new Node());
        var kept = After(_node.TweenScale(2, 0.5f));
        var lost = After(other.TweenScale(2, 0.5f).OnComplete(() => Assert.Fail("Its target is gone.")));
        _game.Run(0.4);
        Assert.False(kept.IsCompleted);
        // The target goes at 0.4, before the tween's end at 0.5, so its wait is cancelled and its
        // completion callback stays silent.
        other.Destroy();
        _game.Run(0.2);
        Assert.Equal((true, true), (kept.IsCompletedSuccessfully, lost.IsCanceled));

        // Wraps the awaited tween in a task, whose state tells a wait that ended from one that was
        // cancelled.
        static async Task After(Tween tween) => await tween;
    }

    [Fact]
    public void A_tween_that_throws_is_logged_once_and_the_others_go_on()
    {
        // The callback would throw in each frame, so a single exception shows that the tween is
        // dropped after the first. The one started after it still reaches its end.
        _node.TweenValue(0, 1, 1, _ => throw new InvalidOperationException());
        _node.TweenMoveX(1, 1);
        Assert.Single(_game.TakeExceptions(() => _game.Run(1)));
        Assert.Equal(1, _node.Position.X);
    }
}
