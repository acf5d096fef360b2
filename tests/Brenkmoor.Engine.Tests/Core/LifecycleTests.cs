/*
 * Pins down the order of node callbacks and of waits bound to the frame loop. Probe nodes append a
 * line to the shared _steps list at each callback, and TakeSteps joins and empties that list, so
 * an assertion sees just what happened since the last take. Frames advance when a test calls Step
 * or awaits through the game, which lets a test look at the state between two frames.
 */
using System.Numerics;
using Brenkmoor.Testing;

namespace Brenkmoor.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _steps = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void In_a_scene_everything_is_created_before_anything_starts_and_the_load_ends_last()
    {
        _game.Game.Scenes.Register("Farm", () =>
        {
            var scene = new Node();
            scene.Add(new Probe("a", _steps));
            // An inactive node is still created with the others, but gets no enabled, start or
            // update call.
            scene.Add(new Probe("hidden", _steps) { Active = false });
            scene.Add(new Probe("b", _steps));
            return scene;
        });

        var load = _game.Game.Scenes.Load("Farm");
        Assert.False(load.IsCompleted);
        _game.Step();

        Assert.True(load.IsCompletedSuccessfully);
        // Each phase runs through the whole scene before the next begins: "b created" comes before
        // "a enabled", and "b started" before "a update".
        Assert.Equal(
            "a created, hidden created, b created, a enabled, b enabled, a started, b started, "
            + "a update, b update, a late, b late",
            TakeSteps());
    }

    [Fact]
    public void Hiding_a_parent_stops_its_child_and_showing_it_does_not_start_it_again()
    {
        var parent = _game.Add(new Node());
        parent.Add(new Probe("a", _steps));
        _game.Step();
        // Drops the callbacks of the first frame, so a second "a started" would show up in the
        // result.
        TakeSteps();

        parent.Active = false;
        _game.Step();
        parent.Active = true;
        _game.Step();
        parent.Destroy();
        _game.Step();

        // The hidden frame adds no update, and destroying a visible node disables it first.
        Assert.Equal("a disabled, a enabled, a update, a late, a disabled, a destroyed", TakeSteps());
        Assert.Null(parent.OrNull());
    }

    [Fact]
    public void A_node_moved_out_of_its_scene_keeps_its_place_and_outlives_it()
    {
        var figure = new Node { Position = new(1, 2) };
        // Add returns the child it was given, so Parent leads back to the root that the factory
        // must return.
        _game.Game.Scenes.Register(
            "Farm", () => new Node { Position = new(10, 0), Scale = new(2) }.Add(figure).Parent!);
        _game.Game.Scenes.Load("Farm");
        _game.Step();

        figure.SetParent(_game.Game.Scenes.Persistent, keepWorldPosition: true);
        _game.Game.Scenes.Unload("Farm");

        Assert.True(figure.IsAlive());
        // The parent's offset plus its scale times the local place: (10, 0) + 2 × (1, 2) = (12,
        // 4).
        Assert.Equal(new Vector2(12, 4), figure.WorldPosition);
    }

    [Fact]
    public void A_condition_is_first_checked_after_the_pending_start_steps_and_waiters_resume_in_order()
    {
        async Task Waiter(string name)
        {
            // The condition is true from the start, yet the waiter does not resume until the frame
            // has started the pending node, even though that node is added after the wait began.
            await Wait.Until(() => true);
            _steps.Add(name);
        }

        Waiter("first").Forget();
        Waiter("second").Forget();
        _game.Add(new Probe("a", _steps));
        _game.Step();

        Assert.Equal("a created, a enabled, a started, first, second, a update, a late", TakeSteps());
    }

    [Fact]
    public void A_wait_goes_on_while_its_owner_is_hidden_and_ends_quietly_when_it_is_destroyed()
    {
        var hidden = _game.Add(new Probe("hidden", []) { Active = false });
        var destroyed = _game.Add(new Probe("destroyed", []));
        var (survives, ends) = (hidden.WaitASecond(), destroyed.WaitASecond());
        ends.Forget();
        destroyed.Destroy();

        // A wait of 1000 ms is still open after 59 steps and done after the 60th.
        _game.Step(59);
        Assert.False(survives.IsCompleted);
        _game.Step();

        Assert.True(survives.IsCompletedSuccessfully);
        // Destroying the owner cancels the wait; it neither completes nor fails.
        Assert.True(ends.IsCanceled);
    }

    [Fact]
    public void A_failure_in_a_forgotten_task_or_its_condition_is_logged_and_other_waits_go_on()
    {
        static async Task Await(FrameWait wait) => await wait;

        Await(Wait.Until(() => throw new InvalidOperationException("condition"))).Forget();
        // Registered after the failing wait, so it would be lost if the exception stopped the pass
        // over the waits.
        var other = Await(Wait.NextFrame());

        var logged = _game.TakeExceptions(() => _game.Step(2));

        Assert.Equal("condition", Assert.Single(logged).Message);
        Assert.True(other.IsCompletedSuccessfully);
    }

    [Fact]
    public void Background_work_comes_back_on_the_frame_loop_on_a_later_frame()
    {
        async Task<int> ThreadAfterWork()
        {
            // The work is already complete when it is handed over, yet the caller must not go on
            // within the same call. The returned thread id shows where the continuation ran.
            await Game.Current.Background.Run(() => Task.CompletedTask);
            return Environment.CurrentManagedThreadId;
        }

        var task = ThreadAfterWork();

        Assert.False(task.IsCompleted);
        Assert.Equal(Environment.CurrentManagedThreadId, _game.Await(task));
    }

    [Fact]
    public void A_search_of_the_scene_finds_nodes_and_components_and_allocates_only_its_list()
    {
        var root = _game.Add(new Node());
        for (var i = 0; i < 200; i++)
        {
            // Probes sit two levels below the root and carry the Part as a component, so the
            // search has to go deep and look at both kinds.
            root.Add(new Node()).Add(new Probe($"{i}", _steps)).AddComponent(new Part());
        }

        // An unmeasured first search pays for what is set up once.
        root.FindAll<Part>();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var (probes, parts) = (root.FindAll<Probe>().Count(), root.FindAll<Part>().Count());

        Assert.Equal((200, 200), (probes, parts));
        // A list that doubles from 4 to 256 references allocates about 4 KB in 64-bit arrays, so
        // two searches need about 8 KB. One 24-byte object for each of some 400 nodes, in both
        // searches, would pass 19 KB and fail.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 12 * 1024);
    }

    private string TakeSteps()
    {
        var steps = string.Join(", ", _steps);
        _steps.Clear();
        return steps;
    }

    private sealed class Part : Component;

    /// <summary>
    /// The list belongs to the caller. Passing a fresh [] throws the steps away when a test looks
    /// at the tasks alone.
    /// </summary>
    private sealed class Probe(string name, List<string> steps) : Node(name)
    {
        /// <summary>
        /// Uses the node's own Delay, which ties the wait to this node's life.
        /// </summary>
        public async Task WaitASecond() => await Delay(1000);

        protected override void OnCreated() => steps.Add($"{Name} created");

        protected override void OnEnabled() => steps.Add($"{Name} enabled");

        protected override void OnStart() => steps.Add($"{Name} started");

        protected override void OnUpdate() => steps.Add($"{Name} update");

        protected override void OnLateUpdate() => steps.Add($"{Name} late");

        protected override void OnDisabled() => steps.Add($"{Name} disabled");

        protected override void OnDestroyed() => steps.Add($"{Name} destroyed");
    }
}
