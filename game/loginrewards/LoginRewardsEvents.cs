namespace Vestrel.Folivar.LoginRewards;

/// <summary>Today's rewards have become pending.</summary>
public sealed class LoginRewardsCollected(object? sender) : EventData(sender);

/// <summary>A UTC midnight has passed while the game was running.</summary>
public sealed class LoginRewardsRefreshed(object? sender) : EventData(sender);

public sealed class LoginRewardsViewClosed(object? sender) : EventData(sender);
