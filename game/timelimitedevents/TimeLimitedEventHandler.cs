/*
 * Runs a small state machine over the saved state of the latest event and the profiles in the game
 * data. Init must be called to set it going. RefreshEventState first settles the latest event, and
 * looks for the next one only if that event is over or there is none. StartEvent and EndEvent
 * change the state and tell the rest of the game, while two timers and a binding lead back into
 * the same refresh when time passes or the feature is done with the old event.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Folivar.TimeLimitedEvents;

/// <summary>Starts and ends the events of one kind in their windows, each only after the player has seen the last one end.</summary>
public sealed class TimeLimitedEventHandler<TState, TProfile>(
    IEventScheduler eventScheduler,
    TimeLimitedEventProfileProvider<TProfile> profileProvider,
    ITimeLimitedEventStateFactory<TState, TProfile> eventStateFactory,
    ITimeLimitedEventStateProvider<TState> stateProvider)
    where TState : TimeLimitedEventState
    where TProfile : TimeLimitedEventProfile
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<TimeLimitedEventHandler<TState, TProfile>>(ColorPalette.Emerald);

    /// <summary>
    /// Holds the wait for the old state's ReadyForEventEnd, and is emptied when the next event
    /// starts.
    /// </summary>
    private readonly DataBindingHandler _bindings = new();
    private Routine? _startTimer;
    private Routine? _endTimer;

    public IReadOnlyList<TProfile> EventProfiles => profileProvider.GetAllEventProfiles();

    /// <summary>
    /// The logger is static, so the tag applies to every handler with the same two type arguments.
    /// </summary>
    public void SetLoggerTag(string tag) => Logger.SetTag(tag);

    public void Init() => RefreshEventState();

    /// <param name="profile">Null also when the game data no longer has the state's event.</param>
    public bool TryGetLatestEventData([NotNullWhen(true)] out TState? state, out TProfile? profile)
    {
        state = stateProvider.LatestEventState;
        profile = state is null ? null : profileProvider.GetEventProfile(state.EventProfileId);
        return state is not null;
    }

    /// <summary>
    /// Both ends are excluded: with a window from 100 to 200, the event is running at 150 but not
    /// at 100 or 200.
    /// </summary>
    public bool IsWithinEventWindowNow([NotNullWhen(true)] TProfile? profile) =>
        profile is not null && profile.StartTimestamp < GameTime.Current && GameTime.Current < profile.EndTimestamp;

    /// <summary>
    /// A null profile gives false, because a comparison with a null number is false.
    /// </summary>
    public bool IsUpcomingEvent([NotNullWhen(true)] TProfile? profile) => GameTime.Current < profile?.StartTimestamp;

    /// <summary>The events that have not ended, a running one included, the earliest first.</summary>
    public List<TProfile> GetSortedUpcomingEvents() =>
        [.. EventProfiles.Where(profile => GameTime.Current < profile.EndTimestamp).OrderBy(profile => profile.StartTimestamp)];

    /// <summary>The one that ended last comes first.</summary>
    public IEnumerable<TProfile> GetSortedPastEvents() =>
        EventProfiles.Where(profile => profile.EndTimestamp < GameTime.Current).OrderByDescending(profile => profile.EndTimestamp);

    public void RefreshEventState()
    {
        if (!HandleCurrentEventState())
        {
            HandleUpcomingEvents();
        }
    }

    private bool HandleCurrentEventState()
    {
        if (!TryGetLatestEventData(out var state, out var profile))
        {
            return false;
        }

        Logger.LogInfo("Updating active event...");
        // Timers are not part of the saved state, so the end is scheduled again whenever a running
        // event is found, for instance on Init.
        if (IsWithinEventWindowNow(profile))
        {
            Logger.LogInfo("Cannot update event: event already active (event id: {0})", state.EventProfileId);
            ScheduleEnd(profile.EndTimestamp);
            return true;
        }

        // False lets the caller go on to the next event, as this one has already been ended.
        if (state.Status == TimeLimitedEventStatus.Expired)
        {
            return false;
        }

        // The window is shut or the profile is gone, yet the state is not marked expired, as when
        // the end passed while the game was closed. EndEvent refreshes by itself, so the caller
        // must not look for new events again.
        EndEvent();
        return true;
    }

    private void HandleUpcomingEvents()
    {
        Logger.LogInfo("Checking for new events...");
        // The list leaves out ended events and sorts by start, so its first entry is either
        // running or the next to begin.
        if (GetSortedUpcomingEvents() is not [var next, ..])
        {
            Logger.LogInfo("Cannot update event: no more available events");
        }
        else if (next.StartTimestamp < GameTime.Current)
        {
            StartEvent(next);
        }
        else
        {
            // Also taken when the start is exactly now, since the window does not yet count as
            // open at that moment.
            ScheduleUpdate(next.StartTimestamp);
        }
    }

    private void StartEvent(TProfile profile)
    {
        // An event whose end the player has not yet seen holds back the next. The change of
        // ReadyForEventEnd runs a full refresh, not this start, so a profile whose window has shut
        // in the meantime is passed over.
        if (stateProvider.LatestEventState is { ReadyForEventEnd: false } unfinished)
        {
            _bindings.Bind(unfinished, state => state.ReadyForEventEnd, RefreshEventState, updateImmediately: false);
            Logger.LogInfo("event {0} not ready for end, waiting...", unfinished.EventProfileId);
            return;
        }

        _bindings.RemoveAllBindings();
        // The state is replaced before the event is raised, so listeners that read the latest
        // state find the new one.
        stateProvider.SetLatestEventState(eventStateFactory.CreateTimeLimitedEventState(profile));
        eventScheduler.CallEvent(new TimeLimitedEventStarted<TProfile>(this, profile));
        Logger.LogInfo("Started event {0}", profile.ProfileId);
        ScheduleEnd(profile.EndTimestamp);
    }

    private void EndEvent()
    {
        if (!TryGetLatestEventData(out var state, out var profile))
        {
            return;
        }

        Logger.LogInfo("Event {0} expired", state.EventProfileId);
        // Must come before the refresh. With the status still active and the window shut, the
        // refresh would call EndEvent again, without end.
        state.SetStatus(TimeLimitedEventStatus.Expired);
        eventScheduler.CallEvent(new TimeLimitedEventExpired<TProfile>(this, profile));
        RefreshEventState();
    }

    private void ScheduleUpdate(double timestamp)
    {
        Logger.LogInfo("Scheduling event update in {0} seconds", timestamp - GameTime.Current);
        // Drops the timer set earlier, so that repeated refreshes do not pile up updates.
        eventScheduler.UnscheduleRoutine(_startTimer);

        // A window opens only after its start. A timer for the start itself would find it shut and set itself again, without end.
        _startTimer = eventScheduler.ScheduleAt(Update, Math.BitIncrement(timestamp));

        void Update()
        {
            // Cleared first, because the refresh may store a new timer here, and clearing
            // afterwards would lose it.
            _startTimer = null;
            RefreshEventState();
        }
    }

    private void ScheduleEnd(double timestamp)
    {
        Logger.LogInfo("Scheduling event end in {0} seconds", timestamp - GameTime.Current);
        eventScheduler.UnscheduleRoutine(_endTimer);
        _endTimer = eventScheduler.ScheduleAt(End, timestamp);

        void End()
        {
            // Cleared before EndEvent for the same reason: its refresh may start another event and
            // schedule that one's end.
            _endTimer = null;
            EndEvent();
        }
    }
}
