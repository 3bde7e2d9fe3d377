/*
 * Forwards crash information to the crash service once the shared core is ready. Initialize hands
 * over OnCoreReady, which runs at once or later and switches collection on. Session values, the
 * user id and log lines go through ReadyService, which is null until the core is initialized.
 */
using Vestrel.Services;

namespace Vestrel.ThirdParty;

/// <summary>Whatever it is told before the service's core is ready is dropped.</summary>
public sealed class FirebaseCrashReportingDelegate(VyrnBehaviourContainer? container, FirebaseController core, ICrashService service)
    : RegistrableVyrnBehaviour(container), ICrashReportingDelegate
{
    public string Name => "Firebase";

    public bool RequiresExclusiveCrashDetection => true;

    public bool ReportUncaughtExceptionsAsFatal { get; init; } = true;

    private ICrashService? ReadyService => core.IsInitialized ? service : null;

    /// <summary>
    /// Does nothing when no such delegate is found in the scenes.
    /// </summary>
    public static void LogS(string message) => Scenes.Find<FirebaseCrashReportingDelegate>()?.Log(message);

    public void Initialize() => core.WhenInitialized(OnCoreReady);

    /// <summary>
    /// Goes straight to the service without asking whether the core is ready, so CrashReporter can
    /// use it on a delegate that it never initializes.
    /// </summary>
    public void SetEnabled(bool enabled) => service.IsCollecting = enabled;

    public void SetSessionParameter(string key, string value) => ReadyService?.SetKey(key, value);

    public void SetUserId(string userId) => ReadyService?.UserId = userId;

    public void Log(string message) => ReadyService?.AddLine(message);

    public void Warning(string message) => Log("Warning: " + message);

    public void Error(string message) => Log("Error: " + message);

    public void StartTrace(string traceName)
    {
        // This service has no traces.
    }

    public void EndTrace(string traceName)
    {
    }

    /// <summary>
    /// A delegate destroyed while still waiting must not switch collection on later.
    /// </summary>
    protected override void OnDestroy() => core.OnInitialized -= OnCoreReady;

    private void OnCoreReady()
    {
        // Set first, so that collection starts with this choice in place.
        service.UncaughtExceptionsAreFatal = ReportUncaughtExceptionsAsFatal;
        SetEnabled(true);
    }
}
