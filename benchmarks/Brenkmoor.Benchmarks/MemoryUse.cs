using Brenkmoor.Client.World;

namespace Brenkmoor.Benchmarks;

/// <summary>How much memory the game and its local server take, and whether that grows.</summary>
internal static class MemoryUse
{
    private const int Logins = 20;
    private const double Megabyte = 1 << 20;

    /// <summary>The process's high-water mark, after a look at every land, the widest view and every popup.</summary>
    public static void MeasurePeak()
    {
        using var stage = new Stage();
        using var player = stage.SignIn();
        Report("peak_mb_on_arrival", PeakMegabytes());
        foreach (var wheel in (int[])[0, -40])
        {
            player.Game.Wheel(player.Game.Game.Screen.Size / 2, wheel);
            foreach (var land in player.Game.Game.Scenes.Root.FindAll<LandView>())
            {
                MapCamera.Instance!.MoveCameraToLand(land.WorldPosition);
                player.Game.Run(0.25);
            }
        }

        PopupTour.Run(player);
        Report("peak_mb", PeakMegabytes());
    }

    public static void MeasureGrowth()
    {
        using var stage = new Stage { DrawsEvery = 20 };
        using var player = stage.SignIn();
        var heap = new double[Logins];
        for (var round = 0; round < Logins; round++)
        {
            if (round > 0)
            {
                player.SignIn();
            }

            PopupTour.Run(player);
            player.LogOut();
            heap[round] = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        }

        Report("heap_after_20_logins", heap[^1] / heap[1]);
        Report("heap_mb", heap[^1]);
    }

    private static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / Megabyte;
    }
}
