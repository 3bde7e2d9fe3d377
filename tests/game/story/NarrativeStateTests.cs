/*
 * Checks that the reading state survives a save and keeps its rules once loaded. Load decodes a
 * JSON text into a fresh state, and the tests encode it again or query the story being read. All
 * of them start from one saved text, which has a value in each part they need.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class NarrativeStateTests : EngineTest
{
    /// <summary>
    /// Compared as text after its line breaks are removed, so the order of keys, the spacing and
    /// the empty objects matter. A new saved field has to be added here at the place where the
    /// encoder writes it.
    /// </summary>
    private const string Saved = """
        {"storyStates":{"12":{"storyId":12,"snapshot":{"conversationIndex":1,
        "conversations":{"102":{"conversationId":102,"currentInstructionId":5,"completedInstructionIds":[1,2],"notes":{"a":"1"}}},
        "completedConversationIds":[101],"notes":{"b":"2"},"name":"Ann","gender":"Female",
        "characterLooks":{"0":{"Story":{"items":{"Hair":1},"colors":{}},"Moment":{"items":{"Hair":2},"colors":{}}}},
        "meterPoints":{"Relationship":{"7":3}},"ending":1,"checkpointConversationIndex":0},
        "previouslyReadConversationIds":[101],"collectedEndings":[4],"decisionPoint":1,"endingsCount":2,"latestCollectedEndingId":4}},
        "startingStoryGenre":"Mystery","selectedChoiceIds":["x"],"emojiSelectionCount":{"3":2},"shownHints":[8],"readingOrder":[12],
        "readingStoryId":12,"readingChapterId":102,"collectedBonusSceneIds":[14],"completedStoryIds":[11],"notes":{"c":"3"},
        "seenComingSoonIds":[13],"meterPointAdditionSources":["x"]}
        """;

    [Fact]
    public void A_save_is_written_back_as_it_was_read() =>
        Assert.Equal(Saved.ReplaceLineEndings(""), JsonEncoder.ToJsonString(Load(Saved)));

    [Fact]
    public void A_development_story_does_not_outlive_its_run()
    {
        // The replacement reaches the story's key, its id, the reading order and the story being
        // read, so each of these must be free of 9999 after loading.
        var narrative = Load(Saved.Replace("12", "9999"));

        narrative.GetReadingStoryAndConversation(out var storyId, out _);
        Assert.Null(storyId);
        Assert.Null(narrative.GetStoryState(9999));
        Assert.Empty(narrative.ReadingOrder);
    }

    [Fact]
    public void A_moment_covers_the_story_look_and_a_meter_stops_at_zero()
    {
        var story = Load(Saved).GetReadingStoryState();
        // The playable character has Hair 1 in the story look and Hair 2 in the moment look; the
        // moment wins until it is removed.
        Assert.Equal(2, story.GetPlayableCharacterLook()?.GetItem("Hair"));

        story.RemoveCharacterLook(0, CharacterLookDomain.Moment);
        // The meter holds 3, and taking 5 away gives 0, not -2.
        story.AddMeterPoints(MeterType.Relationship, 7, -5);

        Assert.Equal((1, 0), (story.GetPlayableCharacterLook()?.GetItem("Hair"), story.GetMeterPoints(MeterType.Relationship, 7)));
    }

    private static NarrativeState Load(string text)
    {
        var narrative = new NarrativeState();
        narrative.Decode(new JsonDecoder(text));
        return narrative;
    }
}
