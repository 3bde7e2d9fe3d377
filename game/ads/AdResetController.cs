using Vestrel.Ads;
using Vestrel.Folivar.Session;

namespace Vestrel.Folivar.Ads;

/// <summary>Starts each day's ad counts afresh, before the screens that show them hear of the new day.</summary>
internal sealed class AdResetController(AdStateAccessor adStateAccessor, InterstitialStateAccessor interstitialStateAccessor)
    : EventScheduler
{
    protected override void OnWake()
    {
        base.OnWake();
        Subscribe(new EventSubscription<NewDayStartedEvent>(OnNewDay, priority: -1));
    }

    private void OnNewDay(NewDayStartedEvent newDay)
    {
        adStateAccessor.State.ResetWatchCounters();
        interstitialStateAccessor.State.Reset();
    }
}
