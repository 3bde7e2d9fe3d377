/*
 * Opens episodes out of order in debug mode, where an episode of the story needs neither its
 * predecessors nor a key.
 */
using Vestrel.Folivar.Story;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

public sealed class StoryDebugLoadingTests() : StoryServicesTest(debug: true)
{
    [Fact]
    public void Any_episode_of_the_story_opens_free_and_no_other_does()
    {
        // An unknown id and an index past the end each bring a toast, and neither may leave a
        // story state behind.
        Reading.ReadConversationWithId(StoryId, 999);
        Reading.LoadConversationWithIndex(StoryId, 3);
        Assert.Equal(2, Raised<ShowToastEvent>().Count);
        Assert.Null(Shared.Narrative.NarrativeState.GetStoryState(StoryId));

        Reading.ReadConversationWithId(StoryId, 103);
        Step();
        Assert.Equal((103, 10), (Shared.Reading.ReadingConversationId, Keys));
        // Jumping to 103 marks the two episodes before it as read, but not 103 itself.
        Assert.Equal([true, true, false], new[] { 101, 102, 103 }.Select(State.WasConversationRead));

        Leave(completed: true);
        Reading.ResetCurrentConversation(StoryId);
        Assert.Equal(StoryProgressState.ReplayStory, Reading.GetNextConversationData(StoryId).StoryProgressState);
    }
}
