namespace Vestrel.Ads;

/// <summary>Today's allowance of ads for the player's segment. Without a segment, nothing is allowed.</summary>
public interface IAdSegmentationHandler
{
    string ActiveSegmentName { get; }

    void UpdateUserSegment();

    bool IsRewardedVideoAvailable(string placement);

    int GetRemainingRewardedVideoCount(string placement);

    int GetTotalRewardedVideoCount(string placement);

    bool IsInterstitialAvailable(string placement);

    int GetRemainingInterstitialCount(string placement);

    int GetTotalInterstitialCount(string placement);

    bool IsOfferWallAvailable();
}

public interface IAdSegmentationFactory
{
    IAdSegmentationHandler CreateAdSegmentationHandler();
}
