/*
 * Checks that the game, its nodes and its texture cache can be used only on the thread that owns
 * the frame loop, and that logging from elsewhere is handed over to that loop. Each test runs an
 * action through a helper that starts a thread, waits for its end and gives back what it threw.
 * The same action or game is then tried on the test's own thread, so that a refusal is shown to
 * come from the thread and not from the action.
 */
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Testing;

namespace Brenkmoor.Engine.Tests.Tasks;

public sealed class FrameThreadTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each text picks an arm of the switch below. One without an arm of its own falls through to
    /// destroying the node, as "node destroyed" does.
    /// </summary>
    public static TheoryData<string> Touches => ["shared", "texture cache", "node hidden", "node moved", "node destroyed"];

    [Theory]
    [MemberData(nameof(Touches))]
    public void What_belongs_to_the_frame_loop_refuses_another_thread(string touch)
    {
        using var cache = new TextureCache();
        cache.EndFrame(card: null);
        var (node, child) = (_game.Add(new Node()), new Node());
        Action act = touch switch
        {
            "shared" => () => _game.Game.Shared<List<int>>(),
            "texture cache" => () => cache.EndFrame(card: null),
            "node hidden" => () => node.Active = false,
            "node moved" => () => child.SetParent(node, keepWorldPosition: false),
            _ => node.Destroy,
        };

        Assert.IsType<InvalidOperationException>(OnAnotherThread(act));
        // The refusal has to come before any change, so the node is still active, alive and
        // without children.
        Assert.True(node is { Active: true, IsDestroyed: false, Children: [] });
        // The same action goes through on the owning thread.
        Assert.Null(Record.Exception(act));
    }

    [Fact]
    public void A_game_handed_to_another_thread_belongs_to_that_one()
    {
        var game = _game.Game;
        Assert.Null(OnAnotherThread(() =>
        {
            // Ownership moves with this call and stays with that thread even after it has ended,
            // which is why the test's thread is refused below until it makes the game current
            // itself.
            game.MakeCurrent();
            game.Shared<List<int>>().Add(1);
        }));

        Assert.IsType<InvalidOperationException>(Record.Exception(() => game.Shared<List<int>>()));
        game.MakeCurrent();
        // The list still holds the 1 added on the other thread: a change of owner keeps the shared
        // objects.
        Assert.Equal([1], game.Shared<List<int>>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_logged_on_another_thread_reaches_the_log_on_the_frame_loop(bool fromThePool)
    {
        Action warn = () => Log.Warning("from afar");
        if (fromThePool)
        {
            var warning = Task.Run(warn);
            TestGame.WaitOutside(() => warning.IsCompleted);
        }
        else
        {
            Assert.Null(OnAnotherThread(warn));
        }

        // The line is held back until the loop takes its next step.
        Assert.DoesNotContain(_game.LogLines, line => line.Message == "from afar");
        _game.Step();
        Assert.Contains(new LogEntry(LogLevel.Warning, "from afar"), _game.LogLines);
    }

    private static Exception? OnAnotherThread(Action act)
    {
        Exception? failure = null;
        // An exception that left the thread's own method would end the process, so it is caught
        // there and carried out in a variable. Join makes sure that it is written before it is
        // read.
        var thread = new Thread(() => failure = Record.Exception(act));
        thread.Start();
        thread.Join();
        return failure;
    }
}
