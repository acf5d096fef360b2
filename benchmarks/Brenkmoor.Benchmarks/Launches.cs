using Brenkmoor.Client.Startup;
using Brenkmoor.Engine.Tweening;
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Benchmarks;

/// <summary>Times the game's own program, on the real clock, from the start of its process to the login form.</summary>
internal static class Launches
{
    public const string Option = "--launch";

    private const int Timed = 5;

    /// <summary>The splash, nine steps of loading, its end, two waits to connect, the form's pop.</summary>
    private const double FixedSeconds = 1.2 + (9 * 0.05) + 0.1 + 0.5 + 1 + 0.25;

    public static void Measure()
    {
        using var folder = new TempFolder();
        Report("first_startup_s", SecondsToForm(folder.Path));
        var seconds = Median(Enumerable.Range(0, Timed).Select(_ => SecondsToForm(folder.Path)));
        Report("startup_s", seconds);
        Report("startup_vs_waits", seconds / FixedSeconds);
    }

    /// <summary>Plays until the form has been shown at its full size, and prints the time of that.</summary>
    public static void Launch(string dataDirectory) =>
        Desktop.Program.Play(GameOptions.Parse(["--data-dir", dataDirectory])!, game => QuitAtForm(game).Forget());

    private static async Task QuitAtForm(Game game)
    {
        await Wait.Until(() => game.Scenes.Find<LoginSceneManager>()?.FindAll<TextField>().Any() == true);
        var form = game.Scenes.Find<LoginSceneManager>()!.FindAll<TextField>().First();
        await Wait.Until(() => !IsMoving(form));
        Console.WriteLine(Stopwatch.GetTimestamp());
        game.RequestQuit();

        static bool IsMoving(Node? node) => node is not null && (node.IsTweening() || IsMoving(node.Parent));
    }

    private static double SecondsToForm(string dataDirectory)
    {
        var start = Stopwatch.GetTimestamp();
        var shown = long.Parse(Program.RunAgain(Option, dataDirectory).Single());
        return Stopwatch.GetElapsedTime(start, shown).TotalSeconds;
    }
}
