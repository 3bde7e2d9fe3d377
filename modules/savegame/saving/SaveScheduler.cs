/*
 * Saves through the SaveController on a timer, on pause and on quit, all by way of SaveStates,
 * which does nothing unless StartScheduledSaving has run. The task of the latest save is held
 * until a frame or a background tick sees that it has ended; it is then dropped and the background
 * task stopped.
 */
namespace Vestrel.Savegame;

/// <summary>Once started, saves at an interval, and when the game is paused or closed.</summary>
public class SaveScheduler(SaveController saveController) : EventScheduler
{
    private const int BackgroundTickDelay = 1;

    private Routine? _scheduledSaving;
    private int _backgroundTaskId = BackgroundTaskInvoker.NoTask;
    private Task? _saveTask;

    public float SaveIntervalInSeconds { get; init; } = 10;

    public bool AutoStartScheduledSaving { get; init; }

    /// <summary>Save on pause and on quit.</summary>
    public bool LifecycleSaving { get; init; } = true;

    private bool IsStarted => _scheduledSaving is not null;

    /// <summary>
    /// A second call while started changes nothing. With the default of 10, the first save comes
    /// about 10 seconds after the start, not at once.
    /// </summary>
    public void StartScheduledSaving() =>
        _scheduledSaving ??= ScheduleRepeatableUntil(() => Log.Guard(SaveStates), SaveIntervalInSeconds, delay: SaveIntervalInSeconds);

    public void StopScheduledSaving() => StopAndResetRoutine(ref _scheduledSaving);

    public virtual void SaveStates()
    {
        if (IsStarted)
        {
            _saveTask = saveController.SaveStates();
            _saveTask.Forget();
        }
    }

    protected override void OnStart()
    {
        if (AutoStartScheduledSaving)
        {
            StartScheduledSaving();
        }
    }

    protected override void OnUpdate() => LetGoOfEndedSave();

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (paused && LifecycleSaving)
        {
            // An earlier pause may have left its task running; it must be stopped before its id is
            // overwritten, or nothing here could stop it later.
            StopBackgroundTask();
            _backgroundTaskId = BackgroundTaskInvoker.StartTask(BackgroundTickDelay, _ => LetGoOfEndedSave());
            SaveStates();
        }
    }

    protected override void OnQuit()
    {
        if (LifecycleSaving)
        {
            SaveStates();
            // SaveStates only queues the write for a worker, so the quit has to wait for it,
            // within the controller's time limit.
            saveController.FinishWriting();
        }
    }

    // Called by frames and by background ticks alike: either may be the first to see that the save has ended.
    private void LetGoOfEndedSave()
    {
        if (_saveTask is { IsCompleted: true })
        {
            _saveTask = null;
            StopBackgroundTask();
        }
    }

    private void StopBackgroundTask()
    {
        BackgroundTaskInvoker.StopTask(_backgroundTaskId);
        _backgroundTaskId = BackgroundTaskInvoker.NoTask;
    }
}
