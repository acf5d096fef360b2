namespace Brenkmoor.ContentBuilder;

/// <summary>Spreads work over the cores.</summary>
public static class ParallelMap
{
    /// <summary>Keeps the order, and goes on after a broken source so that one build reports them all.</summary>
    public static IReadOnlyList<TResult> MapInParallel<T, TResult>(this IEnumerable<T> items, Func<T, TResult> map)
    {
        var inputs = items.ToArray();
        var results = new TResult[inputs.Length];
        var errors = new Exception?[inputs.Length];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.For(0, inputs.Length, options, index =>
        {
            try
            {
                results[index] = map(inputs[index]);
            }
            catch (Exception error) when (error is ContentException or AggregateException)
            {
                errors[index] = error;
            }
        });
        return errors.Any(error => error is not null)
            ? throw new AggregateException(errors.OfType<Exception>()).Flatten()
            : results;
    }
}
