namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>Raised once for each level gained.</summary>
public sealed class UserLeveledUpEvent(object? sender, int newLevel) : EventData(sender)
{
    public int NewLevel { get; } = newLevel;
}

public sealed class LevelUpRewardCollectedEvent(object? sender, int level, IReadOnlyList<ResourceItem> rewards) : EventData(sender)
{
    public int Level { get; } = level;

    public IReadOnlyList<ResourceItem> Rewards { get; } = rewards;
}

/// <summary>Activates the tutorial that introduces the levels.</summary>
public sealed class ShowUserProgressLevelTutorialEvent(object? sender) : EventData(sender);
