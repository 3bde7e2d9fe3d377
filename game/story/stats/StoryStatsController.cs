/*
 * Answers questions about meter points and their maximums, and adds points to the story being
 * read. The points live in the StoryState, the maximums in the profiles, and the sources that
 * already gave points in the narrative state. The methods for the current story call those for a
 * given story and turn null into 0.
 */
namespace Vestrel.Folivar.Story;

public sealed class StoryStatsController(
    VyrnBehaviourContainer? container,
    ReadingState readingState,
    ProfilesDataAccessor profilesDataAccessor,
    NarrativeStateAccessor narrativeStateAccessor) : RegistrableVyrnBehaviour(container), IStoryStatsHandler
{
    private ProfilesContainer Profiles => profilesDataAccessor.ProfilesContainer;

    private HashSet<string> PointSources => narrativeStateAccessor.NarrativeState.MeterPointAdditionSources;

    public int? GetPointsForStory(StoryState? storyState, MeterType meterType, int meterId) => storyState?.GetMeterPoints(meterType, meterId);

    public int GetPointsForCurrentStory(MeterType meterType, int meterId) =>
        GetPointsForStory(readingState.ReadingStoryState, meterType, meterId) ?? 0;

    /// <summary>
    /// The null check must stay the first arm, since the personality arm reads storyState.StoryId.
    /// A missing profile or meter gives 0, so null means only that there is no story state.
    /// </summary>
    public int? GetMaxPointsForStory(StoryState? storyState, MeterType meterType, int meterId) => meterType switch
    {
        _ when storyState is null => null,
        MeterType.Relationship => Profiles.GetProfile<CharacterProfile>(meterId)?.MaxRelationshipPoints ?? 0,
        MeterType.Personality => Profiles.GetProfile<StoryProfile>(storyState.StoryId)?.GetPersonalityMeter(meterId)?.MaxPoints ?? 0,
        _ => 0,
    };

    public int GetMaxPointsForCurrentStory(MeterType meterType, int meterId) =>
        GetMaxPointsForStory(readingState.ReadingStoryState, meterType, meterId) ?? 0;

    public void AddPointsForCurrentStory(MeterType meterType, int meterId, int pointsToAdd)
    {
        if (readingState.ReadingStoryState is not { } story)
        {
            return;
        }

        // The points go in before the events are raised, so listeners already find the new total.
        // The maximum check reads the total back instead of adding it up, because a meter stops at
        // 0.
        story.AddMeterPoints(meterType, meterId, pointsToAdd);
        EventQueue.CallEvent(new MeterPointsAddedEvent(this, meterType, meterId, pointsToAdd));
        if (meterType == MeterType.Relationship && story.GetMeterPoints(meterType, meterId) >= GetMaxPointsForStory(story, meterType, meterId))
        {
            EventQueue.CallEvent(new RelationshipMeterMaxReachedEvent(this, meterId, story.StoryId));
        }
    }

    public void AddPointSourceForCurrentStory(string? pointSourceId)
    {
        if (pointSourceId is not null)
        {
            PointSources.Add(pointSourceId);
        }
    }

    /// <summary>
    /// Only asks and records nothing: a source counts as first until AddPointSourceForCurrentStory
    /// is called with it.
    /// </summary>
    public bool IsFirstAttributionOfPointsFromSource(string? pointSourceId) => pointSourceId is null || !PointSources.Contains(pointSourceId);
}
