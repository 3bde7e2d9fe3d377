using Vestrel.Ads;
using Vestrel.Services;
using Vestrel.ThirdParty;

namespace Vestrel.Folivar.OutsideServices;

/// <summary>Counts the rewarded videos in the outside usage log. None of the game's own analytics events go there.</summary>
internal sealed class GameFirebaseAnalyticsReporter : FirebaseAnalyticsReporter
{
    private const string AdImpression = "ad_impression";

    public GameFirebaseAnalyticsReporter(IUsageLog usageLog, IEventScheduler scheduler)
        : base(usageLog) =>
        scheduler.Subscribe<AdRewardedVideoStarted>(_ => ReportEvent(AdImpression, new MessagePackAllowedTypeDictionary()));
}

internal sealed class GameFirebaseAnalyticsProvider(IUsageLog usageLog, IEventScheduler scheduler) : VyrnBehaviour
{
    public GameFirebaseAnalyticsReporter? Reporter { get; private set; }

    protected override void OnStart() => Reporter = new GameFirebaseAnalyticsReporter(usageLog, scheduler);
}
