/*
 * Supplies the current game values that requirements are checked against. Each getter reads the
 * player, narrative or story state when it is called, so one dictionary keeps giving fresh values.
 */
namespace Vestrel.Folivar.Achievements;

/// <summary>The values that an achievement's requirements may name.</summary>
public sealed class AchievementDataProvider(
    PlayerState player, NarrativeState narrative, IStoryStatsHandler storyStats, UIParameters? uiParameters)
    : IDataProvider
{
    private const int AmountOfDifferentEmojis = PlayerConstants.EmojiCount;
    private const int MainPersonalityMeter = 0;

    /// <summary>
    /// The keys are the names that requirements use, so renaming one breaks the data that names it.
    /// "hasAllEndingsStory" yields the number of endings collected, not a yes or no, and 0 when the
    /// story has no state.
    /// </summary>
    public IReadOnlyDictionary<string, ValueGetter> GetValueGetters() => new Dictionary<string, ValueGetter>
    {
        ["hasEmojiCount"] = arguments => narrative.GetEmojiSelectionCount(arguments["emojiId"].IntValue),
        ["hasChangedLookCount"] = _ => player.TotalTimesPlayerChangedLook,
        ["hasAllEndingsStory"] = arguments => StoryOf(arguments)?.CollectedEndings.Count ?? 0,
        ["storyMeterFull"] = arguments => IsMeterFull(StoryOf(arguments)),
        ["playerTitleUnlocked"] = _ => HasTitle(),
    };

    private StoryState? StoryOf(IReadOnlyDictionary<string, Value> arguments) => narrative.GetStoryState(arguments["storyId"].IntValue);

    private bool IsMeterFull(StoryState? story) =>
        storyStats.GetPointsForStory(story, MeterType.Personality, MainPersonalityMeter)
        >= storyStats.GetMaxPointsForStory(story, MeterType.Personality, MainPersonalityMeter);

    /// <summary>
    /// The total must exceed the threshold: at 10, ten selections are not enough and eleven are.
    /// Without UI parameters the threshold is null and the comparison is false.
    /// </summary>
    private bool HasTitle() =>
        Enumerable.Range(0, AmountOfDifferentEmojis).Sum(narrative.GetEmojiSelectionCount)
            > uiParameters?.ProfileViewNotificatorEmojiThreshold;
}
