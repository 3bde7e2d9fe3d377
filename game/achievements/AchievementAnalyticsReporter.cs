/*
 * Turns the achievement events into analytics reports. A completed tier is reported with its
 * reward and, when known, the story being read; a collected tier is reported by id and number, and
 * a currency reward also raises a separate currency event. Both paths start from the same id and
 * tier data.
 */
namespace Vestrel.Folivar.Achievements;

internal sealed class AchievementAnalyticsReporter(VyrnBehaviourContainer gameSystems, NarrativeStateAccessor narrativeStateAccessor)
    : AnalyticsReporter(gameSystems)
{
    private const string CurrencyReceivedType = "AchievementReward";

    protected override void SubscribeToAnalyticsEvents()
    {
        Subscribe<AchievementTierCompletedEvent>(
            completed => ReportCompleted(completed.AchievementProfile, completed.HighestTierIndexUnlocked));
        Subscribe<AchievementTierCollectedEvent>(collected => ReportCollected(collected.AchievementProfile, collected.CollectedTierIndex));
    }

    /// <summary>
    /// Builds a new dictionary on each call, so a caller can add its own keys without changing
    /// another report.
    /// </summary>
    private static MessagePackAllowedTypeDictionary TierData(AchievementProfile profile, int tier)
    {
        var data = new MessagePackAllowedTypeDictionary();
        data.Add(AnalyticsKeys.Id, $"{profile.ProfileId}");
        data.Add(AnalyticsKeys.Number, tier);
        return data;
    }

    /// <summary>
    /// For a closet item the amount carries the item's id and not a quantity: item 42 gives
    /// ("Item", 42). Other types that are not currency give 0, and the completion is still
    /// reported.
    /// </summary>
    private static (string Category, int Amount) Describe(ResourceItem reward) => reward.Type switch
    {
        ResourceTypes.ClosetItem => ("Item", reward.Id),
        ResourceTypes.Currency => (reward.Value, reward.Amount),
        _ => ("", 0),
    };

    /// <summary>
    /// The tier is the highest one unlocked, so a jump from tier 0 to tier 2 gives one report with
    /// number 2.
    /// </summary>
    private void ReportCompleted(AchievementProfile profile, int tier)
    {
        var data = TierData(profile, tier);
        var (category, amount) = Describe(profile.Tiers[tier].Reward);
        data.Add(AnalyticsKeys.Type, profile.Tiers.Count == 1 ? "SingleTier" : "MultiTier");
        data.Add(AnalyticsKeys.Category, category);
        data.Add(AnalyticsKeys.Amount, amount);
        data.Add(AnalyticsKeys.Name, profile.Name);

        narrativeStateAccessor.NarrativeState.GetReadingStoryAndConversation(out var storyId, out var conversationId);
        // The two ids are added only together; with either missing, the report goes out without
        // both.
        if (storyId is { } story && conversationId is { } episode)
        {
            data.Add(AnalyticsKeys.StoryId, story);
            data.Add(AnalyticsKeys.EpisodeId, episode);
        }

        AnalyticsController.ReportEvent(AnalyticsKeys.AchievementCompleted, data);
    }

    private void ReportCollected(AchievementProfile profile, int tier)
    {
        // The currency event is raised only when the reward is currency and For returns an event.
        // The collection itself is reported in either case.
        if (profile.Tiers[tier].Reward is { Type: ResourceTypes.Currency } reward
            && CurrencyReceivedEvent.For(this, reward, CurrencyReceivedType, TierData(profile, tier)) is { } received)
        {
            CallEvent(received);
        }

        AnalyticsController.ReportEvent(AnalyticsKeys.AchievementCollected, TierData(profile, tier));
    }
}
