/*
 * Fans crash-related information out to the delegates that it has activated. OnWake publishes
 * Instance, and OnStart then picks delegates from the components of the same scene object, letting
 * in at most one that needs exclusive crash detection. Parameters, user ids, messages and traces
 * go through Forward, which logs the line and calls each active delegate. Before OnStart has run
 * the list is empty, so such a call is only logged.
 */
namespace Vestrel.ThirdParty;

/// <summary>Passes what would help to understand a crash to the <see cref="ICrashReportingDelegate"/>s on its object.</summary>
public sealed class CrashReporter : VyrnBehaviour
{
    public const string PreferredDelegateKey = "PreferredCrashReportingDelegate";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<CrashReporter>(new Color(0.81f, 0.56f, 0.06f, 1));

    private readonly List<ICrashReportingDelegate> _activeDelegates = [];

    /// <summary>
    /// Clears the instance when static state is reset, so that no reporter from before the reset is
    /// handed out.
    /// </summary>
    static CrashReporter() => StaticState.OnReset(() => Instance = null);

    public static CrashReporter? Instance { get; private set; }

    public static void CauseCrash()
    {
        // No service that the game ships can be made to crash on request.
    }

    /// <summary>Takes effect at the next start.</summary>
    public void SetPreferredDelegateName(string name)
    {
        Logger.LogInfo("Setting preferred crash reporting delegate to: {0}.", name);
        Preferences.SetString(PreferredDelegateKey, name);
    }

    public void SetSessionParameter(string key, string value) =>
        Forward(active => active.SetSessionParameter(key, value), "Setting session parameter: {0} = {1}", key, value);

    public void SetUserId(string userId) => Forward(active => active.SetUserId(userId), "Setting user id: {0}", userId);

    public void Log(string message) => Forward(active => active.Log(message), "Crash log: {0}", message);

    public void Warning(string message) => Forward(active => active.Warning(message), "Crash warning: {0}", message);

    public void Error(string message) => Forward(active => active.Error(message), "Crash error: {0}", message);

    public void StartTrace(string traceName) => Forward(active => active.StartTrace(traceName), "Starting trace: {0}", traceName);

    public void EndTrace(string traceName) => Forward(active => active.EndTrace(traceName), "Ending trace: {0}", traceName);

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        var available = SceneObject.Components.OfType<ICrashReportingDelegate>().ToList();
        if (available.Count == 0)
        {
            Logger.LogError("No crash reporting delegate found!");
            return;
        }

        // Null when no component bears the stored name; the sort below then keeps plain component
        // order.
        var preferred = available.Find(candidate => candidate.Name == Preferences.GetString(PreferredDelegateKey));
        // False sorts before true, so the preferred delegate comes first, and the stable sort
        // keeps the rest in component order. With two exclusive delegates, the second one
        // preferred, the second is activated and the first is switched off.
        foreach (var candidate in available.OrderBy(candidate => candidate != preferred))
        {
            if (candidate.RequiresExclusiveCrashDetection && _activeDelegates.Exists(active => active.RequiresExclusiveCrashDetection))
            {
                // It is neither initialized nor added to the list, so forwarded calls do not reach
                // it.
                candidate.SetEnabled(false);
            }
            else
            {
                Activate(candidate);
            }
        }
    }

    private void Activate(ICrashReportingDelegate candidate)
    {
        // The exclusivity check for the next candidate reads this list.
        _activeDelegates.Add(candidate);
        candidate.Initialize();
        Logger.LogInfo("Activated crash reporting delegate: {0}", candidate.Name);
    }

    private void Forward(Action<ICrashReportingDelegate> call, string logLine, params ReadOnlySpan<object?> arguments)
    {
        Logger.LogInfo(logLine, arguments);
        _activeDelegates.ForEach(call);
    }
}
