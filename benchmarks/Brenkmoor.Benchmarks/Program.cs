using Brenkmoor.Desktop;

namespace Brenkmoor.Benchmarks;

/// <summary>Runs the named benchmarks, or all, in a real window and prints "name value" lines.</summary>
internal static class Program
{
    private static readonly OrderedDictionary<string, Action<Bench>> Benchmarks = new()
    {
        ["empty"] = bench => bench.MeasureFrames(),
        ["ground"] = SpriteScenes.Ground,
        ["sprites"] = bench => SpriteScenes.MovingSprites(bench, squashed: false),
        ["squashed_sprites"] = bench => SpriteScenes.MovingSprites(bench, squashed: true),
    };

    private static int Main(string[] names)
    {
        if (names.Except(Benchmarks.Keys).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no benchmark \"{unknown}\", only {string.Join(", ", Benchmarks.Keys)}.");
            return 1;
        }

        try
        {
            foreach (var name in names.Length > 0 ? names : [.. Benchmarks.Keys])
            {
                using var bench = new Bench(name);
                Benchmarks[name](bench);
            }

            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
