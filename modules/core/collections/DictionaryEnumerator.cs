/*
 * Presents a typed enumerator through the untyped dictionary interface, reading key and value from
 * the wrapped enumerator at each access.
 */
namespace Vestrel.Core;

/// <summary>Walks a typed dictionary for code that does not know its types.</summary>
public sealed class DictionaryEnumerator<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IDictionaryEnumerator, IDisposable
    where TKey : notnull
{
    private readonly IEnumerator<KeyValuePair<TKey, TValue>> _impl = dictionary.GetEnumerator();

    public object Key => _impl.Current.Key;

    public object? Value => _impl.Current.Value;

    /// <summary>
    /// As with Key and Value, read it only after MoveNext has returned true.
    /// </summary>
    public DictionaryEntry Entry => new(Key, Value);

    public object Current => Entry;

    public bool MoveNext() => _impl.MoveNext();

    public void Reset() => _impl.Reset();

    public void Dispose() => _impl.Dispose();
}
