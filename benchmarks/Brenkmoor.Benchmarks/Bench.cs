using System.Diagnostics;
using Brenkmoor.Desktop;
using Brenkmoor.Engine;
using Brenkmoor.Engine.Assets;

namespace Brenkmoor.Benchmarks;

/// <summary>A fresh game in a window of 1280 × 720 that runs frames as fast as it can.</summary>
internal sealed class Bench : IDisposable
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    private readonly string _name;
    private readonly GameWindow _window = new(new(1280, 720), vsync: false);
    private readonly DataFolder _folder = new(Directory.CreateTempSubdirectory("brenkmoor-").FullName);
    private readonly WindowEvents _events;

    public Bench(string name)
    {
        _name = name;
        var platform = new DesktopPlatform(_window, _folder) { IsServerOnLoopback = true };
        Game = new Game(platform, ContentLibrary.Packaged, TimeProvider.System, _window.Size.X, _window.Size.Y);
        Game.Log.Written += entry =>
        {
            if (entry.Exception is not null)
            {
                Environment.FailFast("The game logged an exception, so its figures mean nothing.", entry.Exception);
            }
        };
        _events = new WindowEvents(_window, Game);
    }

    public Game Game { get; }

    public void Frame()
    {
        _events.Pump();
        Game.Step(1f / 60);
        _window.Show(Game);
    }

    /// <summary>Warms up, then reports what a frame of the present scene costs.</summary>
    public void MeasureFrames()
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame();
        }

        var milliseconds = new double[MeasuredFrames];
        var processorBefore = Environment.CpuUsage.TotalTime;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var processor = Environment.CpuUsage.TotalTime - processorBefore;
        Array.Sort(milliseconds);
        Report("draw_calls", Game.Painter.DrawCalls);
        Report("bytes_per_frame", (double)allocated / MeasuredFrames);
        Report("frame_ms_median", milliseconds[MeasuredFrames / 2]);
        Report("frame_ms_p95", milliseconds[MeasuredFrames * 95 / 100]);

        // Of all threads, a software renderer's too. A busy machine disturbs it less than the frame time.
        Report("cpu_ms_per_frame", processor.TotalMilliseconds / MeasuredFrames);
    }

    public void Report(string figure, double value) => Console.WriteLine($"{_name}_{figure} {value:0.##}");

    public void Dispose()
    {
        Game.Dispose();
        _window.Dispose();
        _folder.Dispose();
        Directory.Delete(_folder.FullPath, recursive: true);
    }
}
