namespace Vestrel.Core;

public static class CollectionUtility
{
    public static void ShuffleList<T>(this IList<T> values)
    {
        for (var index = 0; index < values.Count - 1; index++)
        {
            var drawn = Chance.Range(index, values.Count);
            (values[index], values[drawn]) = (values[drawn], values[index]);
        }
    }

    public static int FindIndex<T>(this IReadOnlyList<T> list, Predicate<T> predicate)
    {
        for (var index = 0; index < list.Count; index++)
        {
            if (predicate(list[index]))
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>The element at the index, or the last one for any index outside the list.</summary>
    public static T? GetIndexOrLast<T>(this IReadOnlyList<T>? list, int index)
    {
        if (list is null or [])
        {
            return default;
        }

        return index >= 0 && index < list.Count ? list[index] : list[^1];
    }

    /// <summary>Adds the pairs that say something: not those with an absent key or an absent, empty or zero value.</summary>
    public static void AddValuesIfExist<TKey, TValue>(
        this IDictionary<TKey, TValue> dict, params (TKey? Key, TValue? Value)[] keyValuePairs)
    {
        foreach (var (key, value) in keyValuePairs)
        {
            if (key is not null && value is not (null or "" or 0 or 0f))
            {
                dict.Add(key, value);
            }
        }
    }
}
