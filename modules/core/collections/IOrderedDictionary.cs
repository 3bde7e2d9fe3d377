/*
 * Joins the typed dictionary contract with the untyped positional one. Members such as Count, Keys
 * and Clear are declared anew because both parents have them, and a call through this interface
 * would otherwise be ambiguous.
 */
using System.Collections.Specialized;

namespace Vestrel.Core;

/// <summary>A dictionary that also answers by position. With int keys the indexers clash: use the named operations there.</summary>
public interface IOrderedDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IOrderedDictionary
{
    new TValue this[int index] { get; set; }

    new TValue this[TKey key] { get; set; }

    new int Count { get; }

    new ICollection<TKey> Keys { get; }

    new ICollection<TValue> Values { get; }

    new void Add(TKey key, TValue value);

    new void Clear();

    void Insert(int index, TKey key, TValue value);

    int IndexOf(TKey key);

    bool ContainsValue(TValue value);

    bool ContainsValue(TValue value, IEqualityComparer<TValue>? comparer);

    new IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator();

    new bool Remove(TKey key);

    TValue GetValue(TKey key);

    void SetValue(TKey key, TValue value);

    KeyValuePair<TKey, TValue> GetItem(int index);

    /// <summary>
    /// In OrderedDictionary this replaces the value at an existing position and keeps the key,
    /// whereas SetValue adds a missing key.
    /// </summary>
    void SetItem(int index, TValue value);
}
