using System.Numerics;
using System.Runtime.CompilerServices;
using Brenkmoor.Engine;
using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Input;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Brenkmoor.Testing;

/// <summary>
/// A fresh game without a window, on a virtual clock. Use it from one thread, so from a test that is not async. An
/// exception that the game logs fails the test, unless the test takes it with <see cref="TakeExceptions"/>.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>Only a hang ever runs into this; no test is timed by it.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder? _ownFolder;
    private readonly List<Exception> _exceptions = [];
    private bool _expectsExceptions;

    /// <param name="dataDirectory">A folder that outlives this game, to try a second launch on.</param>
    public TestGame(int width = 1280, int height = 720, string? dataDirectory = null, FakeTimeProvider? clock = null)
    {
        Clock = clock ?? NewClock();
        Platform = new TestPlatform(dataDirectory ?? (_ownFolder = new TempFolder()).Path);
        Game = new Game(Platform, ContentLibrary.Packaged, Clock, width, height) { Random = new(1) };
        Game.Log.Written += entry =>
        {
            LogLines.Add(entry);
            if (entry.Exception is not null)
            {
                _exceptions.Add(entry.Exception);
            }
        };
        IsSettled = () => Game.Background.IsIdle;
        HandToRunner();
    }

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public Game Game { get; }

    public TestPlatform Platform { get; }

    public FakeTimeProvider Clock { get; }

    public List<LogEntry> LogLines { get; } = [];

    /// <summary>
    /// Whether the outside world has nothing in flight. No frame runs before it holds, so virtual time never outruns a
    /// real socket. A test of a peer that hangs replaces it.
    /// </summary>
    public Func<bool> IsSettled { get; set; }

    /// <summary>Runs one frame. A host that shows the frames or times them replaces it.</summary>
    public Action<Game> RunFrame { get; set; } = game => game.Step(FrameSeconds);

    public static FakeTimeProvider NewClock() => new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));

    /// <summary>Waits in real time for something on another thread, without running frames.</summary>
    public static void WaitOutside(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!SpinWait.SpinUntil(condition, Patience))
        {
            throw new TimeoutException($"Never happened: {what}");
        }
    }

    /// <summary>A test class's constructor that has run frames must end with this, or the test runner hangs.</summary>
    public void HandToRunner() => SynchronizationContext.SetSynchronizationContext(new RunnerBridge(Game));

    /// <summary>Puts a node into the game's scene tree.</summary>
    public T Add<T>(T node)
        where T : Node => Game.Scenes.Persistent.Add(node);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            WaitOutside(IsSettled, "the network falling quiet");
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            RunFrame(Game);
            Stepped?.Invoke();
            ThrowIfFaulted();
        }
    }

    /// <summary>Runs frames for so many seconds of virtual time.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling((seconds / FrameSeconds) - 1e-3));

    /// <summary>Runs frames until a condition holds, and fails when it doesn't within the virtual time given.</summary>
    public void RunUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Game.MakeCurrent();
        for (var end = Game.Time.UnscaledNow + seconds; !condition(); Step())
        {
            if (Game.Time.UnscaledNow > end)
            {
                var lastLines = string.Join('\n', LogLines.TakeLast(12).Select(line => line.Message));
                throw new TimeoutException($"Not within {seconds} s of game time: {what}\nThe log ends:\n{lastLines}");
            }
        }
    }

    /// <summary>Runs frames until a task of the game has ended, and gives its result.</summary>
    public T Await<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Press(Vector2 point, int finger = Touch.MouseId) => Pointer(finger, TouchPhase.Began, point);

    public void Move(Vector2 point, int finger = Touch.MouseId) => Pointer(finger, TouchPhase.Moved, point);

    public void Release(Vector2 point, int finger = Touch.MouseId) => Pointer(finger, TouchPhase.Ended, point);

    public void Tap(Vector2 point)
    {
        Move(point);
        Press(point);
        Release(point);
    }

    /// <summary>Presses, moves evenly and lets go at once, so whatever has inertia glides on.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / frames));
        }

        Release(to);
    }

    public void Wheel(Vector2 point, float notches)
    {
        Move(point);
        Game.Input.QueueWheel(new(0, notches));
        Step();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => Send(new KeyPressed(key, modifiers));

    public void Type(string text) => Send(new TextTyped(text));

    public void Send(KeyboardEvent keyboardEvent)
    {
        Game.Input.Queue(keyboardEvent);
        Step();
    }

    public void Resize(int width, int height)
    {
        Game.MakeCurrent();
        Game.Screen.Resize(width, height);
        Step();
    }

    /// <summary>Draws the present frame.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Game.Screen.Width, Game.Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Game.Draw(canvas);
        ThrowIfFaulted();
        return bitmap;
    }

    /// <summary>Writes the present frame to artifacts/screens/NAME.png.</summary>
    public void Picture(string name)
    {
        using var bitmap = Render();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var file = new FileInfo(Path.Combine(Repository.Screens, $"{name}.png"));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, png.ToArray());
    }

    /// <summary>Does something that is expected to log exceptions, and gives those.</summary>
    public IReadOnlyList<Exception> TakeExceptions(Action act)
    {
        _expectsExceptions = true;
        act();
        _expectsExceptions = false;
        return TakeLoggedExceptions();
    }

    public void Dispose()
    {
        Game.Dispose();

        // A download may still be writing into the data folder.
        SpinWait.SpinUntil(() => Game.Background.IsIdle, TimeSpan.FromSeconds(2));
        _ownFolder?.Dispose();
        ThrowIfFaulted();
    }

    private void Pointer(int finger, TouchPhase phase, Vector2 point)
    {
        Game.Input.QueuePointer(finger, phase, point);
        Step();
    }

    private List<Exception> TakeLoggedExceptions()
    {
        List<Exception> taken = [.. _exceptions];
        _exceptions.Clear();
        return taken;
    }

    private void ThrowIfFaulted()
    {
        if (_exceptions.Count > 0 && !_expectsExceptions)
        {
            throw new AggregateException("The game logged an exception.", TakeLoggedExceptions());
        }
    }

    /// <summary>
    /// The test runner wraps the context that a fixture's constructor leaves behind, so an await from before the first
    /// frame comes back as a post. This resumes it at once, as the frame loop's own context would.
    /// </summary>
    private sealed class RunnerBridge(Game game) : SynchronizationContext
    {
        private readonly int _gameThread = Environment.CurrentManagedThreadId;

        public override void Post(SendOrPostCallback d, object? state)
        {
            if (Environment.CurrentManagedThreadId == _gameThread)
            {
                d(state);
            }
            else
            {
                game.Post(() => d(state));
            }
        }
    }
}
