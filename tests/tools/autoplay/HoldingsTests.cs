/*
 * Checks how two saves are compared for what the player owns. Each case edits one fragment of a
 * sample save and gives the text before and after to Holdings.FirstDifference. The answer is null
 * where the change does not count, or else one line with the path of the value, what it was and
 * what it became. The remaining tests cover the order of members and the length of that line. No
 * engine is booted, since the comparison takes plain strings.
 */
namespace Vestrel.Autoplay.Tests;

public sealed class HoldingsTests
{
    // A save as the game writes one, cut down to the members that the cases below touch.
    private const string Saved = """
        {"save":{
          "PlayerStateAccessor":{"sessionState":{"sessionNumber":1,"analyticsEventsSentCount":21},"playerName":"Wren"},
          "ResourceStateAccessor":{"currencies":{"Gems":{"amount":125}},"pendingResources":{"pendingResources":{"0":{"type":"currency","value":"Gems","amount":5}}}},
          "ActiveQuestsStateAccessor":{"activeQuests":[{"questId":7,"currentCount":0,"completed":false,"resourceItems":[]}],"challengePoints":0},
          "TutorialStateAccessor":{"completedTutorials":[]},
          "NarrativeStateAccessor":{"storyStates":{"1":{"snapshot":{"conversations":{"101":{"currentInstructionId":1010008,"completedInstructionIds":[1010002]}}}}},"selectedChoiceIds":[]},
          "PlayerStateAccessor2":{"playerSettings":{"doubleSettings":{"Music":0.75}}}},
         "preferences":{"SessionNumber":"int:1"}}
        """;

    /// <summary>
    /// Each row holds the fragment to find, its replacement, whether the reader may be reading on,
    /// and the expected line. A path joins members with dots and puts array positions in brackets,
    /// and "nothing" stands for the side that lacks the value. Strings keep their quotes, so a
    /// number 0 that turns into the text "0" is still a difference. Reading on excuses the moved
    /// instruction ids but not a new choice: the last row passes true and still expects
    /// selectedChoiceIds[0] to be reported.
    /// </summary>
    [Theory]
    // What only counts reports or what was shown.
    [InlineData("\"analyticsEventsSentCount\":21", "\"analyticsEventsSentCount\":40", false, null)]
    [InlineData("\"completedTutorials\":[]", "\"completedTutorials\":[\"ThinkFast\"]", false, null)]
    // A quest that a visit completed waits for its Collect; what it pays is counted once collected.
    [InlineData("\"currentCount\":0,\"completed\":false,\"resourceItems\":[]", "\"currentCount\":1,\"completed\":true,\"resourceItems\":[{\"type\":\"currency\"}]", false, null)]
    // A gift that a screen put aside as it showed is owed from then on; one that goes without being taken in is lost.
    [InlineData("\"pendingResources\":{\"0\"", "\"pendingResources\":{\"1\":{\"type\":\"cardPack\"},\"0\"", false, null)]
    [InlineData("{\"0\":{\"type\":\"currency\",\"value\":\"Gems\",\"amount\":5}}", "{}", false,
        "save.ResourceStateAccessor.pendingResources.pendingResources.0: {\"type\":\"currency\",\"value\":\"Gems\",\"amount\":5} became nothing")]
    [InlineData("\"amount\":5}", "\"amount\":10}", false, "save.ResourceStateAccessor.pendingResources.pendingResources.0.amount: 5 became 10")]
    // What the player has.
    [InlineData("{\"amount\":125}", "{\"amount\":115}", false, "save.ResourceStateAccessor.currencies.Gems.amount: 125 became 115")]
    [InlineData("\"selectedChoiceIds\":[]", "\"selectedChoiceIds\":[\"101_bite_1\"]", false, "save.NarrativeStateAccessor.selectedChoiceIds[0]: nothing became \"101_bite_1\"")]
    [InlineData("\"playerName\":\"Wren\"", "\"playerName\":\"\"", false, "save.PlayerStateAccessor.playerName: \"Wren\" became \"\"")]
    [InlineData("\"Music\":0.75", "\"Music\":0", false, "save.PlayerStateAccessor2.playerSettings.doubleSettings.Music: 0.75 became 0")]
    [InlineData("\"challengePoints\":0", "\"challengePoints\":\"0\"", false, "save.ActiveQuestsStateAccessor.challengePoints: 0 became \"0\"")]
    [InlineData("{\"SessionNumber\":\"int:1\"}", "{\"SessionNumber\":\"int:1\",\"GoogleUserId\":\"text:7\"}", false, "preferences.GoogleUserId: nothing became \"text:7\"")]
    [InlineData("\"activeQuests\":[{\"questId\":7,\"currentCount\":0,\"completed\":false,\"resourceItems\":[]}]", "\"activeQuests\":[]", false,
        "save.ActiveQuestsStateAccessor.activeQuests[0]: {\"questId\":7,\"currentCount\":0,\"completed\":false,\"resourceItems\":[]} became nothing")]
    // Where the episode stands moves only as a reader reads on, where the step allows it.
    [InlineData("\"currentInstructionId\":1010008", "\"currentInstructionId\":1010010", false,
        "save.NarrativeStateAccessor.storyStates.1.snapshot.conversations.101.currentInstructionId: 1010008 became 1010010")]
    [InlineData("\"currentInstructionId\":1010008,\"completedInstructionIds\":[1010002]", "\"currentInstructionId\":1010010,\"completedInstructionIds\":[1010002,1010008]", true, null)]
    [InlineData("\"selectedChoiceIds\":[]", "\"selectedChoiceIds\":[\"101_bite_1\"]", true, "save.NarrativeStateAccessor.selectedChoiceIds[0]: nothing became \"101_bite_1\"")]
    public void The_first_difference_is_in_what_the_player_has(string before, string after, bool readingOn, string? difference)
    {
        // Replace returns the text unchanged when it finds nothing, so a mistyped fragment would
        // make a row that expects null pass without testing anything. This check rules that out.
        Assert.Contains(before, Saved);
        // Replace changes every occurrence, so a fragment must be long enough to be found once.
        // That is why the gift's amount is matched as "amount":5} with its closing brace.
        Assert.Equal(difference, Holdings.FirstDifference(Saved, Saved.Replace(before, after), readingOn));
    }

    /// <summary>
    /// Members are swapped at both levels, the outer a and b and the inner x and y, while the array
    /// keeps its order. A comparison of the raw texts would fail here.
    /// </summary>
    [Fact]
    public void The_same_holdings_in_another_order_of_members_are_the_same() =>
        Assert.Null(Holdings.FirstDifference("""{"a":{"x":1,"y":[1,2]},"b":true}""", """{"b":true,"a":{"y":[1,2],"x":1}}"""));

    [Fact]
    public void A_long_value_is_cut_short_in_the_difference()
    {
        // The new value has 300 characters, so a line under 200 proves the cut, and the expected
        // start proves that the path and the old value survive it. The line is also passed as the
        // assertion's message, to be seen on failure.
        var difference = Holdings.FirstDifference("""{"a":""}""", $$"""{"a":"{{new string('x', 300)}}"}""");
        Assert.True(difference is { Length: < 200 } && difference.StartsWith("a: \"\" became \"xxx", StringComparison.Ordinal), difference);
    }
}
