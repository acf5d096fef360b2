using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.Benchmarks;

/// <summary>What a frame of the farm costs at rest, in the view that it opens with.</summary>
internal static class FarmFrames
{
    private const int WarmUpFrames = 120;
    private const int FramesPerSecond = 60;
    private const int Turns = 45;
    private const int FramesPerTurn = 20;

    public static void Measure()
    {
        using var stage = new Stage { DrawsEvery = 20 };
        using var grand = stage.SignIn(PutFullestLandFirst);
        using var alone = stage.SignIn(KeepOnlyFullestLand);
        stage.DrawsEvery = 1;
        grand.Game.Step(WarmUpFrames);
        alone.Game.Step(WarmUpFrames);
        using var floor = new Floor(stage.Window, alone.Game);

        // They take turns, so that whatever else the machine does slows all three alike.
        List<Stage.Frame> grandFrames = [];
        List<Stage.Frame> landFrames = [];
        List<double> floorFrames = [];
        var grandProcessor = TimeSpan.Zero;
        for (var turn = 0; turn < Turns; turn++)
        {
            var processorBefore = ThreadTime.Now();
            grandFrames.AddRange(stage.Record(() => grand.Game.Step(FramesPerTurn)));
            grandProcessor += ThreadTime.Now() - processorBefore;
            landFrames.AddRange(stage.Record(() => alone.Game.Step(FramesPerTurn)));
            floorFrames.AddRange(Enumerable.Range(0, FramesPerTurn).Select(_ => floor.Show()));
        }

        Report("frame_vs_floor", Median(landFrames) / Median(floorFrames));
        Report("grand_vs_one_land", Median(grandFrames) / Median(landFrames));

        // Of the median second, since the median frame would hide what the clock's tick allocates. The mean also has
        // the seconds in which work ends somewhere and the server is asked about it.
        var seconds = grandFrames.Chunk(FramesPerSecond).Select(second => second.Average(frame => frame.Bytes));
        Report("bytes_per_frame", Median(seconds));
        Report("bytes_per_frame_with_messages", seconds.Average());
        Report("floor_ms", Median(floorFrames));
        Report("land_ms", Median(landFrames));
        Report("grand_ms", Median(grandFrames));
        Report("farm_cpu_ms_per_frame", grandProcessor.TotalMilliseconds / grandFrames.Count);
        Report("land_quads", floor.Quads);
        Report("land_draw_calls", alone.Game.Game.Painter.DrawCalls);
    }

    /// <summary>The camera starts on the first land, and idle workers stroll there.</summary>
    private static void PutFullestLandFirst(Farm farm)
    {
        var lands = farm.State.Lands;
        var fullest = lands.MaxBy(land => (land.Buildings.Count, land.Buildings.OfType<Workplace>().Count(IsStaffed)))!;
        lands.Remove(fullest);
        lands.Insert(0, fullest);

        static bool IsStaffed(Workplace place) => place.Worker != 0;
    }

    private static void KeepOnlyFullestLand(Farm farm)
    {
        PutFullestLandFirst(farm);
        var lands = farm.State.Lands;
        var elsewhere = lands.Skip(1).SelectMany(land => land.Buildings).OfType<Workplace>().ToList();
        farm.State.Characters.RemoveAll(character => elsewhere.Exists(place => place.Worker == character.Code));
        lands.RemoveRange(1, lands.Count - 1);
    }
}
