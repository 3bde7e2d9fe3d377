/*
 * Keeps entries in a keyed collection, which gives both insertion order and look-up by key, and
 * tells listeners about changes. Add, the indexer, Remove and Clear each go through a Do method,
 * which calls an overridable step that alters the storage and reports whether anything changed.
 * Only then does Announce raise _version and send the event. Enumerators compare that number to
 * detect changes made under them, and TrueDictionary compares it to know when its copy is stale.
 * Deserialization takes a shorter path: it stores entries without events and raises the number
 * once.
 */
using System.Collections.Specialized;
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace Vestrel.Core;

/// <summary>A dictionary in insertion order that announces every change. Replacing a value moves its entry to the end.</summary>
public class ObservableDictionary<TKey, TValue>(IEqualityComparer<TKey>? comparer)
    : IDictionary<TKey, TValue>, IDictionary, ISerializable, IDeserializationCallback, INotifyCollectionChanged, INotifyPropertyChanged
    where TKey : notnull
{
    private const string EntriesName = "entries";

    private readonly KeyedDictionaryEntryCollection _keyedEntryCollection = new(comparer);
    private readonly Dictionary<TKey, TValue> _dictionaryCache = [];
    private int _version;
    private int _dictionaryCacheVersion;
    private SerializationInfo? _siInfo;

    public ObservableDictionary()
        : this(comparer: null)
    {
    }

    /// <summary>
    /// Add reaches the overridable AddEntry, so a subclass's override runs here before the
    /// subclass's own constructor body.
    /// </summary>
    public ObservableDictionary(IDictionary<TKey, TValue> dictionary, IEqualityComparer<TKey>? comparer = null)
        : this(comparer)
    {
        foreach (var (key, value) in dictionary)
        {
            Add(key, value);
        }
    }

    /// <summary>The entries of the record are added by <see cref="OnDeserialization"/>.</summary>
    public ObservableDictionary(SerializationInfo info, StreamingContext context)
        : this() => _siInfo = info;

    public event NotifyCollectionChangedEventHandler? CollectionChanged;

    public event PropertyChangedEventHandler? PropertyChanged;

    public int Count => _keyedEntryCollection.Count;

    public IEqualityComparer<TKey> Comparer => _keyedEntryCollection.Comparer;

    public ICollection<TKey> Keys => TrueDictionary.Keys;

    public ICollection<TValue> Values => TrueDictionary.Values;

    public bool IsReadOnly => false;

    bool IDictionary.IsFixedSize => false;

    ICollection IDictionary.Keys => TrueDictionary.Keys;

    ICollection IDictionary.Values => TrueDictionary.Values;

    bool ICollection.IsSynchronized => ((ICollection)_keyedEntryCollection).IsSynchronized;

    object ICollection.SyncRoot => ((ICollection)_keyedEntryCollection).SyncRoot;

    /// <summary>
    /// The same cache object is cleared and refilled, so a Keys or Values collection handed out
    /// earlier shows the new entries after the next rebuild.
    /// </summary>
    private Dictionary<TKey, TValue> TrueDictionary
    {
        get
        {
            if (_dictionaryCacheVersion != _version)
            {
                _dictionaryCache.Clear();
                foreach (var (key, value) in this)
                {
                    _dictionaryCache.Add(key, value);
                }

                // Recorded last, so that an exception during the fill leaves the copy marked as
                // stale and the next read starts again.
                _dictionaryCacheVersion = _version;
            }

            return _dictionaryCache;
        }
    }

    public TValue this[TKey key]
    {
        get => PairOf(_keyedEntryCollection[key]).Value;
        set => DoSetEntry(key, value);
    }

    object? IDictionary.this[object key]
    {
        get => this[(TKey)key];
        set => this[(TKey)key] = (TValue)value!;
    }

    public bool ContainsKey(TKey key) => _keyedEntryCollection.Contains(key);

    public bool ContainsValue(TValue value) => TrueDictionary.ContainsValue(value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = _keyedEntryCollection.TryGetValue(key, out var entry);
        // A failed look-up leaves an entry with a null key, which PairOf could not unbox for a
        // value-type key, so it is not called then.
        value = found ? PairOf(entry).Value : default;
        return found;
    }

    public void Add(TKey key, TValue value) => DoAddEntry(key, value);

    public bool Remove(TKey key) => DoRemoveEntry(key);

    public void Clear() => DoClearEntries();

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, array.Length);
        // With 5 slots, index 3 and 2 entries, 5 - 3 = 2 is just enough; a third entry would throw
        // before anything is written.
        if (array.Length - index < Count)
        {
            throw new ArgumentException("CopyTo() failed:  supplied array was too small");
        }

        foreach (var pair in this)
        {
            array[index++] = pair;
        }
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => new Enumerator(this, isDictionaryEntryEnumerator: false);

    public virtual void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        ArgumentNullException.ThrowIfNull(info);
        info.AddValue(EntriesName, _keyedEntryCollection.ToList());
    }

    public virtual void OnDeserialization(object? sender)
    {
        if (_siInfo?.GetValue(EntriesName, typeof(List<DictionaryEntry>)) is List<DictionaryEntry> entries)
        {
            // Calls AddEntry directly, so nobody is notified while loading. The single increment
            // below then makes the cached copy stale and ends running enumerations.
            entries.ForEach(entry => AddEntry((TKey)entry.Key, (TValue)entry.Value!));
            _siInfo = null;
            _version++;
        }
    }

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    void IDictionary.Add(object key, object? value) => Add((TKey)key, (TValue)value!);

    void IDictionary.Remove(object key) => Remove((TKey)key);

    bool IDictionary.Contains(object key) => ContainsKey((TKey)key);

    void ICollection.CopyTo(Array array, int index) => ((ICollection)_keyedEntryCollection).CopyTo(array, index);

    IDictionaryEnumerator IDictionary.GetEnumerator() => new Enumerator(this, isDictionaryEntryEnumerator: true);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The overridable step of an addition. A duplicate key makes the collection throw
    /// ArgumentException, so neither the version nor the listeners are touched. An override that
    /// returns false suppresses the announcement.
    /// </summary>
    protected virtual bool AddEntry(TKey key, TValue value)
    {
        _keyedEntryCollection.Add(new DictionaryEntry(key, value));
        return true;
    }

    protected virtual bool ClearEntries()
    {
        var hadEntries = Count > 0;
        _keyedEntryCollection.Clear();
        return hadEntries;
    }

    protected virtual bool RemoveEntry(TKey key) => _keyedEntryCollection.Remove(key);

    protected virtual bool SetEntry(TKey key, TValue value)
    {
        // An equal value returns false, which keeps the entry's place and stays silent. The found
        // flag is needed because a missing key and a stored default value would otherwise look the
        // same.
        if (TryGetValue(key, out var stored) && Equals(value, stored))
        {
            return false;
        }

        // Does nothing for a new key, so this path serves both inserts and replacements. With a,
        // b, c stored, setting b to a new value gives a, c, b.
        _keyedEntryCollection.Remove(key);
        _keyedEntryCollection.Add(new DictionaryEntry(key, value));
        return true;
    }

    protected virtual void OnCollectionChanged(NotifyCollectionChangedEventArgs arguments) => CollectionChanged?.Invoke(this, arguments);

    protected virtual void OnPropertyChanged(string name) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));

    private static KeyValuePair<TKey, TValue> PairOf(DictionaryEntry entry) => new((TKey)entry.Key, (TValue)entry.Value!);

    /// <summary>
    /// Finds the entry by key, then searches the collection from the start for its position. A
    /// missing key gives -1.
    /// </summary>
    private int GetIndexAndEntryForKey(TKey key, out DictionaryEntry entry) =>
        _keyedEntryCollection.TryGetValue(key, out entry) ? _keyedEntryCollection.IndexOf(entry) : -1;

    private void DoAddEntry(TKey key, TValue value)
    {
        if (AddEntry(key, value))
        {
            FireEntryAddedNotifications(key);
        }
    }

    private void DoSetEntry(TKey key, TValue value)
    {
        if (SetEntry(key, value))
        {
            FireEntryAddedNotifications(key);
        }
    }

    private bool DoRemoveEntry(TKey key)
    {
        // Taken before the removal, because neither the position nor the old value can be found
        // afterwards.
        var index = GetIndexAndEntryForKey(key, out var entry);
        if (!RemoveEntry(key))
        {
            return false;
        }

        FireEntryRemovedNotifications(entry, index);
        return true;
    }

    private void DoClearEntries()
    {
        if (ClearEntries())
        {
            FireResetNotifications();
        }
    }

    private void FireEntryAddedNotifications(TKey key)
    {
        var index = GetIndexAndEntryForKey(key, out var entry);
        Announce(NotifyCollectionChangedAction.Add, entry, index);
    }

    private void FireEntryRemovedNotifications(DictionaryEntry entry, int index) =>
        Announce(NotifyCollectionChangedAction.Remove, entry, index);

    private void FireResetNotifications() => Announce(NotifyCollectionChangedAction.Reset, default, index: -1);

    private void Announce(NotifyCollectionChangedAction action, DictionaryEntry entry, int index)
    {
        // Raised before the event, so that a handler that reads Keys or Values gets a rebuilt
        // copy.
        _version++;
        // With an index of -1 there is no entry to describe, and PairOf would fail on a default
        // entry if the key is a value type, so such a change goes out as a Reset.
        OnCollectionChanged(index < 0 ? new(NotifyCollectionChangedAction.Reset) : new(action, PairOf(entry), index));
    }

    /// <summary>
    /// Walks by position and can advance only while the dictionary keeps the version it started
    /// with. The flag picks what the untyped Current returns: a DictionaryEntry for IDictionary, a
    /// KeyValuePair otherwise.
    /// </summary>
    private struct Enumerator(ObservableDictionary<TKey, TValue> dictionary, bool isDictionaryEntryEnumerator)
        : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        private const int NotStarted = -1;
        private const int Ended = -2;

        private readonly int _version = dictionary._version;
        private int _index = NotStarted;
        private DictionaryEntry _current;

        public readonly DictionaryEntry Entry => ValidateCurrent();

        public readonly KeyValuePair<TKey, TValue> Current => PairOf(Entry);

        public readonly object Key => Entry.Key;

        public readonly object? Value => Entry.Value;

        readonly object IEnumerator.Current => isDictionaryEntryEnumerator ? Entry : Current;

        public bool MoveNext()
        {
            ValidateVersion();
            // Ended is tested first, so that the increment cannot turn -2 back into -1 and restart
            // the walk. With 2 entries the index goes -1, 0, 1, then 2 equals Count and it becomes
            // -2. With no entries the first call ends the walk.
            if (_index == Ended || ++_index == dictionary.Count)
            {
                _index = Ended;
                return false;
            }

            _current = dictionary._keyedEntryCollection.ElementAt(_index);
            return true;
        }

        public void Reset()
        {
            ValidateVersion();
            _index = NotStarted;
        }

        public readonly void Dispose()
        {
        }

        /// <summary>
        /// Looks at the position only, so the current entry stays readable after the dictionary
        /// changes; the next MoveNext or Reset throws.
        /// </summary>
        private readonly DictionaryEntry ValidateCurrent() => _index switch
        {
            NotStarted => throw new InvalidOperationException("The enumerator has not been started."),
            Ended => throw new InvalidOperationException("The enumerator has reached the end of the collection."),
            _ => _current,
        };

        private readonly void ValidateVersion()
        {
            if (_version != dictionary._version)
            {
                throw new InvalidOperationException("The enumerator is not valid because the dictionary changed.");
            }
        }
    }

    private sealed class KeyedDictionaryEntryCollection(IEqualityComparer<TKey>? comparer)
        : System.Collections.ObjectModel.KeyedCollection<TKey, DictionaryEntry>(comparer)
    {
        protected override TKey GetKeyForItem(DictionaryEntry item) => (TKey)item.Key;
    }
}
