/*
 * Checks the core's dependencies and, when they are available, stores the app and raises
 * OnInitialized. Dependents come in through WhenInitialized, which runs the action at once if the
 * core is ready and otherwise leaves it waiting on the event.
 */
using Vestrel.Services;

namespace Vestrel.ThirdParty;

/// <summary>Starts, once a run, the core that crash reports and push messages share. It announces that on the main thread.</summary>
public sealed class FirebaseController(IServiceCore core)
{
    private static FirebaseController? _instance;

    private string? _app;

    static FirebaseController() => StaticState.OnReset(() => _instance = null);

    public event Action? OnInitialized;

    public static FirebaseController Instance => _instance ??= new FirebaseController(new LocalServiceCore());

    public bool IsInitialized => _app is not null;

    public void Initialize() => CheckDependencies().Forget();

    public void WhenInitialized(Action action)
    {
        if (IsInitialized)
        {
            action();
        }
        else
        {
            OnInitialized += action;
        }
    }

    private async Task CheckDependencies()
    {
        var status = await core.CheckDependencies();
        if (status != DependencyCheck.Available)
        {
            // IsInitialized stays false and waiting actions go on waiting; another call to
            // Initialize repeats the check.
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
        }
        else if (!IsInitialized)
        {
            // Set before the event, so that a listener calling WhenInitialized is served at once.
            // An overlapping second check finds it set and announces nothing.
            _app = core.DefaultApp;
            OnInitialized?.Invoke();
        }
    }
}
