/*
 * Reports new levels, gained experience and collected level rewards; the rewards get a dictionary
 * of their own, which the shared helper fills with resources.
 */
using Vestrel.Folivar.UserProgressLevels;
using Keys = Vestrel.Folivar.Analytics.AnalyticsKeys;

namespace Vestrel.Folivar.Analytics;

internal sealed class UserProgressLevelAnalyticsReporter(AnalyticsController controller) : EventReporter(controller)
{
    protected override void OnStart()
    {
        // Has no parameters of its own: the level comes with the controller's defaults.
        Subscribe<UserLeveledUpEvent>(_ => Report(Keys.LevelUp));
        Subscribe<ExperienceReceivedEvent>(received =>
            Report(Keys.XPReceived, (Keys.Type, received.Placement), (Keys.Amount, received.ExperienceGained)));
        Subscribe<LevelUpRewardCollectedEvent>(OnRewardCollected);
    }

    private void OnRewardCollected(LevelUpRewardCollectedEvent collected)
    {
        var data = Data();
        AnalyticsAdditionalDataProvider.AddResourcesToMessagePack(data, collected.Rewards);
        // Number is the level the reward was for, not a count of rewards.
        data.Add(Keys.Number, collected.Level);
        Controller.ReportEvent(Keys.LevelUpRewardCollected, data);
    }
}
