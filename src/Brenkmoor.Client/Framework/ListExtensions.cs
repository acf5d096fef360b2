namespace Zorvi.Framework;

/// <summary>Rotation, and the find-or-create that the game's containers are built on.</summary>
public static class ListExtensions
{
    /// <summary>A copy with the first elements moved to the end, or the list itself when it is too short.</summary>
    public static List<T> ShiftLeft<T>(this List<T> list, int shiftBy) =>
        shiftBy >= list.Count ? list : [.. list[shiftBy..], .. list[..shiftBy]];

    public static T FindOrAdd<T>(this List<T> list, Predicate<T> match, Func<T> create)
        where T : class
    {
        if (list.Find(match) is not { } item)
        {
            list.Add(item = create());
        }

        return item;
    }

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, Func<TValue> create)
    {
        if (!map.TryGetValue(key, out var value))
        {
            map.Add(key, value = create());
        }

        return value;
    }
}
