/*
 * Turns the end of loading into one counted session and a run of events. OnWake stamps the install
 * and registration times where none are stored; OnGameLoaded then counts the session, reports
 * those first starts, the previous session and the loadings that were left early, and last begins
 * the day check, which books itself again for each midnight. The start timestamp ties this to
 * OnPause: it stays 0 until loading ends, so a pause before that is noted as a failed loading, and
 * a later one as the session's end so far.
 */
using Vestrel.Notifications;

namespace Vestrel.Folivar.Session;

/// <summary>
/// Counts sessions and announces what kind of start this is, and each new day. A session is one launch: it begins when loading has
/// ended, and its last pause counts as its end.
/// </summary>
public sealed class SessionStateController(
    VyrnBehaviourContainer gameSystems,
    PlayerStateAccessor playerStateAccessor,
    LoadingDataAccessor loadingDataAccessor,
    IEventScheduler eventScheduler) : RegistrableVyrnBehaviour(gameSystems)
{
    /// <summary>The preference that holds the number of the latest session on this device.</summary>
    public const string SessionNumberKey = "SessionNumber";

    /// <summary>
    /// Decided in OnWake, which at once overwrites the stored zero, so the store can no longer
    /// answer when ReportFirstStarts asks.
    /// </summary>
    private bool _shouldReportInstall;
    private bool _shouldReportRegistration;
    private long _startGameTimestamp;
    private Routine? _midnightCheck;

    private static long Now => (long)GameTime.Current;

    private SessionState State => playerStateAccessor.PlayerState.SessionState;

    /// <summary>
    /// A missing container, controller or settings object counts as off; otherwise the player's
    /// setting and the system's permission must both hold.
    /// </summary>
    private bool NotificationsEnabled =>
        Container?.Get<NotificationController>()?.Settings is { } settings && settings.NotificationsEnabled() && settings.SystemNotificationsEnabled();

    protected override void OnWake()
    {
        base.OnWake();
        _shouldReportInstall = Preferences.GetFloat(PlayerUtils.InstallTimeKey) == 0;
        if (_shouldReportInstall)
        {
            Preferences.SetFloat(PlayerUtils.InstallTimeKey, Now);
        }

        _shouldReportRegistration = State.RegistrationTimestamp == 0;
        if (_shouldReportRegistration)
        {
            State.RegistrationTimestamp = Now;
        }
    }

    protected override void OnStart() => eventScheduler.Subscribe<GameLoadedEvent>(OnGameLoaded);

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (paused && _startGameTimestamp > 0)
        {
            // Each pause overwrites the pair, so the last one stands. The start is written here
            // and not in CountSession, because ReportPreviousSession still has to read the earlier
            // session's start from the same key.
            SessionTimestampsProvider.UpdateEndGameTimestamp(Now);
            SessionTimestampsProvider.UpdateStartGameTimestamp(_startGameTimestamp);
        }
        else if (paused)
        {
            var loading = loadingDataAccessor.LoadingData;
            State.AddLoadingFailedItem(new LoadingFailedData((int)loading.TimePassed, (int)(loading.Progress * 100)));
        }
    }

    private static long DayOf(long timestamp) => timestamp / GameTime.DAY;

    /// <summary>
    /// Strictly later than the timestamp: 2.5 days gives midnight 3, and exactly 2 days gives 3 as
    /// well, so a check that runs at midnight never books itself for the same moment.
    /// </summary>
    private static long MidnightAfter(long timestamp) => (DayOf(timestamp) + 1) * GameTime.DAY;

    private void OnGameLoaded(GameLoadedEvent loaded)
    {
        // Goes first: the reports below need the new start timestamp and the raised session
        // number.
        CountSession();
        ReportFirstStarts();
        ReportPreviousSession();
        ReportAbandonedLoadings();
        eventScheduler.CallEvent(new SessionStartedEvent(this, (int)loaded.LoadingTime, NotificationsEnabled));
        CheckForNewDay();
    }

    private void CountSession()
    {
        _startGameTimestamp = Now;
        State.IncreaseSessionNumber();
        StartRoutine(NoteSessionOnceSaved());
        if (string.IsNullOrEmpty(State.InstallVersion))
        {
            State.InstallVersion = Device.AppVersion;
        }
    }

    // A save that is behind this preference gives way to the server's older backup, so the save goes first, or a kill would lose it.
    private IEnumerator NoteSessionOnceSaved()
    {
        // Lets the rest of OnGameLoaded finish, so that its changes, such as LastDayPlayed, are in
        // the state that is saved.
        yield return null;
        yield return Container?.Get<SaveController>()?.SaveStates();
        Preferences.SetInt(SessionNumberKey, State.SessionNumber);
    }

    private void ReportFirstStarts()
    {
        if (_shouldReportInstall)
        {
            eventScheduler.CallEvent(new GameInstalledEvent(this));
        }

        if (_shouldReportRegistration)
        {
            eventScheduler.CallEvent(new UserRegisteredEvent(this));
        }

        _shouldReportInstall = _shouldReportRegistration = false;
    }

    private void ReportPreviousSession()
    {
        var end = SessionTimestampsProvider.GetEndGameTimestamp();
        if (end <= 0)
        {
            return;
        }

        // An end on day 100 and a start on day 103 report 3; the same day, or a clock that went
        // back, reports nothing.
        if (DayOf(_startGameTimestamp) - DayOf(end) is > 0 and var days)
        {
            eventScheduler.CallEvent(new SessionInNewUtcDayEvent(this, (int)days));
        }

        eventScheduler.ScheduleAt(() => eventScheduler.CallEvent(new SessionInNewUtcDayEvent(this, 1)), MidnightAfter(_startGameTimestamp));
        if (SessionTimestampsProvider.GetPreviousStartGameTimestamp() is > 0 and var start)
        {
            // The number was raised already, so in session 8 this reports session 7; a start of
            // 1000 and an end of 1600 give a length of 600.
            eventScheduler.CallEvent(new PreviousSessionEndedEvent(this, State.SessionNumber - 1, end - start, end));
        }
    }

    private void ReportAbandonedLoadings()
    {
        if (State.AnyLoadingFailedItems)
        {
            // The spread copies the items, so the event keeps them when the list is cleared.
            eventScheduler.CallEvent(new LoadingFailedEvent(this, [.. State.LoadingFailedItems]));
            State.ClearLoadingFailedItems();
        }
    }

    private void CheckForNewDay()
    {
        eventScheduler.UnscheduleRoutine(_midnightCheck);
        var now = Now;
        // Greater, not different: a clock set back announces no day a second time.
        if (DayOf(now) > State.LastDayPlayed)
        {
            State.LastDayPlayed = DayOf(now);
            eventScheduler.CallEvent(new NewDayStartedEvent(this, State.LastDayPlayed));
        }

        _midnightCheck = eventScheduler.ScheduleAt(CheckForNewDay, MidnightAfter(now));
    }
}
