/*
 * Decides which login reward is due and hands it out. After the game has loaded, Init checks the
 * feature and calls Refresh, which brings the saved state up to today and schedules itself for the
 * next UTC midnight through OnRefreshTimeReached. Collecting only sets the flag and timestamp; the
 * move to the next day happens in a later refresh, which uses both. All progress lives in the
 * LoginRewardsState passed in, so it survives with the save.
 */
namespace Vestrel.Folivar.LoginRewards;

/// <summary>Advances the two tracks of login rewards by the UTC day: days in a row, which a missed day breaks, and days in all.</summary>
public sealed class LoginRewardsHandler : ILoginRewardsHandler
{
    private readonly ProfilesContainer _profiles;
    private readonly SessionState _sessionState;
    private readonly ResourceController _resources;
    private readonly IEventScheduler _eventScheduler;
    private readonly int _dailyRecordCount;
    private readonly int _milestoneRecordCount;
    private bool _isFeatureEnabled;

    public LoginRewardsHandler(
        ProfilesContainer profilesContainer,
        LoginRewardsState state,
        SessionState sessionState,
        ResourceController resourceController,
        IEventScheduler eventScheduler)
    {
        (_profiles, LoginRewardsState, _sessionState) = (profilesContainer, state, sessionState);
        (_resources, _eventScheduler) = (resourceController, eventScheduler);
        // Both counts are read once, so the profiles must be loaded before the handler is created.
        _dailyRecordCount = profilesContainer.GetAllProfiles<DailyRewardsProfile>().Count;
        _milestoneRecordCount = profilesContainer.GetAllProfiles<MilestoneRewardsProfile>().Count;
        // Until this event the feature flag is false, so no reward is offered from a state not yet
        // brought up to date.
        eventScheduler.Subscribe<GameLoadedEvent>(_ => Init());
    }

    public LoginRewardsState LoginRewardsState { get; }

    /// <summary>
    /// An unknown id gives an empty profile, so callers need no null check.
    /// </summary>
    public MilestoneRewardsProfile MilestoneRewardsProfile =>
        _profiles.GetProfile<MilestoneRewardsProfile>(State.CurrentMilestoneProfileId) ?? new();

    private LoginRewardsState State => LoginRewardsState;

    public IReadOnlyList<IReadOnlyList<ResourceItem>> GetAllUnlockedDailyRewards() =>
        _profiles.GetProfile<DailyRewardsProfile>(State.CurrentDailyRewardProfileId)?.DailyRewards ?? [];

    public bool IsLoginRewardFeatureEnabled() => _isFeatureEnabled;

    public bool IsLoginRewardAvailable() => _isFeatureEnabled && !State.IsLoginRewardCollected;

    /// <summary>
    /// Call it only while IsLoginRewardAvailable is true, as it adds the rewards without checking
    /// that itself. The day counters stay where they are, so they still point at today's rewards
    /// below.
    /// </summary>
    public void GetCurrentRewardsAndSetCollected(out List<IPendingReward> dailyRewards, out IPendingReward? milestoneReward)
    {
        (State.IsLoginRewardCollected, State.LastCollectedTimestamp) = (true, GameTime.Current);
        _eventScheduler.CallEvent(new LoginRewardsCollected(this));

        // A position outside the record gives an empty list of rewards.
        var today = GetAllUnlockedDailyRewards().ElementAtOrDefault(State.DailyRewardDayForCollection) ?? [];
        dailyRewards = [.. today.Select(_resources.PendingRewardHandler.AddPendingReward)];

        // Most days may have no entry, and a locked resource is skipped; in both cases the caller
        // gets null.
        var milestone = MilestoneRewardsProfile.Rewards.FirstOrDefault(entry => entry.Day == State.CurrentMilestoneDay)?.Reward;
        milestoneReward = milestone is not null && _resources.ResourceTransactionHandler.IsResourceUnlocked(milestone)
            ? _resources.PendingRewardHandler.AddPendingReward(milestone)
            : null;
    }

    /// <summary>
    /// The cast cuts toward zero, so half a day before the start gives 0 and a full day before
    /// gives -1.
    /// </summary>
    private static long DayOf(double timestamp) => (long)(timestamp / GameTime.DAY);

    /// <summary>
    /// Moves to the next id and wraps to 0: with three records, 0, 1, 2, 0. An id past the end, or
    /// a count of zero, also gives 0.
    /// </summary>
    private static int NextRecord(int id, int count) => id + 1 < count ? id + 1 : 0;

    private void Init()
    {
        UpdateIsFeatureEnabled();
        Refresh();
    }

    private void OnRefreshTimeReached()
    {
        // Checked only while the feature is off; once on, it stays on for the session.
        if (!_isFeatureEnabled)
        {
            UpdateIsFeatureEnabled();
        }

        Refresh();
        _eventScheduler.CallEvent(new LoginRewardsRefreshed(this));
    }

    // Off only while the clock reads a whole day or more before the player's first start.
    private void UpdateIsFeatureEnabled() => _isFeatureEnabled = DayOf(GameTime.Current - _sessionState.RegistrationTimestamp) >= 0;

    private void Refresh()
    {
        // Nothing has been collected yet, so both tracks stay at their start and days without a
        // collection cost the player nothing.
        if (_isFeatureEnabled && State.LastCollectedTimestamp == 0)
        {
            State.ResetState();
        }
        else if (_isFeatureEnabled)
        {
            // Counts calendar days, not hours: collected at 23:50 and refreshed at 00:10 UTC, the
            // difference is 1.
            UpdateRewardsState(DayOf(GameTime.Current) - DayOf(State.LastCollectedTimestamp));
        }

        // A day from now always falls on tomorrow's date, whose start is the next midnight. This
        // runs with the feature off too, or it would never be checked again.
        _eventScheduler.ScheduleAt(OnRefreshTimeReached, TimeUtility.GetStartOfUtcDayTimestamp(GameTime.Current + GameTime.DAY));
    }

    // A record that the game data has shortened or dropped counts as run through.
    private void UpdateRewardsState(long daysSince)
    {
        if (daysSince == 0)
        {
            return;
        }

        // Only a collected day moves the tracks on. The flag is cleared at the end, so another
        // refresh on the same day adds 0.
        var step = State.IsLoginRewardCollected ? 1 : 0;
        State.DailyRewardDayForCollection += step;
        // With seven days in the record, collecting at position 6 gives 7, which is past the end,
        // so the next record starts at 0. A gap of two days or more does the same at any position.
        if (daysSince > 1 || State.DailyRewardDayForCollection >= GetAllUnlockedDailyRewards().Count)
        {
            State.CurrentDailyRewardProfileId = NextRecord(State.CurrentDailyRewardProfileId, _dailyRecordCount);
            State.DailyRewardDayForCollection = 0;
        }

        // The gap isn't looked at here, so a missed day leaves the milestone count as it was.
        State.CurrentMilestoneDay += step;
        if (State.CurrentMilestoneDay > MilestoneRewardsProfile.FinalMilestoneDay)
        {
            State.CurrentMilestoneProfileId = NextRecord(State.CurrentMilestoneProfileId, _milestoneRecordCount);
            State.CurrentMilestoneDay = LoginRewardsState.FirstMilestoneDay;
        }

        State.IsLoginRewardCollected = false;
    }
}
