namespace Brenkmoor.Benchmarks;

/// <summary>
/// Runs the named benchmarks, or all, in a real window and prints "name value" lines. Each run has a process of its
/// own, so that none finds code, shaders or memory warmed by another.
/// </summary>
internal static class Program
{
    private const string HereOption = "--here";

    private static readonly OrderedDictionary<string, (Action Run, int Runs)> Benchmarks = new()
    {
        ["farm"] = (FarmFrames.Measure, 1),
        ["popups"] = (PopupFrames.Measure, 3),
        ["startup"] = (Launches.Measure, 1),
        ["logins"] = (MemoryUse.MeasureGrowth, 1),
        ["peak"] = (MemoryUse.MeasurePeak, 1),
        ["abuse"] = (ServerAbuse.Measure, 1),
        ["empty"] = Scene("empty", _ => { }),
        ["ground"] = Scene("ground", SpriteScenes.Ground),
        ["sprites"] = Scene("sprites", game => SpriteScenes.MovingSprites(game, squashed: false)),
        ["squashed_sprites"] = Scene("squashed_sprites", game => SpriteScenes.MovingSprites(game, squashed: true)),
    };

    /// <summary>Runs this program in another process, and gives the lines that it prints.</summary>
    public static string[] RunAgain(params string[] arguments)
    {
        var extension = OperatingSystem.IsWindows() ? "exe" : null;
        var program = Path.ChangeExtension(typeof(Program).Assembly.Location, extension);
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            : throw new StartupException($"The run \"{string.Join(' ', arguments)}\" failed.");
    }

    private static int Main(string[] arguments)
    {
        try
        {
            switch (arguments)
            {
                case [Launches.Option, var dataDirectory]:
                    Launches.Launch(dataDirectory);
                    break;
                case [HereOption, var name]:
                    Find(name).Run();
                    break;
                default:
                    Array.ForEach(arguments.Length > 0 ? arguments : [.. Benchmarks.Keys], ReportMedians);
                    break;
            }

            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static (Action Run, int Runs) Scene(string name, Action<Game> build) =>
        (() => SpriteScenes.Measure(name, build), 1);

    private static (Action Run, int Runs) Find(string name) => Benchmarks.TryGetValue(name, out var benchmark)
        ? benchmark
        : throw new StartupException($"There is no benchmark \"{name}\", only {string.Join(", ", Benchmarks.Keys)}.");

    private static void ReportMedians(string name)
    {
        var figures = Enumerable.Range(0, Find(name).Runs)
            .SelectMany(_ => RunAgain(HereOption, name))
            .Select(line => line.Split(' '))
            .GroupBy(words => words[0], words => double.Parse(words[1]));
        foreach (var figure in figures)
        {
            Report(figure.Key, Median(figure));
        }
    }
}
