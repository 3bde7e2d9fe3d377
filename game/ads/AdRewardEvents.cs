namespace Vestrel.Folivar.Ads;

/// <summary>An ad has moved the start of a currency's refill period back.</summary>
public sealed class AdRewardCooldownAppliedEvent(object? sender, CurrencyType currencyType) : EventData(sender)
{
    public CurrencyType CurrencyType { get; } = currencyType;
}

public sealed class AdRewardDailyGemsAppliedEvent(object? sender, IPendingReward pendingReward) : EventData(sender)
{
    public IPendingReward PendingReward { get; } = pendingReward;
}

public sealed class AdRewardMultiplierAppliedEvent(object? sender) : EventData(sender);

/// <summary>What became of a rewarded video, with the placement and the amount as analytics knows them.</summary>
public abstract class GameAdRewardedVideoEvent(object? sender, string placement, int amount) : EventData(sender)
{
    public string Placement { get; } = placement;

    public int Amount { get; } = amount;
}

public sealed class GameAdRewardedVideoStarted(object? sender, string placement, int amount)
    : GameAdRewardedVideoEvent(sender, placement, amount);

public sealed class GameAdRewardedVideoFailed(object? sender, string placement, int amount)
    : GameAdRewardedVideoEvent(sender, placement, amount);

public sealed class GameAdRewardedVideoFinishedWatching(object? sender, string placement, int amount)
    : GameAdRewardedVideoEvent(sender, placement, amount);
