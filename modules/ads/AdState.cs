/*
 * Counts watched ads and keeps the reward data of videos until they pay out. The counts by
 * placement feed the caps of AdSegmentationHandler and can be cleared by ResetWatchCounters, while
 * the three totals run on. AdController adds a pending reward when a video starts and pops it on
 * reward or failure. Encode and Decode carry all of it across restarts.
 */
namespace Vestrel.Ads;

/// <summary>The ads watched today and ever, and what the videos that have not paid yet were started for.</summary>
public sealed class AdState : IMultiSerializable
{
    private Dictionary<string, int> _videosWatched = [];
    private Dictionary<string, int> _interstitialsWatched = [];
    private List<PendingAdReward> _pendingRewards = [];
    /// <summary>
    /// Counts videos on start, so it can exceed _successfullyWatchedVideos, which counts only those
    /// that were rewarded.
    /// </summary>
    private int _totalVideosWatched;
    private int _successfullyWatchedVideos;
    private int _totalInterstitialsWatched;

    public void AddPendingReward(string placement, Value data) =>
        _pendingRewards.Add(new PendingAdReward { Placement = placement, RewardData = data, Timestamp = GameTime.Current });

    /// <summary>Takes the placement's newest.</summary>
    public Value? PopPendingReward(string placement)
    {
        // New entries are added at the end, so the last match is the newest. After videos for one
        // placement at times 100 and 200, this takes the one from 200 and leaves the other.
        var newest = _pendingRewards.FindLast(reward => reward.Placement == placement);
        return newest is not null && _pendingRewards.Remove(newest) ? newest.RewardData : null;
    }

    /// <summary>
    /// Looks at the oldest entry, not the newest as PopPendingReward does, and leaves it in the
    /// list.
    /// </summary>
    public Value? GetNextPendingReward(string placement) => _pendingRewards.Find(reward => reward.Placement == placement)?.RewardData;

    /// <summary>
    /// An entry exactly as old as the threshold stays.
    /// </summary>
    public void CleanOldPendingRewards(double thresholdSeconds) =>
        _pendingRewards.RemoveAll(reward => GameTime.Current - reward.Timestamp > thresholdSeconds);

    public void IncrementRewardedVideosWatched(string placement)
    {
        // A placement not seen before reads as 0, so its first video stores 1.
        _videosWatched[placement] = GetRewardedVideosWatched(placement) + 1;
        _successfullyWatchedVideos++;
    }

    public void IncrementInterstitialsWatched(string placement)
    {
        _interstitialsWatched[placement] = GetInterstitialsWatched(placement) + 1;
        _totalInterstitialsWatched++;
    }

    public void IncrementTotalVideosWatched() => _totalVideosWatched++;

    public int GetRewardedVideosWatched(string placement) => _videosWatched.GetValueOrDefault(placement);

    public int GetInterstitialsWatched(string placement) => _interstitialsWatched.GetValueOrDefault(placement);

    public int GetDailyRewardedVideosWatched() => _videosWatched.Values.Sum();

    public int GetDailyInterstitialsWatched() => _interstitialsWatched.Values.Sum();

    /// <summary>
    /// Mixes started videos with started interstitials, and isn't touched by the reset.
    /// </summary>
    public int GetTotalAdsWatched() => _totalVideosWatched + _totalInterstitialsWatched;

    public void ResetWatchCounters()
    {
        _videosWatched.Clear();
        _interstitialsWatched.Clear();
    }

    public void Encode(IEncoder coder)
    {
        coder.Add("videosWatched", _videosWatched);
        coder.Add("interstitialsWatched", _interstitialsWatched);
        coder.Add("pendingRewards", _pendingRewards);
        coder.Add("totalVideosWatched", _totalVideosWatched);
        coder.Add("successfullyWatchedVideos", _successfullyWatchedVideos);
        coder.Add("totalInterstitialsWatched", _totalInterstitialsWatched);
    }

    public bool Decode(IDecoder coder)
    {
        // Missing keys turn into empty collections or zero, so older or empty data still loads and
        // the result is always true. The keys must match those in Encode.
        _videosWatched = coder.Read<Dictionary<string, int>>("videosWatched") ?? [];
        _interstitialsWatched = coder.Read<Dictionary<string, int>>("interstitialsWatched") ?? [];
        _pendingRewards = coder.Read<List<PendingAdReward>>("pendingRewards") ?? [];
        _totalVideosWatched = coder.Read("totalVideosWatched", 0);
        _successfullyWatchedVideos = coder.Read("successfullyWatchedVideos", 0);
        _totalInterstitialsWatched = coder.Read("totalInterstitialsWatched", 0);
        return true;
    }
}

public sealed class AdStateAccessor : ScriptableMultiSerializableAccessor<AdState>;
