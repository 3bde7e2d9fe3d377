/*
 * Formats one record type from a list of keys that With fills while the resolver is built.
 * Serialize walks that list in order; Deserialize goes by the incoming map and looks each key up
 * in the list.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Vestrel.ZOLT;

/// <summary>Writes a record as a map with every key in the order given, and reads the keys that it knows in any order.</summary>
internal sealed class RecordFormatter<T>(Func<T> create) : IMessagePackFormatter<T?>
    where T : class
{
    private readonly List<Entry> _entries = [];

    /// <summary>
    /// A delegate of its own, because Action cannot take the writer by reference.
    /// </summary>
    private delegate void WriteValue(ref MessagePackWriter writer, T record, MessagePackSerializerOptions options);

    private delegate void ReadValue(ref MessagePackReader reader, T record, MessagePackSerializerOptions options);

    /// <param name="set">Without it the key is written, and skipped when read.</param>
    public RecordFormatter<T> With<TValue>(string key, Func<T, TValue> get, Action<T, TValue>? set = null)
    {
        // The local functions capture TValue, so one list can hold members of different types.
        _entries.Add(new Entry(key, Write, set is null ? null : Read));
        return this;

        void Write(ref MessagePackWriter writer, T record, MessagePackSerializerOptions options) =>
            options.Resolver.GetFormatterWithVerify<TValue>().Serialize(ref writer, get(record), options);

        void Read(ref MessagePackReader reader, T record, MessagePackSerializerOptions options) =>
            set(record, options.Resolver.GetFormatterWithVerify<TValue>().Deserialize(ref reader, options));
    }

    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        writer.WriteMapHeader(_entries.Count);
        foreach (var entry in _entries)
        {
            writer.Write(entry.Key);
            entry.Write(ref writer, value, options);
        }
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }

        var record = create();
        // For a ResponseHeader sent as requestId "a" and an unknown key holding [1, 2], the count
        // is 2: the first pass sets Identifier, the second skips the whole array.
        for (var left = reader.ReadMapHeader(); left > 0; left--)
        {
            var key = reader.ReadString();
            if (_entries.Find(entry => entry.Key == key)?.Read is { } read)
            {
                read(ref reader, record, options);
            }
            else
            {
                // The value must be consumed even when unwanted, or the next ReadString would
                // start in the middle of it.
                reader.Skip();
            }
        }

        return record;
    }

    private sealed record Entry(string Key, WriteValue Write, ReadValue? Read);
}
