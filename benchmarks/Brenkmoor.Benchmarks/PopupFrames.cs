using System.Text.Json;

namespace Brenkmoor.Benchmarks;

/// <summary>How much the first opening of each popup in a process stutters.</summary>
internal static class PopupFrames
{
    /// <summary>What arrives this soon after a popup has come to rest is part of its opening.</summary>
    private const int LateFrames = 20;
    private const int OpenFrames = 60;

    public static void Measure()
    {
        if (PopupTour.Missing is [var missing, ..])
        {
            throw new InvalidOperationException($"The tour lacks {missing.Name}.");
        }

        using var stage = new Stage { DrawsEvery = 10 };
        using var player = stage.SignIn();
        stage.DrawsEvery = 1;
        player.Game.Step(OpenFrames);
        OrderedDictionary<string, double> ratios = [];
        OrderedDictionary<string, long> compiles = [];
        foreach (var stop in PopupTour.Stops)
        {
            var frames = stage.Record(() =>
            {
                stop.Open(player);
                player.Game.Step(LateFrames);
            });

            // The opening begins with the last tap: before that, the player was on the way to it.
            var opening = frames.Skip(frames.FindLastIndex(frame => frame.IsTouched)).ToList();
            var open = stage.Record(() => player.Game.Step(OpenFrames));
            var name = JsonNamingPolicy.SnakeCaseLower.ConvertName(stop.Popup.Name);
            ratios[name] = opening.Max(frame => frame.Milliseconds) / Median(open);

            // Unlike the time, this doesn't depend on what else the machine runs.
            compiles[$"{name}_compiles"] = opening.Sum(frame => frame.Compiled);
            PopupTour.CloseAll(player);
        }

        Report("popup_worst_vs_median", ratios.Values.Max());
        foreach (var (name, ratio) in ratios)
        {
            Report(name, ratio);
        }

        Report("popup_compiles", compiles.Values.Sum());
        foreach (var (name, count) in compiles)
        {
            Report(name, count);
        }
    }
}
