using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Folivar.Core;

/// <summary>A lookup table that is authored as a list of rows and read as a hash map.</summary>
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _dict;

    public SerializableDictionary() => _dict = [];

    public SerializableDictionary(int capacity) => _dict = new(capacity);

    public SerializableDictionary(Dictionary<TKey, TValue> dictionary) => _dict = new(dictionary);

    /// <summary>The stored form. It holds rows only between <see cref="OnBeforeSave"/> and the next <see cref="OnAfterLoad"/>.</summary>
    public List<SerializableKeyValue<TKey, TValue>> Data { get; } = [];

    public ICollection<TKey> Keys => _dict.Keys;

    public ICollection<TValue> Values => _dict.Values;

    public int Count => _dict.Count;

    public bool IsReadOnly => false;

    public TValue this[TKey key]
    {
        get => _dict[key];
        set => _dict[key] = value;
    }

    /// <summary>Rebuilds the table from <see cref="Data"/>; the first row of a key wins.</summary>
    public virtual void OnAfterLoad()
    {
        _dict.Clear();
        foreach (var row in Data)
        {
            _dict.TryAdd(row.Key, row.Value);
        }

        Data.Clear();
        Data.TrimExcess();
    }

    public void OnBeforeSave()
    {
        Data.Clear();
        Data.AddRange(_dict.Select(pair => new SerializableKeyValue<TKey, TValue>(pair.Key, pair.Value)));
    }

    public bool ContainsKey(TKey key) => _dict.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dict.TryGetValue(key, out value);

    public bool Contains(KeyValuePair<TKey, TValue> pair) => _dict.Contains(pair);

    public void Add(TKey key, TValue value) => _dict.Add(key, value);

    public void Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    public bool Remove(TKey key) => _dict.Remove(key);

    /// <summary>Removes the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> pair) => Remove(pair.Key);

    public void Clear() => _dict.Clear();

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        if (array.Length - arrayIndex < Count)
        {
            throw new ArgumentException("Not enough space in the target array to copy the elements from the collection.");
        }

        ((ICollection)_dict).CopyTo(array, arrayIndex);
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
