/*
 * Checks decodable lookup tables: weighted picks, tiers, segments with requirements, and ranges.
 * The tests decode a small JSON text and query the result. Read ignores what Decode returns, so a
 * table cut short by a bad entry can still be queried.
 */
namespace Vestrel.Core.Tests;

public sealed class LookupTests : EngineTest
{
    [Fact]
    public void Picks_follow_the_weights_of_the_pairs_before_the_first_broken_one()
    {
        var rates = Read<PickRates<string>>("""[["never", 0], ["rare", 1], ["usual", 3], ["broken"], ["lost", 50]]""");
        var picks = Enumerable.Range(0, 2000).CountBy(_ => RandomObjectPicker.PickRandomClass(rates)!).ToDictionary();

        Assert.Equal(["rare", "usual"], picks.Keys.Order());
        // Weights 1 and 3 give rare a quarter of 2000, or 500, and the bounds lie about five
        // standard deviations away. The 50 of lost would swamp both if reading went on after the
        // broken pair.
        Assert.InRange(picks["rare"], 400, 600);
    }

    [Theory]
    [InlineData(-1, "none")]
    [InlineData(4, "zero")]
    [InlineData(5, "five")]
    [InlineData(99, "ten")]
    public void The_highest_tier_reached_wins_and_of_equal_tiers_the_first(int tier, string item) =>
        Assert.Equal(
            item,
            Read<TieredObjectLookup<string>>("""[[10, "ten"], [5, "five"], [0, "zero"], [5, "twin"]]""").GetItemForClosestTierFloor(tier, "none"));

    [Theory]
    [InlineData(9, "veteran")]
    [InlineData(1, "anyone")]
    public void The_first_satisfied_segment_wins(int level, string segment)
    {
        var lookup = Read<SegmentedObjectLookup<string>>("""
            [{"requirements": [{"name": "level", "operator": ">", "value": 5}], "segment": "veteran"},
             {"requirements": [], "segment": "anyone"}]
            """);
        var values = new Dictionary<string, ValueGetter> { ["level"] = _ => level };

        // An empty requirement list is met at any level, so at level 9 both segments fit and their
        // order decides.
        Assert.Equal(segment, lookup.GetFirstSatisfiedSegment(new SubscribableDataProvider(values, new HashSet<Type>()))?.Segment);
    }

    [Theory]
    [InlineData("""{"start": 3, "end": 1}""", true, 3, 1)] // no order between the ends is asked for
    [InlineData("""{"start": 3}""", false, 3, 0)]
    public void A_range_decodes_only_with_both_ends(string json, bool decoded, int start, int end)
    {
        var range = new DecodableRange<int>();
        // A failed decode still leaves the start it has read, 3, so the returned flag must be
        // checked before the range is used.
        Assert.Equal((decoded, start, end), (range.Decode(new JsonDecoder(json)), range.Start, range.End));
    }

    private static T Read<T>(string json)
        where T : IDecodable, new()
    {
        var value = new T();
        value.Decode(new JsonDecoder(json));
        return value;
    }
}
