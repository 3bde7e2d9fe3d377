/*
 * Carries the life of a rewarded video as events between provider, AdController and game.
 * AdController raises the started event, frees itself for the next ad on closed or failed, and
 * answers a received reward with AdRewardGranted, which is the one that holds the stored data. The
 * other events here pass on state, revenue or impression data, and AdController doesn't act on
 * them.
 */
namespace Vestrel.Ads;

public sealed class AdRewardedVideoStarted(object? sender, string placement, Value rewardData) : EventData(sender)
{
    public string Placement { get; } = placement;

    public Value RewardData { get; } = rewardData;
}

public sealed class AdRewardedVideoOpened(object? sender) : EventData(sender);

public sealed class AdRewardedVideoClosed(object? sender) : EventData(sender);

/// <summary>Without a placement, it was a load that failed.</summary>
public sealed class AdRewardedVideoFailed(object? sender, string error, string? placement) : EventData(sender)
{
    public string Error { get; } = error;

    public string? Placement { get; } = placement;
}

/// <summary>
/// Doesn't lead to a reward by itself; AdController waits for AdRewardedVideoRewardReceived.
/// </summary>
public sealed class AdRewardedVideoFinishedWatching(object? sender, string placement) : EventData(sender)
{
    public string Placement { get; } = placement;
}

/// <summary>
/// The placement is the key to the pending reward, so it must equal the one the video was started
/// with.
/// </summary>
public sealed class AdRewardedVideoRewardReceived(object? sender, string placement) : EventData(sender)
{
    public string Placement { get; } = placement;
}

/// <summary>The reward is due, with the data that was stored when its video started, if that is still there.</summary>
public sealed class AdRewardGranted(object? sender, string placement, Value? rewardData) : EventData(sender)
{
    public string Placement { get; } = placement;

    /// <summary>
    /// Null means that no pending entry was found for the placement, which differs from a stored
    /// null value.
    /// </summary>
    public Value? RewardData { get; } = rewardData;
}

public sealed class AdRewardedVideoAvailabilityChanged(object? sender, bool available) : EventData(sender)
{
    public bool Available { get; } = available;
}

public sealed class AdRewardedVideoRevenuePaid(
    object? sender,
    string id,
    string placement,
    string network,
    string mediaSource,
    string format,
    double watchTime,
    double revenue,
    string currency) : EventData(sender)
{
    public string Id { get; } = id;

    public string Placement { get; } = placement;

    public string Network { get; } = network;

    public string MediaSource { get; } = mediaSource;

    public string Format { get; } = format;

    public double WatchTime { get; } = watchTime;

    public double Revenue { get; } = revenue;

    public string Currency { get; } = currency;
}

public sealed class AdImpressionDataReceived(object? sender, string dataJson) : EventData(sender)
{
    public string DataJson { get; } = dataJson;
}
