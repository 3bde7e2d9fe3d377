namespace Vestrel.Ads;

public interface IAdController
{
    bool Initialized { get; }

    bool IsRewardedVideoAvailable(string placement);

    /// <param name="rewardData">Comes back with <see cref="AdRewardGranted"/>, also after a restart.</param>
    void ShowRewardedVideo(string placement, Value rewardData);

    bool IsInterstitialAvailable(string placement);

    void ShowInterstitial(string placement);

    bool IsOfferWallAvailable();

    void ShowOfferWall();
}
