/*
 * Reports finished daily quests and challenge milestones to analytics, each as an event with a
 * single key and value.
 */
namespace Vestrel.Folivar.Quests;

internal sealed class QuestAnalyticsReporter(VyrnBehaviourContainer gameSystems) : AnalyticsReporter(gameSystems)
{
    protected override void SubscribeToAnalyticsEvents()
    {
        Subscribe<QuestCompletedEvent>(quest => Report(AnalyticsKeys.DailyQuestCompleted, AnalyticsKeys.Id, $"{quest.State.QuestId}"));
        // Tiers count from zero in the event and from one in the report: tier 0 is sent as "Tier
        // 1".
        Subscribe<ChallengeMilestoneCompletedEvent>(milestone =>
            Report(AnalyticsKeys.WeeklyChallengeCompleted, AnalyticsKeys.Category, $"Tier {milestone.Tier + 1}"));
    }

    private void Report(string eventName, string key, string value)
    {
        var data = new MessagePackAllowedTypeDictionary();
        data.Add(key, value);
        AnalyticsController.ReportEvent(eventName, data);
    }
}
