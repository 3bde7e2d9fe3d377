/*
 * Starts the ZoltController with the user and device ids once the controller and the identity are
 * both there. OnWake registers for the controller, and the parameterless StartZolt either starts
 * at once or leaves one routine waiting, which calls it again when CanStart holds. Both ways end
 * in the overload that takes the ids.
 */
using Vestrel.Authentication;

namespace Vestrel.ZOLT;

/// <summary>Starts the server client with the device's identity, as soon as both exist.</summary>
public class ZoltWithAuthStarter(VyrnBehaviourContainer zoltControllerContainer, UserIdentificationDataAccessor userIdentificationData)
    : EventScheduler, IZoltStarter
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<ZoltWithAuthStarter>(ColorPalette.Gray);

    private ZoltController? _zoltController;
    private Routine? _startRoutine;

    public bool AutoStart { get; init; }

    private bool CanStart => _zoltController is not null && userIdentificationData.UserIdentificationData is not null;

    public void StartZolt()
    {
        if (CanStart)
        {
            // Ends a wait still pending from an earlier call, which would otherwise start the
            // client a second time.
            StopAndResetRoutine(ref _startRoutine);
            var identity = userIdentificationData.UserIdentificationData!;
            StartZolt(identity.UserId, identity.DeviceId);
        }
        else if (_startRoutine is not null)
        {
            Logger.LogVerboseInfo("Zolt is starting! Waiting for dependencies to be resolved");
        }
        else
        {
            _startRoutine = StartRoutine(ResolveDependenciesAndStart());
        }
    }

    public virtual void StartZolt(string userId, string deviceId)
    {
        if (_zoltController is null)
        {
            Logger.LogError("Cannot start Zolt! ZoltController not found");
            return;
        }

        _zoltController.StartZolt(userId, deviceId);
    }

    /// <summary>
    /// Without a controller this does nothing, and a pending wait goes on.
    /// </summary>
    public void StopZolt() => _zoltController?.StopZolt();

    public void RestartZolt() => _zoltController?.RestartZolt();

    protected override void OnWake()
    {
        base.OnWake();
        InitZoltController();
    }

    protected override void OnStart()
    {
        if (AutoStart)
        {
            StartZolt();
        }
    }

    protected override void OnFocus(bool focused)
    {
        base.OnFocus(focused);
        if (!focused)
        {
            // Losing the focus drops a pending wait; the next StartZolt call begins a new one.
            StopAndResetRoutine(ref _startRoutine);
        }
    }

    private void InitZoltController() => zoltControllerContainer.WhenAvailable<ZoltController>(controller => _zoltController = controller);

    private IEnumerator ResolveDependenciesAndStart()
    {
        yield return Wait.Until(() => CanStart);
        // Cleared before the call, since StartZolt stops whatever routine this field holds, and
        // that would be the one running now.
        _startRoutine = null;
        StartZolt();
    }
}
