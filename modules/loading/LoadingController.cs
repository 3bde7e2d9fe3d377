/*
 * Hands the provider's tasks and the accessor's shared loading data to a new LoadingHandler when
 * the behaviour starts, and runs its enumerator as a routine. On waking, it first switches the
 * optional debug canvas on or off by Runtime.IsDebug.
 */
namespace Vestrel.Loading;

/// <summary>Starts the start-up tasks.</summary>
public sealed class LoadingController(ILoadingTaskProvider taskProvider, LoadingDataAccessor loadingDataAccessor) : VyrnBehaviour
{
    public bool UpdateLoadingProgress { get; init; } = true;

    /// <summary>Shows the loading data to developers.</summary>
    public Canvas? DebugLoadingDataCanvas { get; init; }

    protected override void OnWake()
    {
        base.OnWake();
        if (DebugLoadingDataCanvas is { } canvas)
        {
            canvas.Enabled = Runtime.IsDebug;
            canvas.SceneObject.SetActive(Runtime.IsDebug);
        }
    }

    protected override void OnStart() =>
        StartRoutine(new LoadingHandler(taskProvider.Tasks, loadingDataAccessor.LoadingData, UpdateLoadingProgress).StartLoading());
}
