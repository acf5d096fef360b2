/*
 * Exercises the animation track, pose, skin and follower of a skeleton view inside a headless game
 * that advances only when a test steps or runs it. The constructor puts one view of a two-bone
 * figure into the game and records the name of every entry that completes; the simpler tests then
 * play, queue or keep animations, let time pass and read a bone. Tests on real content load the
 * bakery skeleton instead, and several compare two views of it that are driven alike but asked for
 * their poses in different ways. The view, the game and the list of completions are shared by the
 * helpers of one test, and disposing of the game ends it.
 */
using System.Numerics;
using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Skeletons;
using Brenkmoor.Engine.UI;
using Brenkmoor.Testing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.Skeletons;

public sealed class SkeletonTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly SkeletonView _view;
    /// <summary>
    /// Names in the order in which their ends were reported; a looping entry adds its name once for
    /// each pass.
    /// </summary>
    private readonly List<string> _completed = [];

    public SkeletonTests()
    {
        // With a pivot at 0 the x of ITEM is exactly what the playing animation writes, so X reads
        // 100 for "near" and 200 for "far".
        _view = _game.Add(new SkeletonView(Slider(pivotX: 0)));
        _view.Track.Completed += entry => _completed.Add(entry.Animation.Name);
    }

    /// <summary>
    /// Bone 1 is ITEM in the data that Slider builds. The value is in skeleton units, 100 of which
    /// make one unit of the world in the follower test.
    /// </summary>
    private float X => _view.Skeleton.BonePosition(1).X;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Queued_animations_take_turns_and_each_run_reports_its_end()
    {
        // "near" lasts one second and "far" may start half a second after its end, at 1.5. At 1.4
        // the finished entry is therefore still the current one.
        _view.Track.Play("near");
        _view.Track.Queue("far", loop: true, delay: 0.5f);
        _game.Run(1.4);
        Assert.Equal(["near"], _completed);
        Assert.True(_view.Track.Current is { Animation.Name: "near", IsComplete: true });

        // The clock now goes from 1.4 to 2.9: "far" starts at 1.5 and ends its first pass at 2.5.
        // An entry queued at 2.9 has to wait for the end of the running pass at 3.5, so at 3.3
        // "far" still plays.
        _game.Run(1.5);
        _view.Track.Queue("");
        _game.Run(0.4);
        Assert.True(_view.Track.IsPlaying("far"));

        // At 4.3 the second pass of "far" has ended and the last entry has taken over and reported
        // its own end. It moves no bone, so X is back at its setup value once the fade is over.
        _game.Run(1);
        Assert.Equal(["near", "far", "far", ""], _completed);
        Assert.Equal(0, X);
    }

    [Fact]
    public void A_new_animation_fades_in_and_drops_the_queue_but_a_kept_one_runs_on()
    {
        _view.Track.Play("near", loop: true);
        _view.Track.Queue("");
        // Nothing played before "near", so there is nothing to fade from and its full value shows
        // without a step.
        Assert.Equal(100, X);

        var far = _view.Track.Keep("far");
        // Halfway through the fade from 100 to 200 the bone should be near 150; the range leaves
        // room for whole frames.
        _game.Run(AnimationTrack.Fade / 2);
        Assert.InRange(X, 140, 160);

        // Three seconds would have been enough for the queued entry to take over. Getting the same
        // entry back shows both that the queue was dropped and that keeping a playing animation
        // does not restart it.
        _game.Run(3);
        Assert.Same(far, _view.Track.Keep("far"));
        Assert.Equal(200, X);
    }

    [Fact]
    public void An_animation_started_on_completion_is_not_overtaken_by_the_old_queue()
    {
        _view.Track.Play("near");
        _view.Track.Queue("");
        // The handler runs while "near" is ending, just when the queued entry is due. What the
        // handler starts has to win, or the queue would replace "far" in the same update.
        _view.Track.Completed += _ => _view.Track.Keep("far");

        _game.Run(1.5);

        Assert.True(_view.Track.IsPlaying("far"));
    }

    [Fact]
    public void A_missing_animation_is_named()
    {
        // The fault is collected by the game's helper, and its message must name the skeleton as
        // well as the animation, since the name "dance" alone would not tell whose animation is
        // missing.
        var fault = Assert.Single(_game.TakeExceptions(() => _view.Track.Play("dance")));

        Assert.Contains("slider: dance", Assert.IsType<MissingContentException>(fault).Message);
    }

    [Fact]
    public void A_follower_rides_its_bone_through_a_flip_and_a_change_of_data()
    {
        var bubble = _game.Add(new Node());
        bubble.AddComponent(new BoneFollower(_view, "ITEM"));
        _view.Position = new(10, 10);
        _view.Track.Play("near");
        _view.Skeleton.FlipX = true;
        _game.Step();
        // ITEM stands at (100, -50) in skeleton units. The flip turns x into -100, a hundredth of
        // that is -1, and y comes out as +0.5, so from (10, 10) the follower lands on (9, 10.5).
        Assert.Equal(new Vector2(9, 10.5f), bubble.WorldPosition);

        // New data ends the animation but leaves the flip, so only the pivot counts: 10 - 3 = 7.
        // Had "near" gone on, its 100 would have been added and the result would be 6. The
        // follower has to find its bone again in the new data.
        _view.Skeleton.Data = Slider(pivotX: 300);
        _game.Step();

        Assert.Null(_view.Track.Current);
        Assert.Equal(new Vector2(7, 10.5f), bubble.WorldPosition);
        // A name that the skeleton does not have gives null instead of an exception.
        Assert.Null(_view.BoneWorldPosition("top_point"));
    }

    [Fact]
    public void A_bone_asked_for_alone_is_where_the_whole_pose_puts_it_also_while_one_animation_fades_into_another()
    {
        var rig = _game.Game.Content.Skeleton("buildings/bakery");
        var (alone, whole) = (_game.Add(new SkeletonView(rig)), _game.Add(new SkeletonView(rig)));
        alone.Track.Play("produce", loop: true);
        whole.Track.Play("produce", loop: true);
        for (var frame = 0; frame < 40; frame++)
        {
            // The switch comes halfway so that the frames after it cover the blend of two
            // animations, not just a single one.
            if (frame == 20)
            {
                alone.Track.Play("collect", loop: true);
                whole.Track.Play("collect", loop: true);
            }

            _game.Step();
            // Asking for an attachment first brings the whole pose of this figure up to date,
            // while the other is asked only for single bones.
            _ = whole.Skeleton.AttachmentIn(0);
            // Counting down means that no bone can lean on one with a lower index having been
            // asked for earlier in the frame.
            for (var bone = rig.Bones.Count - 1; bone >= 0; bone--)
            {
                Assert.Equal(whole.Skeleton.BoneMovement(bone), alone.Skeleton.BoneMovement(bone));
            }
        }
    }

    [Fact]
    public void A_change_within_the_worn_skin_shows_at_once()
    {
        var skeleton = _view.Skeleton;
        skeleton.Data = _game.Game.Content.Skeleton("buildings/bakery");
        var slots = Enumerable.Range(0, skeleton.Data.Slots.Count);
        // A slot that shows nothing could not tell the skins apart, so the first one with an
        // attachment is taken.
        var slot = slots.First(each => skeleton.AttachmentIn(each) is not null);
        var own = skeleton.AttachmentIn(slot)!;
        var worn = new Skin("worn");
        worn.Add(skeleton.Data.DefaultSkin);
        skeleton.Skin = worn;
        Assert.Same(own, skeleton.AttachmentIn(slot));

        // The copy is a new instance, which is what lets Assert.Same tell the swapped attachment
        // from the skeleton's own.
        var swapped = own with { Area = own.Box };
        // The entry is replaced under the name that the slot wears in its setup, and in a skin
        // that is already worn. No step follows, so a result remembered from the earlier call
        // would show here.
        worn.Set(slot, skeleton.Data.Slots[slot].SetupAttachment!, swapped);
        Assert.Same(swapped, skeleton.AttachmentIn(slot));

        // An emptied skin has no entry for the slot, and the lookup falls back to the default
        // skin.
        worn.Clear();
        Assert.Same(own, skeleton.AttachmentIn(slot));
    }

    /// <summary>
    /// One figure is posed in every frame, as one on screen; the other only now and then, as one that comes into view.
    /// Between its events the update of the second is passed over, which must change neither its poses nor the frames
    /// in which its ends and handovers are heard.
    /// </summary>
    [Theory]
    [InlineData("a loop that is listened to")]
    [InlineData("a loop that nobody hears")]
    [InlineData("a queue after a delay")]
    [InlineData("a loop put out of step")]
    [InlineData("a change halfway through")]
    public void A_figure_posed_only_when_seen_poses_and_hears_its_events_as_one_posed_in_every_frame(string plan)
    {
        var rig = _game.Game.Content.Skeleton("buildings/bakery");
        var (watched, unwatched) = (_game.Add(new SkeletonView(rig)), _game.Add(new SkeletonView(rig)));
        var heard = (Watched: new List<string>(), Unwatched: new List<string>());
        var frame = 0;
        Begin(watched, heard.Watched);
        Begin(unwatched, heard.Unwatched);
        // Set once the second figure is found to owe time. Without this check the test would also
        // pass if no update were ever passed over, and would then prove nothing.
        var passedOver = false;
        _game.RunFrame = game =>
        {
            game.Step(TestGame.FrameSeconds);
            frame++;
            if (frame == 50 && plan == "a change halfway through")
            {
                watched.Track.Keep("collect");
                unwatched.Track.Keep("collect");
            }

            // Asking for one bone in each frame keeps this figure posed; the other is left alone
            // apart from the comparisons.
            _ = watched.Skeleton.BoneMovement(0);
            if (frame % 67 == 0)
            {
                // The debt is read before PoseOf, because asking for the pose is what makes the
                // figure catch up.
                passedOver |= unwatched.OwedSeconds > 0;
                Assert.Equal(PoseOf(watched), PoseOf(unwatched));
            }
        };

        _game.Step(300);

        Assert.True(passedOver);
        Assert.Equal(heard.Watched, heard.Unwatched);
        // Guards the comparison above it: two empty lists would be equal too, so events must have
        // been heard in each plan with a listener.
        Assert.Equal(plan == "a loop that nobody hears", heard.Watched.Count == 0);
        Assert.Equal(PoseOf(watched), PoseOf(unwatched));

        void Begin(SkeletonView view, List<string> events)
        {
            var entry = view.Track.Play(plan == "a queue after a delay" ? "collect" : "produce", loop: true);
            switch (plan)
            {
                case "a queue after a delay":
                    view.Track.Queue("idle", loop: true, delay: 0.3f);
                    break;
                case "a loop put out of step":
                    entry.Time = 0.37f;
                    break;
            }

            if (plan != "a loop that nobody hears")
            {
                // The frame number is part of the entry, so an end heard one frame late in one
                // figure makes the lists differ even when the names agree.
                view.Track.Completed += ended => events.Add($"{frame} {ended.Animation.Name}");
            }
        }

        // Puts the animation, each bone's movement and each slot's attachment into one string, so
        // that a single comparison covers the figure and a failure shows where it differs.
        static string PoseOf(SkeletonView view)
        {
            var skeleton = view.Skeleton;
            var bones = Enumerable.Range(0, skeleton.Data!.Bones.Count).Select(bone => skeleton.BoneMovement(bone));
            var slots = Enumerable.Range(0, skeleton.Data.Slots.Count).Select(slot => skeleton.AttachmentIn(slot));
            return $"{view.Track.Current?.Animation.Name} {string.Join(' ', bones)} {string.Join(' ', slots)}";
        }
    }

    [Fact]
    public void A_working_building_is_animated_and_drawn_without_allocating()
    {
        _view.Skeleton.Data = _game.Game.Content.Skeleton("buildings/bakery");
        _view.Track.Play("produce", loop: true);
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        // A first round outside the measurement takes the allocations that happen only once, such
        // as loading and filling caches.
        Frames();

        // The least of three rounds: what the figure allocates in its frames it allocates in each of them, while work
        // done once for the whole process, as when other tests run beside this one, may fall into any single round.
        Assert.InRange(Enumerable.Range(0, 3).Min(_ => Frames()), 0, 60 * 100);
        // A figure that was not drawn would allocate nothing as well, so the painter must have had
        // work.
        Assert.NotEqual(0, _game.Game.Painter.DrawCalls);

        long Frames()
        {
            // Counts the bytes of this thread alone. The limit of 60 * 100 allows 100 bytes a
            // frame on average over the 60 frames of a round.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 60; frame++)
            {
                _game.Game.Step(0.05f);
                _game.Game.Draw(surface.Canvas);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_fitted_graphic_fills_its_rectangle_and_keeps_its_size_while_it_moves()
    {
        var bakery = _game.Game.Content.Skeleton("buildings/bakery");
        var graphic = new SkeletonGraphic(bakery) { FitToRect = true, Size = new(800, 600) };
        _game.Add(new Canvas(0, graphic));
        graphic.Track.Play("idle", loop: true);

        // The bounds are taken in the pose of "idle" and carried into the world, where the height
        // must match the rectangle and the figure must stand centred across it.
        var figure = graphic.Skeleton.MeasureBounds().Transform(graphic.SkeletonToWorld);
        Assert.Equal(graphic.WorldRect.Height, figure.Height, 0.001);
        Assert.Equal(graphic.WorldRect.Center.X, figure.Center.X, 0.001);

        // If the fit were worked out anew from the bounds of each pose, the bone would shift as
        // soon as "collect" changes them.
        var item = graphic.BoneWorldPosition("ITEM");
        graphic.Track.Play("collect", loop: true);
        _game.Run(0.5);
        Assert.Equal(item, graphic.BoneWorldPosition("ITEM"));
    }

    /// <summary>
    /// Builds a root with ITEM below it at (pivotX, -50), the last two numbers of its matrix, and
    /// two animations that differ just in the x they give to ITEM.
    /// </summary>
    private static SkeletonData Slider(float pivotX)
    {
        BoneData[] bones =
            [new("root", -1, [1, 0, 0, 1, 0, 0], false), new("ITEM", 0, [1, 0, 0, 1, pivotX, -50], false)];
        return new("slider", new([], bones, [], [], [Hold("near", 100), Hold("far", 200)]), _ => []);

        // One stepped key at time 0 holds x for the whole second, so the expected values do not
        // depend on the moment within the animation.
        static Animation Hold(string name, float x) =>
            new(name, 1, [new(1, Channel.X, Curve.Step, [0], [x], [], 1, 0)]);
    }
}
