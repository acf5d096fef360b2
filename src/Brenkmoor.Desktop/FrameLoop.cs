using System.Diagnostics;
using Brenkmoor.Engine;

namespace Brenkmoor.Desktop;

/// <summary>Runs a game in a window at the game's frame rate, until it quits.</summary>
internal static class FrameLoop
{
    /// <summary>A hidden game draws nothing, but steps this often to keep its connection and its reminders.</summary>
    private static readonly TimeSpan HiddenFrame = TimeSpan.FromSeconds(0.1);

    /// <summary>After a stall the game goes on from where it was, and doesn't leap.</summary>
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(0.25);

    /// <summary>How late a frame may wake and still count as on time.</summary>
    private static readonly TimeSpan Lateness = TimeSpan.FromMilliseconds(2);

    public static void Run(GameWindow window, Game game, CancellationToken stop)
    {
        var events = new WindowEvents(window, game);
        var clock = Stopwatch.StartNew();
        var (previous, due) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!game.IsQuitRequested && !stop.IsCancellationRequested)
        {
            events.Pump();
            game.SetPaused(window.IsMinimised);
            // A frame that wakes on time counts from when it was due, so that the game advances by whole frames: a wait
            // of three frames' time then ends in the third, rather than in a fourth whenever the third woke a hair
            // earlier after its sleep than the first.
            var now = clock.Elapsed;
            now = now - due < Lateness ? due : now;
            game.Step((float)Math.Min((now - previous).TotalSeconds, LongestFrame.TotalSeconds));
            previous = now;
            if (!window.IsVisible)
            {
                WindowEvents.Await(HiddenFrame);
                continue;
            }

            window.Show(game);

            // Counting from when the frame was due, not from now, keeps late wake-ups from adding up.
            due += TimeSpan.FromSeconds(1.0 / Math.Max(1, game.TargetFrameRate));
            var rest = due - clock.Elapsed;
            if (rest > TimeSpan.Zero)
            {
                SDL.SDL3.SDL_DelayNS((ulong)rest.TotalNanoseconds);
            }
            else
            {
                due -= rest;
            }
        }
    }
}
