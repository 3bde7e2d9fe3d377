/*
 * Puts the ad network behind IAdProvider by sharing the work between a rewarded video unit and an
 * interstitial unit. Initialize starts the network, whose callback sets up both units and only
 * then sets Initialized. Until that is true, neither OnResume nor the interstitial query asks for
 * a load.
 */
using Vestrel.Ads;
using Vestrel.Services;

namespace Vestrel.ThirdParty;

/// <summary>Rewarded videos and interstitials from the mediation service. It has no offer wall.</summary>
public sealed class ApplovinMaxAdProvider : IAdProvider
{
    private readonly GameLogger _logger = GameLogger.CreateLogger<ApplovinMaxAdProvider>(ColorPalette.Gold);
    private readonly IAdNetwork _network;
    private readonly string _userId;
    private readonly RewardedVideoUnit _videos;
    private readonly InterstitialUnit _interstitials;
    /// <summary>
    /// Means that a start was requested, while Initialized means that it has finished.
    /// </summary>
    private bool _hasBegunInitializing;

    public ApplovinMaxAdProvider(IAdNetwork network, ApplovinMaxAdConfig config, string userId)
    {
        (_network, _userId) = (network, userId);
        _videos = new RewardedVideoUnit(network, config, _logger);
        _interstitials = new InterstitialUnit(network, config, _logger);
    }

    public bool Initialized { get; private set; }

    public bool AllowRewardedVideos => _videos.IsAllowed;

    public bool AllowInterstitials => _interstitials.IsAllowed;

    public void Initialize()
    {
        if (!_hasBegunInitializing)
        {
            // Set before Start, so that a repeated call does nothing even while the first start is
            // pending.
            _hasBegunInitializing = true;
            _logger.LogVerboseInfo("Initializing the SDK");
            _network.Start(_userId, hasConsent: true, OnNetworkReady);
        }
    }

    public void OnPause() => _videos.SetPaused(true);

    public void OnResume()
    {
        // Unpausing does not wait for initialization and comes first, so held rewards are released
        // before new loads are asked for.
        _videos.SetPaused(false);
        if (Initialized)
        {
            _videos.LoadIfMissing();
            _interstitials.LoadIfMissing();
        }
    }

    public bool IsRewardedVideoAvailable(string placement) => _videos.IsAvailable;

    public void ShowRewardedVideo(string placement) => _videos.Show(placement);

    /// <summary>
    /// Asking is also a chance to load: a missing ad is requested first, then the present
    /// availability is returned.
    /// </summary>
    public bool IsInterstitialAvailable(string placement)
    {
        if (Initialized)
        {
            _interstitials.LoadIfMissing();
        }

        return _interstitials.IsAvailable;
    }

    public void ShowInterstitial(string placement) => _interstitials.Show(placement);

    public bool IsOfferWallAvailable() => false;

    public void ShowOfferWall()
    {
    }

    private void OnNetworkReady()
    {
        _logger.LogVerboseInfo("SDK initialization completed");
        _videos.SetUp();
        _interstitials.SetUp();
        Initialized = true;
    }
}
