/*
 * Keeps pairs in list order and finds them by key, with one KeyedCollection2 holding both the
 * order and the lookup table. Access by key runs through GetValue and SetValue, access by position
 * through GetItem and SetItem; the indexers forward to these, and the untyped members cast their
 * arguments first. A pair is immutable, so changing a value means storing a new pair in the same
 * slot. Sorting rearranges the stored pairs themselves, so positions and enumeration follow the
 * new order afterwards.
 */
using System.Collections.Specialized;
using System.Diagnostics.CodeAnalysis;
using Vestrel.Core;

// In the enclosing namespace, where it wins over the class library's type of the same name without an alias in every file.
namespace Vestrel;

/// <summary>A dictionary whose entries keep a list order. <see cref="Keys"/> and <see cref="Values"/> are snapshots.</summary>
public sealed class OrderedDictionary<TKey, TValue>(IEqualityComparer<TKey>? comparer) : IOrderedDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>
    /// The key is read from the pair itself, so it cannot differ from the one in the table. A null
    /// comparer means default equality.
    /// </summary>
    private readonly KeyedCollection2<TKey, KeyValuePair<TKey, TValue>> _keyedCollection = new(pair => pair.Key, comparer);

    public OrderedDictionary()
        : this(comparer: null)
    {
    }

    /// <summary>
    /// The source's comparer is not taken over. Keys that differ in the source but are equal under
    /// the comparer given here, such as "a" and "A" when case is ignored, throw ArgumentException.
    /// </summary>
    public OrderedDictionary(IOrderedDictionary<TKey, TValue> dictionary, IEqualityComparer<TKey>? comparer = null)
        : this(comparer)
    {
        foreach (var pair in dictionary)
        {
            _keyedCollection.Add(pair);
        }
    }

    /// <summary>
    /// Null when none was given; IndexOf therefore asks _keyedCollection, whose comparer is never
    /// null.
    /// </summary>
    public IEqualityComparer<TKey>? Comparer => comparer;

    public int Count => _keyedCollection.Count;

    public ICollection<TKey> Keys => _keyedCollection.Select(pair => pair.Key).ToList();

    public ICollection<TValue> Values => _keyedCollection.Select(pair => pair.Value).ToList();

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    bool IDictionary.IsReadOnly => false;

    bool IDictionary.IsFixedSize => false;

    /// <summary>
    /// The cast holds because Keys returns a List, which implements the untyped interface too.
    /// </summary>
    ICollection IDictionary.Keys => (ICollection)Keys;

    ICollection IDictionary.Values => (ICollection)Values;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => ((ICollection)_keyedCollection).SyncRoot;

    public TValue this[int index]
    {
        get => GetItem(index).Value;
        set => SetItem(index, value);
    }

    public TValue this[TKey key]
    {
        get => GetValue(key);
        set => SetValue(key, value);
    }

    // Explicit, because with int keys the runtime could not tell the two indexers apart.
    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => GetValue(key);
        set => SetValue(key, value);
    }

    object? IOrderedDictionary.this[int index]
    {
        get => GetItem(index).Value;
        set => SetItem(index, (TValue)value!);
    }

    /// <summary>
    /// A key or value of another type throws InvalidCastException on the cast, before the
    /// collection is touched.
    /// </summary>
    object? IDictionary.this[object key]
    {
        get => GetValue((TKey)key);
        set => SetValue((TKey)key, (TValue)value!);
    }

    /// <summary>
    /// Appends at the end and throws ArgumentException if the key is present; SetValue is the one
    /// that overwrites.
    /// </summary>
    public void Add(TKey key, TValue value) => _keyedCollection.Add(new(key, value));

    /// <summary>
    /// An index equal to Count is allowed and appends; later entries move up by one.
    /// </summary>
    public void Insert(int index, TKey key, TValue value) => _keyedCollection.Insert(index, new(key, value));

    public bool Remove(TKey key) => _keyedCollection.Remove(key);

    /// <summary>
    /// Removing by key hits the same entry because keys are unique, and GetItem rejects a bad index
    /// first.
    /// </summary>
    public void RemoveAt(int index) => Remove(GetItem(index).Key);

    public void Clear() => _keyedCollection.Clear();

    public bool ContainsKey(TKey key) => _keyedCollection.Contains(key);

    public bool ContainsValue(TValue value) => ContainsValue(value, comparer: null);

    /// <summary>
    /// Searches linearly through a fresh snapshot of the values; a null comparer means default
    /// equality.
    /// </summary>
    public bool ContainsValue(TValue value, IEqualityComparer<TValue>? comparer) => Values.Contains(value, comparer);

    public int IndexOf(TKey key)
    {
        // Keys alone are compared: comparing whole pairs would box every one of them.
        var keyComparer = _keyedCollection.Comparer;
        // Takes time in proportion to Count, unlike ContainsKey, which uses the lookup table.
        for (var index = 0; index < Count; index++)
        {
            if (keyComparer.Equals(_keyedCollection[index].Key, key))
            {
                return index;
            }
        }

        return -1;
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        // On a miss the pair is left at its default, so value becomes the default of TValue.
        var found = _keyedCollection.TryGetValue(key, out var pair);
        value = pair.Value;
        return found;
    }

    /// <summary>
    /// Throws ArgumentException for a missing key, not the KeyNotFoundException that Dictionary
    /// throws.
    /// </summary>
    public TValue GetValue(TKey key) =>
        TryGetValue(key, out var value) ? value : throw new ArgumentException($"The given key is not present in the dictionary: {key}");

    public void SetValue(TKey key, TValue value)
    {
        if (ContainsKey(key))
        {
            // Replacing in place keeps the position: with a, b stored, setting a leaves it first,
            // while a new key goes to the end. The pair takes the key as passed, so its spelling
            // can change under a comparer that ignores case.
            _keyedCollection[IndexOf(key)] = new(key, value);
        }
        else
        {
            Add(key, value);
        }
    }

    public KeyValuePair<TKey, TValue> GetItem(int index) =>
        HasIndex(index)
            ? _keyedCollection[index]
            : throw new ArgumentException($"The index was outside the bounds of the dictionary: {index}");

    public void SetItem(int index, TValue value)
    {
        if (!HasIndex(index))
        {
            throw new ArgumentException($"The index is outside the bounds of the dictionary: {index}");
        }

        // Reusing the stored key means the replacement cannot clash with another entry.
        _keyedCollection[index] = new(_keyedCollection[index].Key, value);
    }

    public void SortKeys() => _keyedCollection.SortByKeys();

    public void SortKeys(IComparer<TKey> keyComparer) => _keyedCollection.SortByKeys(keyComparer);

    public void SortKeys(Comparison<TKey> comparison) => _keyedCollection.SortByKeys(comparison);

    public void SortValues() => SortValues(Comparer<TValue>.Default);

    public void SortValues(IComparer<TValue> valueComparer) => SortValues(valueComparer.Compare);

    /// <summary>
    /// The underlying List sort is not stable, so entries with equal values may change their order
    /// relative to each other.
    /// </summary>
    public void SortValues(Comparison<TValue> comparison) => _keyedCollection.Sort((x, y) => comparison(x.Value, y.Value));

    /// <summary>
    /// Adding, removing, replacing or sorting entries during a walk makes the next MoveNext throw
    /// InvalidOperationException.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _keyedCollection.GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> pair) => _keyedCollection.Add(pair);

    /// <summary>
    /// Matches the whole pair by default equality, value included, and does not use the
    /// dictionary's comparer; Remove of a pair below finds its entry the same way.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> pair) => _keyedCollection.Contains(pair);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> pair) => _keyedCollection.Remove(pair);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int index) =>
        _keyedCollection.CopyTo(array, index);

    /// <summary>
    /// The elements copied are typed pairs, not DictionaryEntry values, so the array must be able
    /// to hold those.
    /// </summary>
    void ICollection.CopyTo(Array array, int index) => ((ICollection)_keyedCollection).CopyTo(array, index);

    void IDictionary.Add(object key, object? value) => Add((TKey)key, (TValue)value!);

    bool IDictionary.Contains(object key) => ContainsKey((TKey)key);

    void IDictionary.Remove(object key) => Remove((TKey)key);

    void IOrderedDictionary.Insert(int index, object key, object? value) => Insert(index, (TKey)key, (TValue)value!);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Yields DictionaryEntry values, which a loop over an untyped dictionary, such as EncodeMap in
    /// JsonEncoder, casts each element to.
    /// </summary>
    IDictionaryEnumerator IDictionary.GetEnumerator() => new DictionaryEnumerator<TKey, TValue>(this);

    IDictionaryEnumerator IOrderedDictionary.GetEnumerator() => new DictionaryEnumerator<TKey, TValue>(this);

    /// <summary>
    /// Valid positions run from 0 to Count - 1, so an empty dictionary has none. Insert does not
    /// use this check because it also accepts Count.
    /// </summary>
    private bool HasIndex(int index) => index >= 0 && index < Count;
}
