/*
 * Carries the stages and credits of an offer wall as events; AdController subscribes to none of
 * them, and since a wall doesn't set its showing flag, closing one has nothing to release there.
 */
namespace Vestrel.Ads;

// For a provider of offer walls to raise; the game has none.

public sealed class AdOfferWallOpened(object? sender) : EventData(sender);

public sealed class AdOfferWallClosed(object? sender) : EventData(sender);

public sealed class AdOfferWallFailed(object? sender, string error) : EventData(sender)
{
    public string Error { get; } = error;
}

public sealed class AdOfferWallAvailabilityChanged(object? sender, bool available) : EventData(sender)
{
    public bool Available { get; } = available;
}

public sealed class AdOfferWallCredited(object? sender, int rewardAmount) : EventData(sender)
{
    public int RewardAmount { get; } = rewardAmount;
}
