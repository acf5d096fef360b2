using System.Runtime;

namespace Brenkmoor.Benchmarks;

/// <summary>The real window, unpaced, for games on a virtual clock. It notes what each of their frames costs.</summary>
internal sealed class Stage : IDisposable
{
    private List<Frame>? _recorded;
    private int _frames;

    public static Vector2Int Size => new(1280, 720);

    public GameWindow Window { get; } = new(Size, vsync: false);

    /// <summary>More than 1 shortens a long run whose frames aren't timed.</summary>
    public int DrawsEvery { get; set; } = 1;

    /// <summary>From now on each frame of the game takes the window's events, steps, draws and is shown.</summary>
    public void Show(TestGame host)
    {
        var events = new WindowEvents(Window, host.Game);
        host.Game.Screen.MaxTextureSize = Window.MaxTextureSize;
        host.RunFrame = game =>
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
            events.Pump();
            game.Step(TestGame.FrameSeconds);
            if (++_frames % DrawsEvery == 0)
            {
                Window.Show(game);
            }

            _recorded?.Add(new(
                Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread() - allocated,
                IsTouched: game.Input.Touches.Count > 0,
                JitInfo.GetCompiledMethodCount(currentThread: true) - compiled));

            // The real game keeps no such list, so it must not count as memory.
            host.LogLines.Clear();
        };
    }

    /// <summary>Launches a game, signs in to a grand farm and waits until its workers are dressed.</summary>
    public Player SignIn(Action<LocalServer.Rules.Farm>? prepare = null)
    {
        var player = Player.Launch(Size.X, Size.Y);
        Show(player.Game);
        player.SignInAs(Player.DefaultName, FarmKind.Grand, prepare);
        player.WaitUntil(() => player.IsEveryoneDressed);
        return player;
    }

    /// <summary>The frames that run while something is done.</summary>
    public List<Frame> Record(Action act)
    {
        var frames = _recorded = [];
        act();
        _recorded = null;
        return frames;
    }

    public void Dispose() => Window.Dispose();

    /// <param name="Bytes">What the frame loop's thread allocated.</param>
    /// <param name="Compiled">The methods that the runtime compiled on the frame loop's thread.</param>
    public readonly record struct Frame(double Milliseconds, long Bytes, bool IsTouched, long Compiled);
}
