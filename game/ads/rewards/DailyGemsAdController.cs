/*
 * Runs the daily gems panel: it builds the reward handler on start, shows the video on a click and
 * plays the collection when the reward arrives. The controller is itself the scheduler the handler
 * listens on, so the handler's events come back to it. UpdateButton redraws the button and the
 * count from the handler whenever either may have changed.
 */
using Vestrel.Ads;
using Vestrel.Folivar.Rewards;
using Vestrel.Folivar.Session;

namespace Vestrel.Folivar.Ads;

/// <summary>The Gifts tab's offer of gems for a video, a few times a day.</summary>
public sealed class DailyGemsAdController(
    VyrnBehaviourContainer gameSystems,
    VyrnBehaviourContainer ui,
    VyrnBehaviourContainer resources,
    ProfilesDataAccessor profilesDataAccessor,
    PlateButton button,
    GraphicGroup buttonGroup,
    SingleRewardWithAmountView rewardView,
    LocalizedText adsLeftLabel) : EventScheduler
{
    private const float CollectSeconds = 0.5f;
    private const float UnavailableAlpha = 0.5f;

    /// <summary>
    /// Null until OnStart, so methods that can run earlier have to allow for that.
    /// </summary>
    private AdRewardDailyCurrencyHandler? _handler;

    public string AdsLeftText { get; init; } = "{currentValue} of {maxValue} watched today";

    public void WatchAdClicked() => _handler?.ShowAd();

    protected override void OnStart()
    {
        _handler = new AdRewardDailyCurrencyHandler(
            gameSystems.Require<AdController>(),
            this,
            RewardedVideoPlacements.DailyGems,
            profilesDataAccessor.ParametersContainer.GetParameters<AdsParameters>()!.RewardedAdGemsAmount,
            resources.Require<ResourceController>().PendingRewardHandler,
            CurrencyType.Gems);
        // Without a cap there is nothing to offer, so the panel is hidden and the controller's own
        // subscriptions below are skipped.
        if (_handler.GetAdCap() <= 0)
        {
            SceneObject.SetActive(false);
            return;
        }

        UpdateButton();
        // Shows the handler's own item, so the amount on display is the one that is granted.
        rewardView.Init(_handler.ResourceItem).Forget();
        Subscribe<AdRewardDailyGemsAppliedEvent>(Collect);
        Subscribe<AdRewardedVideoAvailabilityChanged>(_ => UpdateButton());
        // The new day changes the watched count. AdResetController subscribes to the same event
        // with priority -1 so that its reset comes before this redraw.
        Subscribe<NewDayStartedEvent>(_ => UpdateButton());
    }

    // Midnight may have passed while another tab was open.
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateButton();
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        // Only on resuming, since the day or the ad's availability may have changed while the game
        // was paused.
        if (!paused)
        {
            UpdateButton();
        }
    }

    private void Collect(AdRewardDailyGemsAppliedEvent applied)
    {
        // The pending reward isn't claimed here directly. ClaimReward is handed to the animation
        // as its callback.
        rewardView.AnimateCollect(ui.Require<UISceneObjectsAnimator>(), CollectSeconds, applied.PendingReward.ClaimReward).Forget();
        UpdateButton();
    }

    private void UpdateButton()
    {
        // OnEnable can come before OnStart has made the handler, and OnStart then does this update
        // itself.
        if (_handler is null)
        {
            return;
        }

        // One answer drives the click, the colour and the fade, so they can't disagree.
        var available = _handler.IsAdAvailable;
        button.Interactable = available;
        button.Look = ButtonLook.Named(available ? "btn_blue" : "btn_gray");
        buttonGroup.Alpha = available ? 1 : UnavailableAlpha;
        // The keys must match the names in braces in AdsLeftText. With 2 watched of 5 it reads "2
        // of 5 watched today".
        adsLeftLabel.SetText(
            AdsLeftText,
            new Dictionary<string, object> { ["currentValue"] = _handler.GetAdsWatchedCount(), ["maxValue"] = _handler.GetAdCap() });
    }
}
