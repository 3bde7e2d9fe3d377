/*
 * Exercises an ordered dictionary, an undo history, a filter for dictionary values and a list
 * shuffle, without an engine. The tests run chains of calls and compare the end state, so a wrong
 * step shows up as a wrong order or string rather than at the call itself.
 */
namespace Vestrel.Core.Tests;

public sealed class CollectionsTests
{
    [Fact]
    public void An_ordered_dictionary_keeps_its_order_through_every_change()
    {
        var lines = new OrderedDictionary<int, string> { { 5, "e" }, { 3, "c" }, { 9, "i" } };
        lines.SetValue(3, "C");
        lines.Remove(5);
        // Key 5 was removed above, so it comes back at the end, whereas key 3 was overwritten in
        // its place.
        lines.SetValue(5, "E");
        lines.Insert(0, 7, "g");
        // Takes a position, not a key: position 2 holds key 9 once 7 stands in front.
        lines.SetItem(2, "I");

        Assert.Equal([7, 3, 9, 5], lines.Keys);
        Assert.Equal((2, "I", -1), (lines.IndexOf(9), lines.GetValue(9), lines.IndexOf(0)));

        lines.SortKeys();
        lines.RemoveAt(0);
        Assert.Equal(["E", "g", "I"], new OrderedDictionary<int, string>(lines).Values);
        Assert.Equal("g", ((IDictionary<int, string>)lines)[7]);
    }

    [Fact]
    public void An_ordered_dictionary_refuses_bad_keys_and_positions_unchanged()
    {
        var views = new OrderedDictionary<string, int> { ["a"] = 1 };

        Assert.Throws<ArgumentException>(() => views.Add("a", 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => views.Insert(2, "b", 2));
        Assert.Throws<InvalidCastException>(() => ((IDictionary)views).Add(1, 2));
        Assert.EndsWith("was outside the bounds of the dictionary: 1", Assert.Throws<ArgumentException>(() => views.RemoveAt(1)).Message);
        Assert.EndsWith("not present in the dictionary: A", Assert.Throws<ArgumentException>(() => views["A"]).Message);
        Assert.Equal([1], views.Values);
    }

    [Fact]
    public void A_new_action_drops_the_redo_tail_and_disposing_undoes_the_rest()
    {
        var ran = "";
        var history = new DisposableActionsHistory();
        history.Add(() => ran += "a");
        history.Add(() => ran += "b");
        history.Add(() => ran += "c");
        history.UndoAll();
        history.Redo();
        // Add runs nothing itself. UndoAll ran c, b, a and Redo ran a again, so b and c are the
        // redo tail that this call drops. RedoAll then finds nothing, and Dispose runs d and then
        // a.
        history.Add(() => ran += "d");
        history.RedoAll();
        history.Dispose();

        Assert.Equal("cba" + "a" + "da", ran);
        Assert.Equal(0, history.RedoableActionsCount);
    }

    [Fact]
    public void Only_values_that_say_something_are_added()
    {
        var payload = new Dictionary<string, object>();
        // Zero of either number type, an empty string, a null value and a null key are left out,
        // but false is kept.
        payload.AddValuesIfExist(("zero", 0), ("nought", 0f), ("empty", ""), ("none", null), (null, 1), ("no", false), ("half", 0.5f));

        Assert.Equal(["no", "half"], payload.Keys);
    }

    [Fact]
    public void Shuffling_can_give_every_order()
    {
        // With six equally likely orders, the chance that 300 shuffles miss one is about 1 in
        // 10^23.
        var orders = Enumerable.Range(0, 300).Select(_ =>
        {
            List<char> letters = [.. "abc"];
            letters.ShuffleList();
            return string.Concat(letters);
        });

        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Distinct().Order());
    }
}
