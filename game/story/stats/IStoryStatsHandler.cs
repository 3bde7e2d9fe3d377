namespace Vestrel.Folivar.Story;

/// <summary>Reads and adds meter points. Without a story state the answer is null; with no story being read it is 0.</summary>
public interface IStoryStatsHandler
{
    int? GetPointsForStory(StoryState? storyState, MeterType meterType, int meterId);

    int GetPointsForCurrentStory(MeterType meterType, int meterId);

    int? GetMaxPointsForStory(StoryState? storyState, MeterType meterType, int meterId);

    int GetMaxPointsForCurrentStory(MeterType meterType, int meterId);

    void AddPointsForCurrentStory(MeterType meterType, int meterId, int pointsToAdd);

    void AddPointSourceForCurrentStory(string? pointSourceId);

    /// <summary>Points without a source always count as a first attribution.</summary>
    bool IsFirstAttributionOfPointsFromSource(string? pointSourceId);
}
