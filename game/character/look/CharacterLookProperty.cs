namespace Vestrel.Folivar.Character;

/// <summary>One map of a look, which remembers whether it has been written to. A null key is passed over.</summary>
public sealed class CharacterLookProperty<TKey, TValue>
    where TKey : class
    where TValue : struct
{
    private readonly Dictionary<TKey, TValue> _data = [];

    public bool IsDirty { get; set; }

    public IReadOnlyDictionary<TKey, TValue> Data => _data;

    public void SetValue(TKey? key, TValue value)
    {
        if (key is not null)
        {
            _data[key] = value;
            IsDirty = true;
        }
    }

    public TValue? GetValue(TKey? key) => key is not null && _data.TryGetValue(key, out var value) ? value : null;

    public void SetData(IReadOnlyDictionary<TKey, TValue> map)
    {
        // Given its own map, emptying it first would lose everything.
        if (!ReferenceEquals(map, _data))
        {
            _data.Clear();
        }

        ApplyData(map);
    }

    public void ApplyData(IReadOnlyDictionary<TKey, TValue> map)
    {
        foreach (var (key, value) in map)
        {
            _data[key] = value;
        }

        IsDirty = true;
    }

    public void RemoveKey(TKey? key)
    {
        if (key is not null)
        {
            _data.Remove(key);
            IsDirty = true;
        }
    }

    public void RemoveKeys(IEnumerable<TKey?> keys)
    {
        foreach (var key in keys)
        {
            RemoveKey(key);
        }
    }

    public void ClearData()
    {
        _data.Clear();
        IsDirty = true;
    }

    public void ResetDirtyFlag() => IsDirty = false;

    /// <summary>A new map of the entries that pass; null when none does.</summary>
    public Dictionary<TKey, TValue>? GetFilteredData(Func<TValue, bool> filter)
    {
        Dictionary<TKey, TValue>? passed = null;
        foreach (var (key, value) in _data)
        {
            if (filter(value))
            {
                (passed ??= [])[key] = value;
            }
        }

        return passed;
    }
}
