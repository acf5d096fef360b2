/*
 * Shuffles by sorting on a random key per element, drawn anew at each enumeration, and picks from
 * the front.
 */
namespace Zorvi.Framework;

/// <summary>Random picks from a sequence.</summary>
public static class EnumerableExtension
{
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> sequence) =>
        sequence.OrderBy(_ => Game.Current.Random.Next());

    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> sequence, int count) =>
        Shuffle(sequence).Take(count);

    /// <summary>
    /// Throws on an empty sequence, because Single finds no element.
    /// </summary>
    public static T PickRandom<T>(this IEnumerable<T> sequence) => sequence.PickRandom(1).Single();
}
