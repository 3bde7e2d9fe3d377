/*
 * Checks the change events, enumeration and serialisation of an observable dictionary that keeps
 * its entries in order. The tests start from the same three entries, as xUnit makes a new instance
 * for each.
 */
using System.Runtime.Serialization;

namespace Vestrel.Core.Tests;

public sealed class ObservableDictionaryTests
{
    private readonly ObservableDictionary<string, int> _scores = new() { ["a"] = 1, ["b"] = 2, ["c"] = 3 };

    [Fact]
    public void Every_real_change_is_announced_with_its_place()
    {
        List<string> changes = [];
        // The index that does not apply to an action is -1, so the larger one is the place; a
        // Reset has -1 for both. The keys are read inside the handler and show the state after the
        // change.
        _scores.CollectionChanged += (_, change) =>
            changes.Add($"{change.Action} {Math.Max(change.NewStartingIndex, change.OldStartingIndex)}: {string.Concat(_scores.Keys)}");

        // A new value moves the key to the end and is announced as an Add at 2; setting b to the
        // value it already has announces nothing.
        _scores["a"] = 9;
        _scores["b"] = 2;
        _scores.Remove("missing");
        Assert.Throws<ArgumentException>(() => _scores.Add("b", 0));
        _scores.Remove("c");
        _scores.Clear();
        _scores.Clear();

        Assert.Equal(["Add 2: bca", "Remove 1: ba", "Reset -1: "], changes);
    }

    [Fact]
    public void An_enumerator_refuses_misuse()
    {
        using var entries = _scores.GetEnumerator();
        Assert.Throws<InvalidOperationException>(() => entries.Current);
        Assert.True(entries.MoveNext());

        _scores["d"] = 4;

        Assert.Throws<InvalidOperationException>(() => entries.MoveNext());
    }

    /// <summary>
    /// Marking the test obsolete lets it call obsolete serialisation members without a warning.
    /// </summary>
    [Fact]
    [Obsolete("The runtime has retired the only way to make a serialisation record.")]
    public void A_restored_dictionary_has_the_same_entries_in_order()
    {
        var record = new SerializationInfo(_scores.GetType(), new FormatterConverter());
        _scores.GetObjectData(record, default);

        var restored = new ObservableDictionary<string, int>(record, default);
        restored.OnDeserialization(null);

        Assert.Equal(["a", "b", "c"], restored.Keys);
        Assert.Equal([1, 2, 3], restored.Values);
    }
}
