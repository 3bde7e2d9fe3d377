/*
 * Keeps two dictionaries from achievement id to tier index and saves them under their own keys.
 * AchievementHandler decides when a tier may advance; the setters simply overwrite.
 */
namespace Vestrel.Folivar.Achievements;

/// <summary>The highest completed and the highest collected tier of each achievement, counted from 0.</summary>
public sealed class AchievementState : IMultiSerializable
{
    private Dictionary<int, int> _completedTiers = [];
    private Dictionary<int, int> _collectedTiers = [];

    /// <summary>
    /// Null means that no tier was completed, which must stay distinct from 0, the index of the
    /// first tier.
    /// </summary>
    public int? GetCompletedAchievementTier(int id) => _completedTiers.TryGetValue(id, out var tier) ? tier : null;

    public int? GetCollectedAchievementTierReward(int id) => _collectedTiers.TryGetValue(id, out var tier) ? tier : null;

    public void SetCompletedAchievementTier(int id, int tier) => _completedTiers[id] = tier;

    public void SetCollectedAchievementTierReward(int id, int tier) => _collectedTiers[id] = tier;

    public void Encode(IEncoder coder)
    {
        coder.Add("completedAchievementTiers", _completedTiers);
        coder.Add("collectedAchievementTiers", _collectedTiers);
    }

    /// <summary>
    /// Each read has an empty dictionary as its fallback and the method returns true regardless, so
    /// a save without these keys does not count as failed. The keys must match those in Encode.
    /// </summary>
    public bool Decode(IDecoder coder)
    {
        coder.Get("completedAchievementTiers", ref _completedTiers, []);
        coder.Get("collectedAchievementTiers", ref _collectedTiers, []);
        return true;
    }
}

public sealed class AchievementStateAccessor : ScriptableMultiSerializableAccessor<AchievementState>
{
    public AchievementState AchievementState => State;
}
