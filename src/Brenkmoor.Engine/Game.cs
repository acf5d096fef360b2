using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Input;
using Brenkmoor.Engine.Platform;
using Brenkmoor.Engine.Tweening;
using Brenkmoor.Engine.UI;
using SkiaSharp;

namespace Brenkmoor.Engine;

/// <summary>
/// One running game: its frame loop and everything that is process-wide to the code inside it. A host (the window, a
/// test) feeds it input and calls <see cref="Step"/> and <see cref="Draw"/>, always from the thread that made it, or
/// from one that it was handed to with <see cref="MakeCurrent"/>. What belongs to it is touched on that thread alone.
/// </summary>
public sealed class Game : IDisposable
{
    [ThreadStatic]
    private static Game? _current;

    /// <summary>The game whose frame loop started the work that this thread does, which may be on another thread.</summary>
    private static readonly AsyncLocal<Game?> Flowing = new();

    private readonly Dictionary<Type, object> _shared = [];
    private readonly FrameContext _context = new();
    private readonly SynchronizationContext? _hostContext = SynchronizationContext.Current;
    private readonly WorldRenderer _world = new();
    private HttpClient? _http;
    private bool _disposed;

    public Game(IPlatform platform, ContentLibrary content, TimeProvider clock, int width, int height)
    {
        Platform = platform;
        Content = content;
        Clock = clock;
        Screen = new Screen(width, height);
        Camera = new Camera(Screen);
        Background = new BackgroundWork(_context);
        MakeCurrent();
        Scenes = new SceneTree(Owner);
    }

    /// <summary>The game that runs on this thread.</summary>
    public static Game Current => _current ?? throw new InvalidOperationException("No game runs on this thread.");

    internal static Game? CurrentOrNull => _current;

    /// <summary>The thread of the frame loop, which alone may touch what belongs to the game.</summary>
    internal OwningThread Owner { get; } = new();

    public IPlatform Platform { get; }

    public ContentLibrary Content { get; }

    /// <summary>Wall time. Frame time is <see cref="Time"/>.</summary>
    public TimeProvider Clock { get; }

    public FrameTime Time { get; } = new();

    /// <summary>The source of all chance in the game, so that a seeded one repeats a run.</summary>
    public Random Random { get; init; } = new();

    public InputState Input { get; } = new();

    public Screen Screen { get; }

    public Camera Camera { get; }

    public SceneTree Scenes { get; }

    public UiSystem UI { get; } = new();

    public BackgroundWork Background { get; }

    public LogOutput Log { get; } = new();

    public Painter Painter { get; } = new();

    /// <summary>The one HTTP client; it also accepts the platform's extra certificate.</summary>
    public HttpClient Http => _http ??= new HttpClient(WebAccess.CreateHandler(Platform.TrustedCertificate))
    {
        MaxResponseContentBufferSize = WebAccess.LargestDocument,
    };

    /// <summary>Frames a second that the host paces the loop to.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>The host ends its loop when it sees this.</summary>
    public bool IsQuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal WaitQueue Waits { get; } = new();

    internal WaitQueue EndOfFrameWaits { get; } = new();

    /// <summary>This game's one <typeparamref name="T"/>, made on first use and disposed with the game.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        Owner.Check(this);
        if (!_shared.TryGetValue(typeof(T), out var instance))
        {
            _shared[typeof(T)] = instance = new T();
        }

        return (T)instance;
    }

    /// <summary>Runs an action at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _context.Post(action);

    /// <summary>
    /// Makes this the calling thread's game, for a host that runs several on one thread, or that hands the game to
    /// another thread, which from then on is its frame loop's.
    /// </summary>
    public void MakeCurrent()
    {
        _current = this;
        Flowing.Value = this;
        Owner.Take();
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    /// <summary>Advances the game by one frame that lasted the given time.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Time.Advance(seconds);
        Input.BeginFrame();
        _context.RunPosted();
        Scenes.LoadPending();
        Lifecycle.RunStarts();
        UI.HandleInput(Input, Screen);
        Waits.Resume(this);
        Lifecycle.RunUpdates(Time.Delta);
        Tweens.Advance(Time.Delta);
        Lifecycle.RunLateUpdates();
        EndOfFrameWaits.Resume(this);
    }

    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        Painter.Begin(canvas, Camera.Background);
        _world.Draw(Scenes.Root, Camera, Screen, Painter);
        UI.Draw(Painter);
        Painter.End();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            Broadcast(each => each.NotifyFocus(hasFocus));
        }
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused != isPaused)
        {
            IsPaused = isPaused;
            Broadcast(each => each.NotifyPause(isPaused));
        }
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// Writes a line to the log of the game of this thread, or to that of the game whose work this thread does, whose
    /// frame loop gets it at the start of its next frame.
    /// </summary>
    internal static void WriteLog(LogEntry entry)
    {
        var game = _current is { Owner.IsCurrent: true } current ? current : Flowing.Value ?? _current;
        if (game?.Owner.IsCurrent == true)
        {
            game.Log.Write(entry);
        }
        else
        {
            game?.Post(() => game.Log.Write(entry));
        }
    }

    /// <summary>Runs every quit step, then destroys what is in the scenes.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Broadcast(each => each.NotifyQuit());
        Scenes.Root.Destroy();
        foreach (var service in _shared.Values.OfType<IDisposable>().ToList())
        {
            service.Dispose();
        }

        _http?.Dispose();
        Painter.Dispose();
        _current = null;
        Flowing.Value = Flowing.Value == this ? null : Flowing.Value;
        SynchronizationContext.SetSynchronizationContext(_hostContext is FrameContext ? null : _hostContext);
    }

    private void Broadcast(Action<SceneObject> notify)
    {
        MakeCurrent();
        var listeners = Scenes.Root.FindAll<SceneObject>(includeInactive: true).ToList();
        foreach (var each in listeners.Where(each => !each.IsDestroyed))
        {
            notify(each);
        }
    }
}
