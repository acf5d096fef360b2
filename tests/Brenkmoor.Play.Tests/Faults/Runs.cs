namespace Brenkmoor.Play.Tests.Faults;

/// <summary>
/// How much the random tests play: a little with fixed seeds, unless <c>MONKEY_SEEDS</c> (such as 7, or 100-139) and
/// <c>MONKEY_MINUTES</c> (of game time for each seed) ask for more.
/// </summary>
public static class Runs
{
    public static int Minutes => int.Parse(Environment.GetEnvironmentVariable("MONKEY_MINUTES") ?? "1");

    /// <summary>The seeds take the farms in turn.</summary>
    public static TheoryData<int, FarmKind> Seeds()
    {
        FarmKind[] farms = [FarmKind.Starter, FarmKind.Grand, FarmKind.New];
        var range = (Environment.GetEnvironmentVariable("MONKEY_SEEDS") ?? "0-2").Split('-').Select(int.Parse).ToList();
        TheoryData<int, FarmKind> runs = [];
        for (var seed = range[0]; seed <= range[^1]; seed++)
        {
            runs.Add(seed, farms[seed % farms.Length]);
        }

        return runs;
    }
}
