using Vestrel.Folivar.FeatureStatus;

namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>The rules of experience points and levels. With no levels in the game data, the player stays at level 1.</summary>
public sealed class UserProgressLevelHandler
{
    public const int FeatureUnlockViewTriggerLevel = 2;

    private const string DebugPlacement = "DEBUG";

    private readonly FeatureStatusRegistry _featureStatusRegistry;
    private readonly IEventScheduler _eventScheduler;
    private readonly UIStateController _uiStateController;

    public UserProgressLevelHandler(
        ProfilesContainer profilesContainer,
        UserProgressLevelState state,
        FeatureStatusRegistry featureStatusRegistry,
        IEventScheduler eventScheduler,
        UIStateController uiStateController)
    {
        (Levels, State) = (profilesContainer.GetAllProfiles<UserProgressLevelProfile>(), state);
        (_featureStatusRegistry, _eventScheduler, _uiStateController) = (featureStatusRegistry, eventScheduler, uiStateController);

        // The game data may have lowered a requirement since the last run.
        UnlockLevels();
    }

    public IReadOnlyList<UserProgressLevelProfile> Levels { get; }

    public UserProgressLevelState State { get; }

    public bool IsFeatureUnlocked() => _featureStatusRegistry.IsFeatureUnlocked(FeatureStatusConstants.QuestsFeatureName);

    public int GetExperiencePoints() => State.CurrentExperiencePoints;

    public int GetMaxExperiencePoints() => GetLevelRequiredExperience(Levels.Count);

    /// <summary>A level outside the list counts as the nearest one in it.</summary>
    public int GetLevelRequiredExperience(int level) =>
        Levels.Count == 0 ? 0 : Levels[Math.Clamp(level, 1, Levels.Count) - 1].ExperienceRequired;

    /// <summary>How far a total has come from this level towards the next. The last level is always full.</summary>
    public float GetLevelPercentage(int level, int totalExperience)
    {
        var (start, end) = (GetLevelRequiredExperience(level), GetLevelRequiredExperience(level + 1));
        return start == end ? 1 : (float)(totalExperience - start) / (end - start);
    }

    public int GetLastSeenLevel() =>
        Levels.FirstOrDefault(level => level.ExperienceRequired > State.LastSeenExperiencePoints)?.ProfileId - 1 ?? State.CurrentLevel;

    public void AddExperiencePoints(int points)
    {
        State.AddExperiencePoints(Math.Min(Math.Max(points, 0), GetMaxExperiencePoints() - GetExperiencePoints()));
        UnlockLevels();
    }

    public void SetExperiencePoints(int points)
    {
        var (before, after) = (GetExperiencePoints(), Math.Clamp(points, 0, GetMaxExperiencePoints()));
        State.SetExperiencePoints(after);
        UnlockLevels();
        _eventScheduler.CallEvent(new ExperienceReceivedEvent(this, after < before ? after : after - before, DebugPlacement));
    }

    public void UnlockLevels()
    {
        while (State.CurrentLevel < Levels.Count && GetExperiencePoints() >= GetLevelRequiredExperience(State.CurrentLevel + 1))
        {
            State.OnUserLevelUp();
            _eventScheduler.CallEvent(new UserLeveledUpEvent(this, State.CurrentLevel));
            if (State.CurrentLevel == FeatureUnlockViewTriggerLevel)
            {
                _uiStateController.ShouldShowUserProgressLevelTutorial = true;
            }
        }
    }

    public IReadOnlyList<ResourceItem> GetRewards(int level) => Levels.ElementAtOrDefault(level - 1)?.Rewards ?? [];

    /// <summary>A level with nothing to give stays uncollected for good, and must not ask for attention.</summary>
    public bool HasRewardsToCollect(int level) => State.UncollectedRewardLevels.Contains(level) && GetRewards(level).Count > 0;

    public bool ShouldShowProfileViewNotificator() => State.UncollectedRewardLevels.Any(HasRewardsToCollect);

    /// <summary>The level's rewards, now pending, for the caller to claim; none when they have been collected before.</summary>
    public IReadOnlyCollection<IPendingReward> CollectRewards(int level, IPendingRewardHandler pendingRewardHandler) =>
        State.OnRewardCollected(level) ? [.. GetRewards(level).Select(pendingRewardHandler.AddPendingReward)] : [];
}
