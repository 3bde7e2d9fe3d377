/*
 * Chooses the player's ad segment and answers how many ads a placement has left today.
 * UpdateUserSegment picks the segment, and the remaining counts are its caps less what AdState has
 * counted. Until a segment is found, each cap is 0 and offer walls are refused.
 */
namespace Vestrel.Ads;

public sealed class AdSegmentUpdated(object? sender, string segmentName) : EventData(sender)
{
    public string SegmentName { get; } = segmentName;
}

public sealed class AdSegmentationHandler(IDataProvider dataProvider, AdState state, List<AdSegmentProfile> segments)
    : IAdSegmentationHandler
{
    public const string NoSegmentName = "No active segment";

    private readonly GameLogger _logger = GameLogger.CreateLogger<AdSegmentationHandler>(ColorPalette.Gold);
    private AdSegmentProfile? _activeSegment;

    public string ActiveSegmentName => _activeSegment?.Name ?? NoSegmentName;

    public void UpdateUserSegment()
    {
        // The first match wins, so the order of the list decides between overlapping segments. If
        // none matches, a segment chosen earlier stays active.
        if (segments.Find(segment => RequirementChecker.AreRequirementsMet(segment.Requirements, dataProvider)) is not { } found)
        {
            _logger.LogInfo("No valid ad segment found");
            return;
        }

        _activeSegment = found;
        _logger.LogInfo($"User is in ad segment {found.Name}");
        EventQueue.CallEvent(new AdSegmentUpdated(this, found.Name));
    }

    public bool IsRewardedVideoAvailable(string placement) => GetRemainingRewardedVideoCount(placement) > 0;

    /// <summary>
    /// With a cap of 5 and 3 rewarded videos, 2 remain. The result drops below zero if a change of
    /// segment lowers the cap under the count, hence the test for more than zero.
    /// </summary>
    public int GetRemainingRewardedVideoCount(string placement) =>
        GetTotalRewardedVideoCount(placement) - state.GetRewardedVideosWatched(placement);

    /// <summary>
    /// No active segment and an unlisted placement both give 0.
    /// </summary>
    public int GetTotalRewardedVideoCount(string placement) => _activeSegment?.RewardedVideoCaps.GetValueOrDefault(placement) ?? 0;

    public bool IsInterstitialAvailable(string placement) => GetRemainingInterstitialCount(placement) > 0;

    public int GetRemainingInterstitialCount(string placement) =>
        GetTotalInterstitialCount(placement) - state.GetInterstitialsWatched(placement);

    public int GetTotalInterstitialCount(string placement) => _activeSegment?.InterstitialCaps.GetValueOrDefault(placement) ?? 0;

    public bool IsOfferWallAvailable() => _activeSegment?.IsOfferWallAvailable ?? false;
}
