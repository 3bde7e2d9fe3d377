/*
 * Turns story and reading events into analytics events. The start and the end of a reading need
 * the story's profile: it decides between the bonus scene and the episode names and gives the
 * conversation ID, and without it nothing is reported. The other events bring what they need and
 * are mapped in OnStart. Bonus scenes send a short set of keys, episodes a longer one.
 */
using Keys = Vestrel.Folivar.Analytics.AnalyticsKeys;

namespace Vestrel.Folivar.Analytics;

/// <summary>Reports the starts and ends of stories, episodes and bonus scenes.</summary>
internal sealed class StoryAnalyticsReporter(AnalyticsController controller, ProfilesDataAccessor profilesDataAccessor)
    : EventReporter(controller)
{
    // The end of a reading is reported with the state as it was, before anyone reacts to it.
    private const int BeforeOtherHandlers = -1;

    protected override void OnStart()
    {
        Subscribe<ProgressSkippedEvent>(skipped =>
            Report(Keys.SkipDialogues, (Keys.StoryId, skipped.StoryId), (Keys.InstructionIdStart, skipped.InstructionId)));
        Subscribe<EpisodeStartedEvent>(OnEpisodeStarted);
        Subscribe<StoryResetEvent>(reset => Report(Keys.StoryRestarted, (Keys.StoryId, reset.StoryId), (Keys.Placement, reset.Placement)));
        Subscribe<StoryStartedEvent>(started =>
            Report(Keys.StoryStarted, (Keys.StoryId, started.StoryId), (Keys.Number, started.StoryNumber)));
        Subscribe<StoryCompletedEvent>(completed => Report(
            Keys.StoryCompleted,
            (Keys.StoryId, completed.StoryId),
            (Keys.Type, completed.IsEarlyEnding ? "EarlyEnding" : "Regular"),
            (Keys.Number, completed.EndingsCount)));
        // The subscription is built by hand because this handler is the one that passes an order.
        Subscribe(new EventSubscription<ReadingEndedEvent>(OnReadingEnded, BeforeOtherHandlers));
        Subscribe<NotifyMeEvent>(asked => Report(
            Keys.NotifyMe,
            (Keys.StoryId, asked.StoryId),
            (Keys.EpisodeId, asked.EpisodeId),
            (Keys.Category, asked.IsComingSoon ? "NewStory" : "NextEpisode"),
            (Keys.Placement, asked.Placement)));
        // One event with a flag becomes two analytics names, for adding and for removing.
        Subscribe<MyBooksUpdated>(updated =>
            Report(updated.StoryAdded ? Keys.StoryAddedToMyBooks : Keys.StoryRemovedFromMyBooks, (Keys.StoryId, updated.StoryId)));
    }

    private static (string, object?) ReadingType(bool isFirstReading) => (Keys.Type, isFirstReading ? "FirstRead" : "Replay");

    /// <summary>
    /// Gives one element or none, so that spreading it adds the key only when there is an ID. An ID
    /// of 0 is still sent.
    /// </summary>
    private static (string, object?)[] Instruction(int? instructionId) => instructionId is { } id ? [(Keys.InstructionId, id)] : [];

    /// <summary>
    /// Episode numbers count from 1 and the index asked for from 0: episode 3 asks for index 2.
    /// </summary>
    private static (string, object?) EpisodeId(StoryProfile story, int episodeNumber) =>
        (Keys.EpisodeId, story.GetConversationId(episodeNumber - 1));

    /// <summary>
    /// Null when there is no such profile; both callers then return without a report.
    /// </summary>
    private StoryProfile? Story(int storyId) => profilesDataAccessor.ProfilesContainer.GetProfile<StoryProfile>(storyId);

    private void OnEpisodeStarted(EpisodeStartedEvent started)
    {
        if (Story(started.StoryId) is not { } story)
        {
            return;
        }

        // An instruction ID, even 0, means that the reading goes on from a point inside the
        // episode, which selects the Continued names.
        var isResumed = started.InstructionId is not null;
        if (story.IsBonusScene)
        {
            var eventName = isResumed ? Keys.BonusSceneContinued : Keys.BonusSceneStarted;
            ReportBonusScene(eventName, story, started.EpisodeNumber, started.FirstReading);
            return;
        }

        // The name and the last key depend on the same value, so a continued episode has an
        // instruction ID and a started one has none.
        Report(isResumed ? Keys.EpisodeContinued : Keys.EpisodeStarted,
        [
            (Keys.Category, story.Tag.ToString()),
            EpisodeId(story, started.EpisodeNumber),
            (Keys.StoryId, started.StoryId),
            (Keys.Number, started.EpisodeNumber),
            ReadingType(started.FirstReading),
            (Keys.Placement, started.Placement),
            .. Instruction(started.InstructionId),
        ]);
    }

    private void OnReadingEnded(ReadingEndedEvent ended)
    {
        if (Story(ended.StoryId) is not { } story)
        {
            return;
        }

        // Here the flag alone decides between completed and dropped. An instruction ID does not
        // change the name; it is only sent along with an episode when present.
        var isCompleted = ended.IsEpisodeCompleted;
        if (story.IsBonusScene)
        {
            var eventName = isCompleted ? Keys.BonusSceneCompleted : Keys.BonusSceneDropped;
            ReportBonusScene(eventName, story, ended.EpisodeNumber, ended.FirstReading);
            return;
        }

        Report(isCompleted ? Keys.EpisodeCompleted : Keys.EpisodeDropped,
        [
            (Keys.StoryId, ended.StoryId),
            EpisodeId(story, ended.EpisodeNumber),
            (Keys.Number, ended.EpisodeNumber),
            ReadingType(ended.FirstReading),
            (Keys.Category, story.Tag.ToString()),
            .. Instruction(ended.InstructionId),
        ]);
    }

    /// <summary>
    /// Serves the four bonus scene events. Number, category, placement and instruction ID are left
    /// out, so a continued scene differs from a started one only by its event name.
    /// </summary>
    private void ReportBonusScene(string eventName, StoryProfile story, int episodeNumber, bool isFirstReading) =>
        Report(eventName, (Keys.StoryId, story.ProfileId), EpisodeId(story, episodeNumber), ReadingType(isFirstReading));
}
