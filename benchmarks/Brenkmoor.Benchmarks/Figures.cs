namespace Brenkmoor.Benchmarks;

/// <summary>How samples become figures, and how those are printed.</summary>
internal static class Figures
{
    public static void Report(string name, double value) => Console.WriteLine($"{name} {value:0.##}");

    public static double Quantile(IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)(sorted.Count * share)];
    }

    public static double Median(IEnumerable<double> samples) => Quantile(samples, 0.5);

    public static double Median(IEnumerable<Stage.Frame> frames) => Median(frames.Select(frame => frame.Milliseconds));
}
