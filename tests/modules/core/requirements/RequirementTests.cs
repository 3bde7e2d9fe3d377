/*
 * Checks how requirements are read from JSON, compared with a player's values and watched for
 * change. A requirement is decoded, then the checker looks its name up in the Player provider and
 * compares the value found with the target. The observer takes the same provider, and the events
 * raised through EventQueue make it look again. The level field is the state the tests change, and
 * the provider reads it through a closure.
 */
namespace Vestrel.Core.Tests;

public sealed class RequirementTests : EngineTest
{
    private int _level = 5;

    /// <summary>
    /// Each access builds a new provider, but the getters read the field when called, so an
    /// observer holding an older provider still sees the present level. The event set names
    /// LevelledUp and its base EventData, so one LevelledUp matches both.
    /// </summary>
    private SubscribableDataProvider Player => new(
        new Dictionary<string, ValueGetter>
        {
            ["level"] = _ => _level,
            ["ratio"] = _ => 0.1f,
            ["payer"] = _ => true,
            ["name"] = _ => "5",
            ["endings"] = arguments => arguments["storyId"].IntValue * 2,
        },
        new HashSet<Type> { typeof(LevelledUp), typeof(EventData) });

    /// <summary>
    /// The value found decides how targets are compared: for level, 5.9 becomes 5 and matches,
    /// while for name the text "5" sorts after "10", so "&lt;" fails. A name without a getter fails
    /// even with "!=". With no targets at all, "all" holds and "any" does not.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"level","value":5}""", true)]
    [InlineData("""{"name":"level","value":5.9}""", true)]                            // the target takes the value's kind
    [InlineData("""{"name":"level","operator":"<","value":"10"}""", true)]
    [InlineData("""{"name":"name","operator":"<","value":10}""", false)]              // texts, not numbers
    [InlineData("""{"name":"name","value":5}""", true)]
    [InlineData("""{"name":"ratio","value":0.1}""", true)]
    [InlineData("""{"name":"payer","value":"TRUE"}""", true)]
    [InlineData("""{"name":"payer","operator":">","value":false}""", true)]
    [InlineData("""{"name":"level","operator":"~","value":5}""", true)]               // an unknown operator is "="
    [InlineData("""{"name":"absent","operator":"!=","value":1}""", false)]
    [InlineData("""{"name":"level","values":[1,5],"quantifier":"any"}""", true)]
    [InlineData("""{"name":"level","values":[1,5],"quantifier":"all"}""", false)]
    [InlineData("""{"name":"level","values":[1,5],"quantifier":"none"}""", false)]
    [InlineData("""{"name":"level","values":[5],"quantifier":"none"}""", true)]       // one target is a plain comparison
    [InlineData("""{"name":"level","values":[],"quantifier":"all"}""", true)]
    [InlineData("""{"name":"level","value":null,"values":[],"quantifier":"any"}""", false)]
    [InlineData("""{"name":"endings","value":6,"functionArgs":{"storyId":3}}""", true)]
    public void A_requirement_holds_by_the_kind_of_the_value(string json, bool holds)
    {
        var requirement = new Requirement();

        Assert.True(requirement.Decode(new JsonDecoder(json)));
        Assert.Equal(holds, RequirementChecker.AreRequirementsMet([requirement], Player));
    }

    /// <summary>
    /// A null in the second column means that Decode returned false: the name is missing, there is
    /// no target, or several targets lack a quantifier in its exact lower case. Otherwise the keys
    /// come back in a fixed order, with "=" written out when no operator was given.
    /// </summary>
    [Theory]
    [InlineData("""{"value":1}""", null)]
    [InlineData("""{"name":"a"}""", null)]
    [InlineData("""{"name":"a","values":[1,2]}""", null)]
    [InlineData("""{"name":"a","values":[1,2],"quantifier":"ALL"}""", null)]
    [InlineData("""{"value":1,"name":"a"}""", """{"name":"a","operator":"=","value":1}""")]
    [InlineData(
        """{"functionArgs":{"k":true},"quantifier":"none","values":[1,"b"],"operator":">=","name":"a"}""",
        """{"name":"a","operator":">=","values":[1,"b"],"quantifier":"none","functionArgs":{"k":true}}""")]
    public void A_requirement_is_refused_or_written_back_in_its_usual_form(string json, string? written)
    {
        var requirement = new Requirement();

        Assert.Equal(written, requirement.Decode(new JsonDecoder(json)) ? JsonEncoder.ToJsonString(requirement) : null);
    }

    [Fact]
    public void An_observer_calls_back_once_even_when_an_event_matches_two_subscriptions()
    {
        var calls = 0;
        var observer = new RequirementObserver(Spawn(new EventScheduler()), [new("level", Requirement.Operator.GreaterThan, 6)], Player);
        observer.ExecuteWhenSatisfied(() => calls++);

        // The elements are evaluated from left to right. Level 6 is not above 6, level 7 makes the
        // one call, and level 8 adds none because the observer is finished.
        int[] callsAfterEachLevel = [LevelUp(), LevelUp(), LevelUp()];

        Assert.Equal([0, 1, 1], callsAfterEachLevel);

        int LevelUp()
        {
            _level++;
            EventQueue.CallEventSync(new LevelledUp());
            return calls;
        }
    }

    private sealed class LevelledUp() : EventData(null);
}
