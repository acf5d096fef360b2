/*
 * Checks the shared framework: message delivery, services that live in a scene, objects kept
 * between scenes, and the node pool. The message tests append to `_heard` as listeners run, so one
 * string shows both who was called and in which order.
 */
using Brenkmoor.Engine;
using Brenkmoor.Testing;
using Zorvi.Framework;

namespace Brenkmoor.Client.Tests.Framework;

public sealed class FrameworkTests : IDisposable
{
    /// <summary>
    /// All three keys have the same name and differ in their argument, so the tests can tell what
    /// besides the name separates two events.
    /// </summary>
    private static readonly EventKey Plain = new("Test.Key");
    private static readonly EventKey<int> WithInt = new("Test.Key");
    private static readonly EventKey<long> WithLong = new("Test.Key");

    private readonly TestGame _game = new();
    private string _heard = "";

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_delivery_keeps_the_chain_that_it_began_with()
    {
        void Last() => _heard += "c";
        MessageSystem.StartListening(Plain, () =>
        {
            _heard += "a";
            // `Last` is removed while a delivery is under way. That delivery still reaches it,
            // giving "abc", and the next one gives just "ab".
            MessageSystem.StopListening(Plain, Last);
        });
        MessageSystem.StartListening(Plain, () => _heard += "b");
        MessageSystem.StartListening(Plain, Last);

        MessageSystem.TriggerEvent(Plain);
        MessageSystem.TriggerEvent(Plain);

        Assert.Equal("abcab", _heard);
    }

    [Fact]
    public void Another_arity_is_another_event_and_other_types_replace_the_chain()
    {
        MessageSystem.StartListening(Plain, () => _heard += "plain ");
        MessageSystem.StartListening(WithInt, value => _heard += $"int{value} ");
        MessageSystem.TriggerEvent(WithInt, 1);
        // Listening with a long under a name used with an int drops the int listener, so the value
        // 2 is not heard. The plain key has no argument and keeps its chain.
        MessageSystem.StartListening(WithLong, value => _heard += $"long{value} ");
        MessageSystem.TriggerEvent(WithInt, 2);
        MessageSystem.TriggerEvent(WithLong, 3);
        MessageSystem.TriggerEvent(Plain);

        Assert.Equal("int1 long3 plain ", _heard);
    }

    [Fact]
    public void A_subscription_ends_with_its_owner()
    {
        var owner = _game.Add(new Node());
        owner.Listen(WithInt, value => _heard += value);

        MessageSystem.TriggerEvent(WithInt, 1);
        // The listener is never removed by hand; destroying its node does it.
        owner.Destroy();
        MessageSystem.TriggerEvent(WithInt, 2);

        Assert.Equal("1", _heard);
    }

    [Fact]
    public void A_scene_service_is_found_or_created_and_is_gone_once_destroyed()
    {
        var placed = _game.Add(new Placed());

        Assert.Same(placed, Placed.Instance);
        // No `Created` was added, so the first access makes one and names it after its type.
        Assert.Equal("Created (Singleton)", Created.Instance.Name);
        Assert.Same(Created.Instance, Created.Instance);

        placed.Destroy();
        // Once destroyed, the service is not made anew: the access gives null and writes a log
        // line.
        Assert.Null(Placed.Instance);
        Assert.Contains(_game.LogLines, line => line.Message.Contains("'Placed' already destroyed"));
    }

    [Fact]
    public void A_kept_object_outlives_its_scene_and_is_not_doubled_by_the_next_load()
    {
        var scenes = _game.Game.Scenes;
        // The kept object sits on a child, and `Parent` hands the scene its root. The builder runs
        // on both loads, so a second copy is made and has to go.
        scenes.Register("Scene", () => new Node().Add(new Node()).AddComponent(new ObjectDontDestroy()).Node.Parent!);
        for (var round = 0; round < 2; round++)
        {
            scenes.Load("Scene");
            _game.Step();
            scenes.Unload("Scene");
        }

        Assert.Single(scenes.Root.FindAll<ObjectDontDestroy>());
    }

    [Fact]
    public void A_pool_gives_back_the_oldest_idle_node_hidden_and_destroys_what_is_over_its_limit()
    {
        var pool = new PoolGameObject();
        pool.SetPoolParent(_game.Add(new Node()));
        pool.SetLimit(2);
        pool.AddPrefab("coin", () => new Node("first"));
        // A second prefab under a known key is ignored, as the name "first" shows below.
        pool.AddPrefab("coin", () => new Node("second"));
        Node[] coins = [pool.Get("coin")!, pool.Get("coin")!, pool.Get("coin")!];

        // With a limit of 2 the third coin returned is destroyed.
        Array.ForEach(coins, coin => pool.Collect("coin", coin));

        Assert.Same(coins[0], pool.Get("coin"));
        // A reused node comes back inactive, so the caller has to show it.
        Assert.Equal(("first", false), (coins[0].Name, coins[0].Active));
        Assert.True(coins[2].IsDestroyed);
        Assert.Null(pool.Get("unknown"));
    }

    private sealed class Placed : MonoSingleton<Placed>;

    private sealed class Created : MonoSingleton<Created>;
}
