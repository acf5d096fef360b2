using System.Runtime.InteropServices;
using System.Runtime.Loader;
using Brenkmoor.Client;
using Brenkmoor.Engine;
using Brenkmoor.Engine.Assets;
using Brenkmoor.Engine.Audio;
using Brenkmoor.LocalServer;

namespace Brenkmoor.Desktop;

/// <summary>The one place that wires the window, the game and the local server together.</summary>
internal static class Program
{
    /// <summary>Longer than a closing connection gives what it was last handed.</summary>
    private static readonly TimeSpan LastSends = TimeSpan.FromSeconds(3);

    [STAThread]
    private static int Main(string[] args)
    {
        try
        {
            if (GameOptions.Parse(args) is { } options)
            {
                Play(options);
            }

            return 0;
        }
        catch (Exception failure) when (failure is StartupException or ServerException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <param name="onStarted">Runs before the first frame.</param>
    internal static void Play(GameOptions options, Action<Game>? onStarted = null)
    {
        var stop = new CancellationTokenSource();
        using var interrupted = StopOn(PosixSignal.SIGINT, stop);
        using var terminated = StopOn(PosixSignal.SIGTERM, stop);
        using var folder = new DataFolder(options.DataDirectory);
        CompileAhead(folder);

        // Before the threads below allocate, so that they share the heaps as the window's will.
        NativeHeap.ReturnLargeBlocks();

        // The pictures and rigs of the first scenes are read meanwhile too, while another thread compiles what reads
        // them; one that is missing is named by the scene that shows it.
        _ = Task.Run(ContentLibrary.CompileReaders);
        _ = Task.Run(() => BrenkmoorApp.ReadFirstContent(ContentLibrary.Packaged));
        _ = Task.Run(() => BrenkmoorApp.ReadSettingsAhead(ContentLibrary.Packaged));

        // The server takes a good part of a second, and is wanted only once the splash has played, so the window
        // and the game come up beside it. A server that fails to start ends the game.
        var serverStart = Task.Run(() => options.Config is null ? StartServer(folder, options.Dev) : null);
        serverStart.ContinueWith(_ => stop.Cancel(), TaskContinuationOptions.OnlyOnFaulted);
        try
        {
            Play(options, folder, serverStart, onStarted, stop.Token);
        }
        finally
        {
            Task.WhenAny(serverStart).Wait();
            if (serverStart.IsCompletedSuccessfully)
            {
                serverStart.Result?.Dispose();
            }
        }

        serverStart.GetAwaiter().GetResult();
    }

    private static void Play(
        GameOptions options, DataFolder folder, Task<GameServer?> serverStart, Action<Game>? onStarted,
        CancellationToken stop)
    {
        var platform = new DesktopPlatform(folder)
        {
            IsServerOnLoopback = options.Config?.IsLoopback ?? true,
            Trust = new(() => serverStart.GetAwaiter().GetResult()?.Certificate ?? options.Trust),
        };

        // The driver takes a while to open the window, and the game needs nothing of it until its first frame, so the
        // game, its data and its first scene are built meanwhile on a thread of their own.
        var building = Build(platform, options, serverStart);
        using var window = OpenWindow(options, building);
        var game = building.GetAwaiter().GetResult();
        try
        {
            platform.Window = window;
            game.MakeCurrent();
            game.Screen.Resize(window.Size.X, window.Size.Y);
            game.Screen.MaxTextureSize = window.MaxTextureSize;
            window.SetIcon(ContentLibrary.Packaged.Sprite("window/icon"));
            using var sound = new SoundDevice(AudioMixer.Current);
            onStarted?.Invoke(game);
            FrameLoop.Run(window, game, stop);
        }
        finally
        {
            game.Dispose();

            // The quit steps hand the last requests to the connection, which gives them a moment to leave before it
            // closes; the server, if it is ours, and the process wait for that.
            SpinWait.SpinUntil(() => game.Background.IsIdle, LastSends);
        }
    }

    /// <summary>Makes the game at the size that was asked for, which the window's own replaces before a frame.</summary>
    private static Task<Game> Build(DesktopPlatform platform, GameOptions options, Task<GameServer?> serverStart)
    {
        var built = new TaskCompletionSource<Game>(TaskCreationOptions.RunContinuationsAsynchronously);

        // A thread of its own, which ends with the building, so that no worker of the pool goes on as the game's.
        new Thread(() =>
        {
            Game? game = null;
            try
            {
                game = new Game(
                    platform, ContentLibrary.Packaged, TimeProvider.System, options.Window.X, options.Window.Y);
                game.Log.Written += entry => Print(entry, options.Dev);
                var configLink = serverStart.ContinueWith(
                    started => (string?)(options.Config ?? started.GetAwaiter().GetResult()!.ConfigUrl).AbsoluteUri,
                    TaskScheduler.Default);
                BrenkmoorApp.Start(new LaunchOptions(configLink, options.Dev));
                built.SetResult(game);
            }
            catch (Exception failure)
            {
                game?.Dispose();
                built.SetException(failure);
            }
        })
        { Name = "Game start", IsBackground = true }.Start();
        return built.Task;
    }

    /// <summary>A window that can't be opened ends the game that was being built for it.</summary>
    private static GameWindow OpenWindow(GameOptions options, Task<Game> building)
    {
        try
        {
            return new GameWindow(options.Window);
        }
        catch
        {
            Task.WhenAny(building).Wait();
            if (building.IsCompletedSuccessfully)
            {
                building.Result.Dispose();
            }

            throw;
        }
    }

    /// <summary>Has another thread compile, in good time, what the last launch's first seconds needed.</summary>
    private static void CompileAhead(DataFolder folder)
    {
        AssemblyLoadContext.Default.SetProfileOptimizationRoot(folder.FullPath);
        AssemblyLoadContext.Default.StartProfileOptimization("startup.profile");
    }

    private static GameServer StartServer(DataFolder folder, bool dev) => GameServer.Start(new(folder["server"])
    {
        Dev = dev,
        Log = dev ? Console.Error.WriteLine : null,
        Warn = Console.Error.WriteLine,
        OnFault = Console.Error.WriteLine,
    });

    /// <summary>Turns a signal into an orderly end, in which the game saves as when its window is closed.</summary>
    private static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop.Cancel();
        });

    private static void Print(LogEntry entry, bool verbose)
    {
        if (verbose || entry.Level == LogLevel.Exception)
        {
            Console.Error.WriteLine($"{entry.Level}: {entry.Exception?.ToString() ?? entry.Message}");
        }
    }
}
