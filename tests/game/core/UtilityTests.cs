/*
 * Checks small helpers whose results must not vary: hashing, number texts, values read from JSON
 * and the order of overlapping operations.
 */
using Vestrel.Folivar.Core;

namespace Vestrel.Folivar.Tests;

public sealed class UtilityTests : EngineTest
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 18652613)]
    [InlineData("abc", 440920331)]
    public void The_stable_hash_never_changes(string? text, int hash) => Assert.Equal(hash, text.StableHash());

    [Fact]
    public void Analytics_texts_are_the_same_in_every_culture()
    {
        // German writes a decimal comma, so a text that followed the current culture would read
        // 0,12.
        using var culture = new CultureScope("de-DE");
        var opacities = new Dictionary<string, double> { ["a"] = 0.125, ["b"] = 0.375 };

        // Changes the dictionary in place. Both values lie exactly halfway and go to the even
        // digit: 0.125 to 0.12 and 0.375 to 0.38.
        opacities.RoundDictionaryValues(2);

        Assert.Equal("{a: 0.12,b: 0.38}", opacities.DictToString());
        Assert.Equal("[0.12,0.38]", opacities.Values.ToList().ListToString());
    }

    [Theory]
    [InlineData("""{"value":7,"name":"unknown"}""", 7)]
    [InlineData("""{"name":"argumentCount","arguments":{"a":1,"b":null}}""", 1)]
    [InlineData("""{"value":null,"name":"argumentCount"}""", 0)]
    public void A_named_value_is_written_out_or_looked_up(string json, int expected)
    {
        var getters = new Dictionary<string, ValueGetter> { ["argumentCount"] = arguments => arguments.Count };
        var named = new NamedValue();

        Assert.True(named.Decode(new JsonDecoder(json)));
        // A written value wins even over an unknown name, and a null one counts as missing. Of the
        // two arguments only the one that is not null is counted, giving 1.
        Assert.Equal(expected, named.GetValue(new SubscribableDataProvider(getters, new HashSet<Type>())).IntValue);
    }

    [Fact]
    public void Of_overlapping_operations_the_running_one_ends_first_and_only_the_newest_follows()
    {
        var handler = new ConcurrentOperationHandler();
        List<string> steps = [];

        // The second call is replaced by the third while the first still runs, so it does not
        // begin. The first one's cancellation does not reach the caller.
        Await(Task.WhenAll(Refresh("first"), Refresh("second"), Refresh("third")));
        Assert.Equal(["first began", "first gave way", "third began", "third ended"], steps);

        // Other exceptions do reach the caller, and the handler must still run the next operation
        // afterwards.
        Assert.Throws<InvalidDataException>(() => Await(handler.ExecuteAsync(_ => throw new InvalidDataException())));
        Await(Refresh("after a failure"));

        Task Refresh(string name) => handler.ExecuteAsync(async token =>
        {
            steps.Add(name + " began");
            await Wait.Seconds(1);
            steps.Add(name + (token.IsCancellationRequested ? " gave way" : " ended"));
            token.ThrowIfCancellationRequested();
        });
    }
}
