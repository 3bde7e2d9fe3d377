namespace Vestrel.Folivar.Achievements;

public abstract class AchievementEvent(object? sender, AchievementProfile achievementProfile) : EventData(sender)
{
    public AchievementProfile AchievementProfile { get; } = achievementProfile;
}

/// <summary>Raised once, however many tiers were passed together.</summary>
public sealed class AchievementTierCompletedEvent(object? sender, AchievementProfile profile, int highestTierIndexUnlocked)
    : AchievementEvent(sender, profile)
{
    public int HighestTierIndexUnlocked { get; } = highestTierIndexUnlocked;
}

public sealed class AchievementTierCollectedEvent(object? sender, AchievementProfile profile, int collectedTierIndex)
    : AchievementEvent(sender, profile)
{
    public int CollectedTierIndex { get; } = collectedTierIndex;
}

public sealed class AchievementFullyCollectedEvent(object? sender, AchievementProfile profile) : AchievementEvent(sender, profile);

/// <summary>The cell of an achievement whose last tier was collected has shrunk away.</summary>
public sealed class AchievementUncollectedCellRemovedEvent(object? sender, AchievementProfile profile) : AchievementEvent(sender, profile);
