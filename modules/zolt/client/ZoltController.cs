/*
 * Ties the server client's life to the app's. StartZolt takes a user from the factory and hands it
 * to the session handler, while each frame updates the factory's listeners. A pause stops the
 * session and lets a background task do the updating until the session is closed. Focus and
 * unpause both lead to TryResume, which starts again with the current user's ids if
 * ShouldRestartOnResume allows it. IsRunning tells a pause from a stop, and
 * _didStartOnLatestResume keeps one resume from starting twice.
 */
using System.Diagnostics;

namespace Vestrel.ZOLT;

/// <summary>Starts, stops and pumps the server client. A pause ends the session, and a resume may start another.</summary>
public sealed class ZoltController(
    VyrnBehaviourContainer? container, IZoltObjectsFactory zoltObjectsFactory, ZoltUserAccessor zoltUserAccessor)
    : RegistrableVyrnBehaviour(container)
{
    private const int BackgroundTickDelay = 1;

    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(1);
    private static ZoltController? _instance;

    private readonly GameLogger _zoltLogger = GameLogger.CreateLogger<ZoltController>(ColorPalette.Gray);
    private bool _didStartOnLatestResume;
    private int _backgroundTaskId = BackgroundTaskInvoker.NoTask;

    /// <summary>
    /// A stale instance left in the static field would make the next controller destroy itself in
    /// OnWake.
    /// </summary>
    static ZoltController() => StaticState.OnReset(() => _instance = null);

    public bool AutoRestartOnGameResume { get; init; }

    public ZoltUser CurrentZoltUser { get; private set; } = new("", "");

    /// <summary>From a start until a stop, whether or not there is a session. A pause leaves it set.</summary>
    public bool IsRunning { get; private set; }

    private SessionHandler Session => zoltObjectsFactory.SessionHandler;

    public void StartZolt(string userId, string deviceId)
    {
        IsRunning = true;
        _zoltLogger.LogVerboseInfo("objects provider: {0}", zoltObjectsFactory);
        _zoltLogger.LogVerboseInfo("session handler");
        var user = zoltObjectsFactory.CreateZoltUser(userId, deviceId);
        // Only a user that the session accepts becomes the current one; after a refusal IsRunning
        // stays true and CurrentZoltUser is not replaced.
        if (Session.Start(user))
        {
            zoltUserAccessor.ZoltUser = CurrentZoltUser = user;
        }
    }

    public void StopZolt()
    {
        _didStartOnLatestResume = false;
        Session.Stop();
        IsRunning = false;
    }

    public void PauseZolt() => Session.Stop();

    public void RestartZolt()
    {
        var (userId, deviceId) = (CurrentZoltUser.UserId, CurrentZoltUser.DeviceId);
        if (!IsRunning)
        {
            _zoltLogger.LogWarning("Cannot restart ZOLT, it is not started or user is not set user: {0} device: {1}", userId, deviceId);
            return;
        }

        StopZolt();
        StartZolt(userId, deviceId);
    }

    public bool ShouldRestartOnResume()
    {
        var hasIds = !string.IsNullOrEmpty(CurrentZoltUser.UserId) && !string.IsNullOrEmpty(CurrentZoltUser.DeviceId);
        _zoltLogger.LogVerboseInfo("ShouldRestartOnResume: {0} {1} {2}", IsRunning, AutoRestartOnGameResume, hasIds);
        // The or-patterns all test the session's status, so the conditions joined by && apply to
        // each of the three. An active session, for one, gives false.
        return IsRunning && hasIds && AutoRestartOnGameResume && !_didStartOnLatestResume
            && Session.CurrentSessionStatus is SessionStatus.Closed or SessionStatus.SessionEnd or SessionStatus.Closing;
    }

    /// <summary>Keeps the client going while the app is paused, until its session has closed.</summary>
    public void BackgroundUpdate(int taskId)
    {
        UpdateInBackground();
        if (Session.CurrentSessionStatus == SessionStatus.Closed)
        {
            _zoltLogger.LogVerboseInfo("Background update, stopping tasks");
            StopBackgroundTask();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The first controller to wake takes the field; a later one removes itself.
        if ((_instance ??= this) != this)
        {
            _zoltLogger.LogWarning("ZoltController already exists in the scene");
            SceneObject.SetActive(false);
            SceneObject.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        var listeners = zoltObjectsFactory.UpdateListeners;
        for (var index = 0; index < listeners.Count; index++)
        {
            listeners[index].OnUpdate();
        }
    }

    protected override void OnFocus(bool focused)
    {
        _zoltLogger.LogVerboseInfo("Focus: {0}", focused);
        if (!(focused && TryResume()))
        {
            _zoltLogger.LogInfo("Focus: {0} not restarting", focused);
        }

        // Losing focus clears the flag, so the next resume may start again; gaining it leaves the
        // flag as TryResume set it.
        _didStartOnLatestResume &= focused;
    }

    protected override void OnPause(bool paused)
    {
        _zoltLogger.LogVerboseInfo("Paused: {0}", paused);
        // Done in both directions: a second pause must not leave an earlier task running, and
        // after a resume OnUpdate does the updating.
        StopBackgroundTask();
        if (paused)
        {
            PauseZolt();
            _didStartOnLatestResume = false;
            _backgroundTaskId = BackgroundTaskInvoker.StartTask(BackgroundTickDelay, BackgroundUpdate);
        }
        else if (!TryResume())
        {
            _zoltLogger.LogVerboseInfo("Paused: {0} not restarting", paused);
        }
    }

    // A desktop's process ends right after its last pause, so the last backup and the session's end get a moment to leave.
    protected override void OnQuit()
    {
        var watch = Stopwatch.StartNew();
        while (Session.CurrentSessionStatus != SessionStatus.Closed && watch.Elapsed < QuitPatience)
        {
            Thread.Sleep(1);
            // The loop holds up the frames, so the listeners must be pumped here for the closing
            // to go on. In a background update a lost connection ends instead of being reopened.
            UpdateInBackground();
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate turned away in OnWake must not stop the session of the first controller.
        if (_instance == this)
        {
            StopZolt();
            _instance = null;
        }
    }

    private bool TryResume()
    {
        if (!ShouldRestartOnResume())
        {
            return false;
        }

        // The ids are read as strings before the call, so a factory that empties and refills the
        // same user object does not lose them.
        StartZolt(CurrentZoltUser.UserId, CurrentZoltUser.DeviceId);
        return _didStartOnLatestResume = true;
    }

    private void UpdateInBackground()
    {
        foreach (var listener in zoltObjectsFactory.UpdateListeners)
        {
            listener.OnBackgroundUpdate();
        }
    }

    // The id is forgotten with its task: the invoker hands it out again.
    private void StopBackgroundTask()
    {
        BackgroundTaskInvoker.StopTask(_backgroundTaskId);
        _backgroundTaskId = BackgroundTaskInvoker.NoTask;
    }
}
