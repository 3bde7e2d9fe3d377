namespace Vestrel.Ads;

public enum AdType
{
    RewardedVideo,
    Interstitial,
    OfferWall,
}

/// <summary>A source of ads. It reports every outcome by event, and may stand under several types, so it gets some calls twice.</summary>
public interface IAdProvider
{
    bool Initialized { get; }

    void Initialize();

    void OnPause();

    void OnResume();

    bool IsRewardedVideoAvailable(string placement);

    void ShowRewardedVideo(string placement);

    bool IsInterstitialAvailable(string placement);

    void ShowInterstitial(string placement);

    bool IsOfferWallAvailable();

    void ShowOfferWall();
}

public interface IAdProviderFactory
{
    IReadOnlyDictionary<AdType, IAdProvider> CreateAdProviders();
}
