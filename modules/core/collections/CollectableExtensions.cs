/*
 * Draws random elements from sequences and files values into dictionaries of collections.
 */
namespace Vestrel.Core;

public static class CollectableExtensions
{
    /// <summary>A uniformly drawn element; the default value when there is none.</summary>
    public static T? GetRandomElement<T>(this IEnumerable<T>? collection)
    {
        // A sequence without an indexer is copied first, so it is enumerated only once.
        var list = collection as IReadOnlyList<T> ?? collection?.ToList();
        return list is null or [] ? default : list[Chance.Range(0, list.Count)];
    }

    public static void AddToCollectionMap<TKey, TCollection, TValue>(this IDictionary<TKey, TCollection> map, TKey key, TValue value)
        where TCollection : ICollection<TValue>, new()
    {
        // A key that holds a null collection is treated like a missing one.
        if (!map.TryGetValue(key, out var collection) || collection is null)
        {
            map[key] = collection = [];
        }

        collection.Add(value);
    }
}
