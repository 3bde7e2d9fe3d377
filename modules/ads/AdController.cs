/*
 * Checks, starts and follows up ads through providers that a factory on the same scene object
 * creates. An ad is offered only if the segmentation allows the placement and an initialized
 * provider has one ready. Starting a video stores its reward data in AdState; the provider's later
 * events either turn that data into an AdRewardGranted or drop it. Closed and failed events clear
 * _isAdShowing, which keeps a second video or interstitial from starting. Offer walls neither
 * check nor set that flag.
 */
namespace Vestrel.Ads;

/// <summary>The one way to an ad: it holds the player's daily caps, shows one ad at a time and remembers what each video is for.</summary>
public sealed class AdController(
    VyrnBehaviourContainer container,
    AdStateAccessor adStateAccessor,
    IEventScheduler eventScheduler,
    AdSegmentationController? segmentation) : RegistrableVyrnBehaviour(container), IAdController
{
    private readonly GameLogger _logger = GameLogger.CreateLogger<AdController>(ColorPalette.Gold);
    /// <summary>
    /// Empty until OnStart has run, so before that no ad of any type is available.
    /// </summary>
    private IReadOnlyDictionary<AdType, IAdProvider> _providers = new Dictionary<AdType, IAdProvider>();
    private bool _isAdShowing;

    public double CleanPendingRewardsIntervalDays { get; init; } = 7;

    public bool Initialized { get; private set; }

    public IAdSegmentationHandler? SegmentationHandler => segmentation?.Handler;

    public AdState AdState => adStateAccessor.State;

    /// <summary>
    /// Without a segmentation handler the first test gives null, which passes, so no cap applies. A
    /// handler without an active segment answers false and blocks the placement.
    /// </summary>
    public bool IsRewardedVideoAvailable(string placement) =>
        SegmentationHandler?.IsRewardedVideoAvailable(placement) != false
        && ProviderOf(AdType.RewardedVideo)?.IsRewardedVideoAvailable(placement) == true;

    public bool IsInterstitialAvailable(string placement) =>
        SegmentationHandler?.IsInterstitialAvailable(placement) != false
        && ProviderOf(AdType.Interstitial)?.IsInterstitialAvailable(placement) == true;

    public bool IsOfferWallAvailable() =>
        SegmentationHandler?.IsOfferWallAvailable() != false && ProviderOf(AdType.OfferWall)?.IsOfferWallAvailable() == true;

    public void ShowRewardedVideo(string placement, Value rewardData)
    {
        if (_isAdShowing || !IsRewardedVideoAvailable(placement))
        {
            return;
        }

        // The data is stored before the provider is called, so it is there whenever the outcome
        // comes in, even in a later run of the game.
        AdState.AddPendingReward(placement, rewardData);
        _isAdShowing = true;
        // This total counts started videos; the count by placement, which uses up the cap, rises
        // only when the reward is received.
        AdState.IncrementTotalVideosWatched();
        // The availability check has just found a provider under this type, so the key is present.
        _providers[AdType.RewardedVideo].ShowRewardedVideo(placement);
        EventQueue.CallEvent(new AdRewardedVideoStarted(this, placement, rewardData));
    }

    public void ShowInterstitial(string placement) => TryShowInterstitial(placement);

    /// <summary>Only after a true answer will a closed or failed event follow.</summary>
    public bool TryShowInterstitial(string placement)
    {
        if (_isAdShowing || !IsInterstitialAvailable(placement))
        {
            return false;
        }

        _providers[AdType.Interstitial].ShowInterstitial(placement);
        // Interstitials use up their cap on being started, unlike videos.
        AdState.IncrementInterstitialsWatched(placement);
        EventQueue.CallEvent(new AdInterstitialStarted(this, placement));
        return _isAdShowing = true;
    }

    public void ShowOfferWall()
    {
        if (IsOfferWallAvailable())
        {
            _providers[AdType.OfferWall].ShowOfferWall();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Closing leaves the pending reward in place, as the reward event may still follow.
        eventScheduler.Subscribe<AdRewardedVideoClosed>(_ => _isAdShowing = false);
        eventScheduler.Subscribe<AdInterstitialClosed>(_ => _isAdShowing = false);
        eventScheduler.Subscribe<AdInterstitialFailed>(_ => _isAdShowing = false);
        eventScheduler.Subscribe<AdRewardedVideoFailed>(OnVideoFailed);
        eventScheduler.Subscribe<AdRewardedVideoRewardReceived>(OnRewardReceived);
    }

    protected override void OnStart()
    {
        InitializeProviders();
        // Videos that were closed without a reward leave their entries behind; with the default
        // they are dropped once older than seven days.
        AdState.CleanOldPendingRewards(CleanPendingRewardsIntervalDays * GameTime.DAY);
    }

    protected override void OnPause(bool paused)
    {
        foreach (var provider in _providers.Values.Where(provider => provider.Initialized))
        {
            (paused ? (Action)provider.OnPause : provider.OnResume)();
        }
    }

    /// <summary>
    /// Treats a provider that has not finished initializing as missing, so callers need only one
    /// null check.
    /// </summary>
    private IAdProvider? ProviderOf(AdType type) => _providers.GetValueOrDefault(type) is { Initialized: true } provider ? provider : null;

    private void InitializeProviders()
    {
        if (SceneObject.Get<IAdProviderFactory>() is not { } factory)
        {
            _logger.LogWarning("An IAdProviderFactory implementation must be attached to the AdController game object");
            return;
        }

        _providers = factory.CreateAdProviders();
        foreach (var provider in _providers.Values)
        {
            provider.Initialize();
        }

        // Says that each provider was told to initialize, not that it is ready; ProviderOf checks
        // that for each one.
        Initialized = true;
    }

    private void OnRewardReceived(AdRewardedVideoRewardReceived reward)
    {
        _logger.LogWarning($"Reward received for placement: {reward.Placement}");
        // Gives null if the entry is no longer there; the grant is still raised, and its listeners
        // must handle missing data.
        var data = AdState.PopPendingReward(reward.Placement);
        AdState.IncrementRewardedVideosWatched(reward.Placement);
        EventQueue.CallEvent(new AdRewardGranted(this, reward.Placement, data));
    }

    private void OnVideoFailed(AdRewardedVideoFailed failure)
    {
        // A failure without a placement comes from a load, for which no reward was stored.
        if (!string.IsNullOrEmpty(failure.Placement))
        {
            AdState.PopPendingReward(failure.Placement);
        }

        _isAdShowing = false;
    }
}
