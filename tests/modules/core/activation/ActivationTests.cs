/*
 * Checks how text filters are compared with the properties of an event, and how a task objective
 * uses such a filter to decide whether, and by how much, an event counts. The cases share one
 * event with fixed values, so each expectation can be worked out from its properties. Cases with
 * an unknown name end in ExpectError, which takes up the error that was logged.
 */
namespace Vestrel.Core.Tests;

public sealed class ActivationTests : EngineTest
{
    private static readonly Harvested Harvest = new();

    [Theory]
    [InlineData("Count", "3", true)]
    [InlineData("Count", "three", false)]
    [InlineData("Share", "0.5", true)]
    [InlineData("Day", "Monday", true)]
    [InlineData("Day", "monday", false)]
    [InlineData("Access", "Read, Delete", true)]
    [InlineData("Access", "Read, Write", false)]
    public void A_filter_is_read_as_its_property_on_any_device(string key, string value, bool matches)
    {
        var culture = CultureInfo.CurrentCulture;
        // With a comma for decimals and a dot for groups, "0.5" matches 0.5f only if the filter
        // ignores the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            Assert.Equal(matches, new ActivationEvent(nameof(Harvested), [new(key, value)]).Matches(Harvest));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_filter_on_a_property_that_does_not_exist_is_an_error_and_no_match()
    {
        Assert.False(ActivationEventFilterChecker.DoesEventDataMatchFilter(Harvest, new("Weight", "1")));
        ExpectError("Weight");
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData(""" "amountKey": "Count", """, 3)]
    [InlineData(""" "amountKey": "Day", """, 1)]
    [InlineData(""" "eventFilterKey": "Day", "eventFilterValue": "Monday", """, 1)]
    [InlineData(""" "eventFilterKey": "Day", "eventFilterValue": "Friday", """, 0)]
    public void An_objective_counts_the_events_that_pass_its_filter(string keys, int count)
    {
        var objective = new TaskObjective();
        // The spliced keys end in a comma, so the text stays valid JSON with or without them.
        Assert.True(objective.Decode(new JsonDecoder($$"""{ {{keys}} "trackingEvent": "Harvested", "description": "Reap" }""")));
        // The amount is taken only after the filter passes: "Count" gives 3, while "Day" is no
        // number and gives 1.
        Assert.Equal(
            count,
            TaskObjectiveHelper.CheckEventFilter(Harvest, objective) ? TaskObjectiveHelper.ExtractUpdateAmount(Harvest, objective) : 0);
    }

    [Theory]
    [InlineData(""" "trackingEvent": "Nothing" """, "Tracking Event Nothing not found!")]
    [InlineData(""" "trackingEvent": "SetTouchEnabledEvent", "amountKey": "X" """, "Amount property X not found on SetTouchEnabledEvent")]
    public void An_objective_with_an_unknown_name_is_invalid(string keys, string error)
    {
        var objective = new TaskObjective();
        objective.Decode(new JsonDecoder($"{{{keys}}}"));
        Assert.False(TaskObjectiveHelper.CheckTaskObjectiveValid(objective));
        ExpectError(error);
    }

    private sealed class Harvested() : EventData(null)
    {
        public int Count => 3;

        public float Share => 0.5f;

        public DayOfWeek Day => DayOfWeek.Monday;

        /// <summary>
        /// The extra Inheritable flag shows that "Read, Delete" need only be contained in the
        /// value, not equal to it.
        /// </summary>
        public FileShare Access => FileShare.Read | FileShare.Delete | FileShare.Inheritable;
    }
}
