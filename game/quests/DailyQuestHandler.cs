/*
 * Deals one set of daily quests at a time and keeps the position in the list of sets in the saved
 * state. UpdateDailyQuests compares the time with the next UTC midnight and, once that is reached,
 * calls StartNewDay, which pays, removes, advances, adds and announces, in that order. The quests
 * themselves are handled by QuestHandler.
 */
namespace Vestrel.Folivar.Quests;

/// <summary>Moves on to the next set of quests at each UTC midnight: by one set, however many days have passed.</summary>
public sealed class DailyQuestHandler
{
    private readonly QuestHandler _questHandler;
    private readonly ProfilesContainer _profilesContainer;
    private readonly IEventScheduler _eventScheduler;
    private readonly ActiveQuestsState _state;
    private readonly UIStateController _uiStateController;
    private readonly List<DailyQuestSetsProfile> _sets;

    public DailyQuestHandler(
        QuestHandler questHandler,
        ProfilesContainer profilesContainer,
        IEventScheduler eventScheduler,
        ActiveQuestsState activeQuestsState,
        UIStateController uiStateController)
    {
        (_questHandler, _profilesContainer, _eventScheduler) = (questHandler, profilesContainer, eventScheduler);
        (_state, _uiStateController) = (activeQuestsState, uiStateController);
        _sets = profilesContainer.GetAllProfiles<DailyQuestSetsProfile>();
        eventScheduler.Subscribe<QuestsViewOpenedEvent>(_ => uiStateController.WasDailyQuestViewShown = true);
    }

    /// <summary>Empty while the saved position lies beyond the game data's sets.</summary>
    public IReadOnlyList<int> CurrentQuestIds => _sets.ElementAtOrDefault(_state.DailyQuestSetIndex ?? 0)?.DailyQuestsIds ?? [];

    /// <summary>
    /// Adding a day and rounding down gives the midnight after the last refresh: from 15:00 on
    /// Monday to 15:00 on Tuesday, then to 00:00 on Tuesday.
    /// </summary>
    public double GetNextDailyRefreshTimestamp() => TimeUtility.GetStartOfUtcDayTimestamp(_state.LastDailyRefreshTimestamp + GameTime.DAY);

    public void UpdateDailyQuests(double timestamp)
    {
        if (timestamp >= GetNextDailyRefreshTimestamp())
        {
            StartNewDay(timestamp);
        }
    }

    public void StartNewDay(double timestamp)
    {
        // Null means that no set has been dealt yet. CurrentQuestIds reads null as the first set,
        // so the check is needed here.
        if (_state.DailyQuestSetIndex is not null)
        {
            // Pays before the quests are removed, because the uncollected rewards are stored in
            // their states.
            _questHandler.CollectRewardInstantlyIfPossible(CurrentQuestIds);
        }

        GenerateNewDailyQuests();
        _state.LastDailyRefreshTimestamp = timestamp;
        _eventScheduler.CallEvent(new QuestsRefreshedEvent(this));
        _uiStateController.WasDailyQuestViewShown = false;
    }

    private void GenerateNewDailyQuests()
    {
        if (_state.DailyQuestSetIndex is not null)
        {
            // Must come before the index moves, since CurrentQuestIds follows the index.
            _questHandler.RemoveQuests(CurrentQuestIds);
        }

        // Null plus one stays null and becomes 0. With three sets, 1 leads to 2, and 2 leads to 3,
        // which is out of range and wraps to 0.
        var next = _state.DailyQuestSetIndex + 1 ?? 0;
        _state.DailyQuestSetIndex = next < _sets.Count ? next : 0;
        // CurrentQuestIds now names the new set.
        _questHandler.AddQuests(
            _profilesContainer.GetAllProfiles<QuestProfile>().Where(quest => CurrentQuestIds.Contains(quest.ProfileId)));
    }
}
