namespace Vestrel.Folivar.Achievements;

public sealed class AchievementTier : IDecodable
{
    /// <summary>A tier without one is met by the first activation.</summary>
    public Requirement? Requirement { get; private set; }

    /// <summary>The share of players who are said to have this tier.</summary>
    public int PercentageCompleted { get; private set; }

    public ResourceItem Reward { get; private set; } = new();

    public Value? Target => Requirement?.TargetValues is [var first, ..] ? first : null;

    public bool Decode(IDecoder coder)
    {
        Requirement = coder.Read<Requirement>("requirement");
        PercentageCompleted = coder.Read("percentageCompleted", 0);
        Reward = coder.Read("reward", Reward);
        return true;
    }
}

/// <summary>The tier of an achievement that is to be collected next.</summary>
public sealed record AchievementCollectionData(
    AchievementProfile AchievementProfile, AchievementTier DisplayedTier, int DisplayedTierIndex, bool IsDisplayedTierCompleted);
