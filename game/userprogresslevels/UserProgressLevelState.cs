/*
 * Stores the player's level, experience totals and the levels whose rewards still wait, and saves
 * and loads them. It checks no limits itself: UserProgressLevelHandler clamps the points, then
 * calls OnUserLevelUp until the level matches the total.
 */
namespace Vestrel.Folivar.UserProgressLevels;

public sealed class UserProgressLevelState : IMultiSerializable
{
    private const int FirstLevel = 1;

    private List<int> _uncollectedRewardLevels = [];

    public int CurrentLevel { get; private set; } = FirstLevel;

    public int CurrentExperiencePoints { get; private set; }

    /// <summary>The total that the level button showed last.</summary>
    public int LastSeenExperiencePoints { get; private set; }

    /// <summary>
    /// A live view of the list, so later level-ups and collections show through it.
    /// </summary>
    public IReadOnlyList<int> UncollectedRewardLevels => _uncollectedRewardLevels;

    /// <summary>
    /// Raises the level before listing it: from level 1 the level becomes 2 and 2 is added. Level 1
    /// itself is never added here.
    /// </summary>
    public void OnUserLevelUp() => _uncollectedRewardLevels.Add(++CurrentLevel);

    /// <summary>False when the level's rewards were not waiting.</summary>
    public bool OnRewardCollected(int level) => _uncollectedRewardLevels.Remove(level);

    public void ResetCurrentLevelAndRewards()
    {
        CurrentLevel = FirstLevel;
        _uncollectedRewardLevels.Clear();
    }

    /// <summary>A lower total starts the levels over.</summary>
    public void SetExperiencePoints(int points)
    {
        // Going from 500 to 200 returns to level 1 with nothing waiting; the handler's
        // UnlockLevels then climbs again and lists those levels anew.
        if (points < CurrentExperiencePoints)
        {
            ResetCurrentLevelAndRewards();
        }

        CurrentExperiencePoints = points;
    }

    /// <summary>
    /// Adds without a cap; the handler has already limited the points to what is left below the
    /// maximum.
    /// </summary>
    public void AddExperiencePoints(int points) => CurrentExperiencePoints += points;

    public void UpdateLastSeenExperiencePoints(int points) => LastSeenExperiencePoints = points;

    public void Encode(IEncoder coder)
    {
        coder.Add("currentLevel", CurrentLevel);
        coder.Add("currentExperiencePoints", CurrentExperiencePoints);
        coder.Add("lastSeenExperiencePoints", LastSeenExperiencePoints);
        coder.Add("uncollectedRewardLevels", _uncollectedRewardLevels);
    }

    public bool Decode(IDecoder coder)
    {
        CurrentLevel = coder.Read("currentLevel", FirstLevel);
        CurrentExperiencePoints = coder.Read("currentExperiencePoints", 0);
        LastSeenExperiencePoints = coder.Read("lastSeenExperiencePoints", 0);
        coder.Get("uncollectedRewardLevels", ref _uncollectedRewardLevels, []);
        return true;
    }
}

public sealed class UserProgressLevelStateAccessor : ScriptableMultiSerializableAccessor<UserProgressLevelState>
{
    public UserProgressLevelState UserProgressLevelState => State;
}
